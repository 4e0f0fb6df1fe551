namespace Vinto.Engine;

/// <summary>A sound source on an object. Playing starts its clip from the beginning; a disabled source plays nothing.</summary>
public sealed class AudioSource : Component
{
    private int _voice;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Loop { get; set; }
    /// <summary>Counts the plays, whether or not a device made them heard.</summary>
    public int PlayCount { get; private set; }

    public bool IsPlaying => _voice != 0 && Host.Audio.IsPlaying(_voice);

    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled) return;
        Stop();
        PlayCount++;
        _voice = Host.Audio.Play(Clip, Volume, Loop);
    }

    public void Stop()
    {
        if (_voice == 0) return;
        Host.Audio.Stop(_voice);
        _voice = 0;
    }

    protected override void OnDisable() => Stop();
}
