namespace Vinto.Ui.Sound;

/// <summary>A burst of filtered noise with the same envelope shape as a tone; the cutoff glides exponentially.</summary>
public readonly record struct NoiseRecipe
{
    public float Start { get; init; }
    public float Length { get; init; }
    public float Level { get; init; }
    public float Attack { get; init; }
    public float Decay { get; init; }
    public float Release { get; init; }
    public FilterKind Filter { get; init; }
    public float Cutoff { get; init; }
    /// <summary>0 keeps the starting cutoff.</summary>
    public float CutoffEnd { get; init; }
    public float Q { get; init; }
    public uint Seed { get; init; }
}
