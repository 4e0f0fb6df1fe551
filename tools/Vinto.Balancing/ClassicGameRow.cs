namespace Vinto.Balancing;

/// <summary>One game of a Classic run: its index, its seed and how it ended (null when it did not reach its end).</summary>
public sealed record ClassicGameRow(int Game, int Seed, GameResult? Result);
