namespace Vinto.Engine;

/// <summary>One sound started on a <see cref="RecordingAudioDevice"/>.</summary>
public sealed record AudioVoice(int Id, string ClipName, float Volume, bool Loop, float Length);
