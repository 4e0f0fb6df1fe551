namespace Vinto.Engine;

/// <summary>
/// A sound made by the game: mono float samples in [-1, 1]. The samples can be made the first time they are asked
/// for, so a game on a silent device never spends time or memory on them.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, float[] samples, int sampleRate)
        : this(name, new Lazy<float[]>(samples), sampleRate)
    {
    }

    /// <summary>A clip whose samples <paramref name="synthesise"/> makes once, when they are first needed.</summary>
    public AudioClip(string name, Func<float[]> synthesise, int sampleRate)
        : this(name, new Lazy<float[]>(synthesise), sampleRate)
    {
    }

    private AudioClip(string name, Lazy<float[]> samples, int sampleRate)
    {
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples => _samples.Value;
    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;
    public object? BackendData { get; set; }
}
