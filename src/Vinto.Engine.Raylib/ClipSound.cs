using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vinto.Engine.Raylib;

/// <summary>
/// A clip converted once to a 16-bit sound, plus aliases that share its samples so the clip can play several times
/// at once. Kept in <see cref="AudioClip.BackendData"/>.
/// </summary>
internal sealed class ClipSound : IDisposable
{
    private const int MaxVoices = 8;
    private readonly Sound _sound;
    private readonly List<Sound> _free = [];
    private readonly List<Sound> _aliases = [];

    private ClipSound(Sound sound) => _sound = sound;

    public static unsafe ClipSound Load(AudioClip clip)
    {
        var pcm = Pcm16.From(clip.Samples);
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            // LoadSoundFromWave copies the samples into the mixer's own buffer.
            return new ClipSound(LoadSoundFromWave(wave));
        }
    }

    public bool IsValid => IsSoundValid(_sound);

    /// <summary>A voice of this clip that is not playing, or null when all of them are busy.</summary>
    public Sound? Acquire()
    {
        if (_free.Count > 0)
        {
            var sound = _free[^1];
            _free.RemoveAt(_free.Count - 1);
            return sound;
        }
        if (_aliases.Count >= MaxVoices) return null;
        var alias = LoadSoundAlias(_sound);
        _aliases.Add(alias);
        return alias;
    }

    public void Release(Sound alias) => _free.Add(alias);

    public void Dispose()
    {
        foreach (var alias in _aliases)
        {
            StopSound(alias);
            UnloadSoundAlias(alias);
        }
        _aliases.Clear();
        _free.Clear();
        UnloadSound(_sound);
    }
}
