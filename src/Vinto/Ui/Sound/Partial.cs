namespace Vinto.Ui.Sound;

/// <summary>An overtone of a tone: its frequency as a multiple of the fundamental, its level, and how much faster it dies.</summary>
public readonly record struct Partial(float Ratio, float Level, float DecayScale = 1f);
