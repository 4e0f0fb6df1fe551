using Vinto.Engine;

namespace Vinto.Scenes;

/// <summary>A sound as the scenes play it: its clip, the volume of its source, and whether the source loops.</summary>
public sealed record SceneSound(AudioClip Clip, float Volume, bool Loop);
