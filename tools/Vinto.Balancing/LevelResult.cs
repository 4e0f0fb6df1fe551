namespace Vinto.Balancing;

/// <summary>One bot attempt at a level: whether it was finished, the tiles placed, the stage reached and the coins.</summary>
public readonly record struct LevelResult(int Level, bool Finished, int Moves, int StageReached)
{
    public int CoinsEarned { get; init; }
    public int CoinsSpent { get; init; }
    public int Discards { get; init; }
    public int BoostersUsed { get; init; }
}
