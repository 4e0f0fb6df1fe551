namespace Vinto.Ui.Sound;

/// <summary>
/// One note: it starts at <see cref="Start"/>, rises over <see cref="Attack"/>, then dies away exponentially with the
/// time constant <see cref="Decay"/> (0 holds it), and fades out over <see cref="Release"/> at the end of
/// <see cref="Length"/>. The pitch glides exponentially from <see cref="Frequency"/> to <see cref="FrequencyEnd"/>
/// over <see cref="Glide"/> seconds.
/// </summary>
public readonly record struct ToneRecipe
{
    public float Start { get; init; }
    public float Length { get; init; }
    public float Frequency { get; init; }
    /// <summary>0 keeps the starting frequency.</summary>
    public float FrequencyEnd { get; init; }
    public float Glide { get; init; }
    public float Level { get; init; }
    public float Attack { get; init; }
    public float Decay { get; init; }
    public float Release { get; init; }
    public float VibratoDepth { get; init; }
    public float VibratoRate { get; init; }
    /// <summary>Overtones besides the fundamental (which always sounds at full level).</summary>
    public Partial[]? Partials { get; init; }
}
