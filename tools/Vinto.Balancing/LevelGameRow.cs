namespace Vinto.Balancing;

/// <summary>One attempt of a level run: the level, the attempt's index and seed, and how it went (null when it stopped settling).</summary>
public sealed record LevelGameRow(int Level, int Game, int Seed, LevelResult? Result);
