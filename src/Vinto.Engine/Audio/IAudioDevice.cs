namespace Vinto.Engine;

/// <summary>Plays clips. Without a sound device the host uses <see cref="SilentAudioDevice"/>.</summary>
public interface IAudioDevice
{
    bool IsAvailable { get; }
    /// <summary>Starts the clip from its beginning and returns a voice id.</summary>
    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    bool IsPlaying(int voice);
    /// <summary>Called once per frame by the backend's loop (restarts looping voices).</summary>
    void Update();
}
