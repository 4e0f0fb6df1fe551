namespace Vinto.Balancing;

/// <summary>
/// The end of one bot game: the score, the biggest tile and the placements it took; with the level reached and what
/// the game's coins did (earned by scoring and prizes, spent on the bin and on boosters).
/// </summary>
public readonly record struct GameResult(int Score, int BiggestTile, int Placements)
{
    public int Level { get; init; }
    public int CoinsEarned { get; init; }
    public int CoinsSpent { get; init; }
    public int Discards { get; init; }
    public int BoostersUsed { get; init; }
}
