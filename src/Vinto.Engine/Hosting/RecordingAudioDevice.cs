namespace Vinto.Engine;

/// <summary>
/// An audio device for tests: it plays nothing but records every clip started, in order, and keeps track of the
/// voices playing. A single play ends once its clip's length has passed (<see cref="Advance"/>, which the
/// headless host calls each frame); a looping voice plays until stopped.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly List<string> _played = [];
    private readonly Dictionary<int, (AudioVoice Voice, float Left)> _voices = [];
    private int _nextId = 1;

    /// <summary>False acts as a machine without sound: nothing is played or recorded.</summary>
    public bool IsAvailable { get; set; } = true;

    /// <summary>The names of the clips started, in order.</summary>
    public IReadOnlyList<string> Played => _played;

    public IEnumerable<AudioVoice> PlayingVoices => _voices.Values.Select(v => v.Voice).OrderBy(v => v.Id);

    public bool IsClipPlaying(string clipName) => _voices.Values.Any(v => v.Voice.ClipName == clipName);

    public bool IsClipLooping(string clipName) => _voices.Values.Any(v => v.Voice.ClipName == clipName && v.Voice.Loop);

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (!IsAvailable) return 0;
        var voice = new AudioVoice(_nextId++, clip.Name, volume, loop, clip.Length);
        _played.Add(clip.Name);
        _voices[voice.Id] = (voice, clip.Length);
        return voice.Id;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public void Update() { }

    /// <summary>Lets the playing time pass; single plays whose clip has ended stop.</summary>
    public void Advance(float seconds)
    {
        foreach (var (id, (voice, left)) in _voices.ToArray())
        {
            if (voice.Loop) continue;
            if (left - seconds <= 0f) _voices.Remove(id);
            else _voices[id] = (voice, left - seconds);
        }
    }

    public void ClearRecord() => _played.Clear();
}
