using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vinto.Engine.Raylib;

/// <summary>
/// Plays clips through raylib's mixer. Created only when a sound device opened; without one the game gets the
/// engine's <see cref="SilentAudioDevice"/> and the mixer is never called. raylib's sounds do not loop by themselves:
/// <see cref="Update"/> starts a looping voice again when it has ended, and <see cref="SecondsUntilLoopEnds"/> tells a
/// sleeping window loop when to wake for that, so the music goes on over a screen left standing.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<ClipSound> _loaded = [];
    private readonly List<int> _ended = [];
    private readonly Log _log;
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private int _nextVoice = 1;
    private bool _closed;

    private RaylibAudioDevice(Log log) => _log = log;

    /// <summary>Opens the default sound device; returns a silent device when there is none.</summary>
    public static IAudioDevice Open(Log log)
    {
        InitAudioDevice();
        if (IsAudioDeviceReady())
            return new RaylibAudioDevice(log);
        log.Info("No sound device could be opened; the game runs without sound");
        return new SilentAudioDevice();
    }

    public bool IsAvailable => !_closed;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (_closed || clip.Samples.Length == 0 || clip.SampleRate <= 0) return 0;
        var sound = SoundFor(clip);
        if (!sound.IsValid || sound.Acquire() is not { } alias) return 0;
        SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        PlaySound(alias);
        var id = _nextVoice++;
        _voices[id] = new Voice(sound, alias, loop, clip.Length, Now + clip.Length);
        return id;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        StopSound(v.Alias);
        v.Clip.Release(v.Alias);
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && (v.Loop || IsSoundPlaying(v.Alias));

    /// <summary>Restarts looping voices that reached their end and frees finished ones.</summary>
    public void Update()
    {
        foreach (var (id, v) in _voices)
            if (!IsSoundPlaying(v.Alias)) _ended.Add(id);
        foreach (var id in _ended)
        {
            var v = _voices[id];
            if (!v.Loop)
            {
                Stop(id);
                continue;
            }
            PlaySound(v.Alias);
            _voices[id] = v with { EndsAt = Now + v.Length };
        }
        _ended.Clear();
    }

    /// <summary>Seconds until the first looping voice ends and must be started again; infinity with none.</summary>
    public double SecondsUntilLoopEnds()
    {
        var first = double.PositiveInfinity;
        foreach (var v in _voices.Values)
            if (v.Loop) first = Math.Min(first, Math.Max(MinimumLoopWait, v.EndsAt - Now));
        return first;
    }

    private double Now => _clock.Elapsed.TotalSeconds;

    /// <summary>A voice that plays a little past its length is looked at again this much later, not at once.</summary>
    private const double MinimumLoopWait = 0.002;

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        _voices.Clear();
        foreach (var sound in _loaded)
            sound.Dispose();
        _loaded.Clear();
        CloseAudioDevice();
    }

    private ClipSound SoundFor(AudioClip clip)
    {
        if (clip.BackendData is ClipSound cached) return cached;
        var sound = ClipSound.Load(clip);
        if (!sound.IsValid)
            _log.Warning($"Sound '{clip.Name}' could not be loaded; it stays silent");
        _loaded.Add(sound);
        clip.BackendData = sound;
        return sound;
    }

    private readonly record struct Voice(ClipSound Clip, Sound Alias, bool Loop, float Length, double EndsAt);
}
