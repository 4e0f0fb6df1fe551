namespace Vinto.Board.Statistics;

/// <summary>
/// What the game in play has done since its counts were last handed to the statistics: merges, the longest cascade,
/// coins won and spent, and levels completed.
/// </summary>
public sealed class GameTally
{
    public int Merges { get; private set; }
    public int LongestCascade { get; private set; }
    public int CoinsWon { get; private set; }
    public int CoinsSpent { get; private set; }
    public int LevelsCompleted { get; private set; }

    public bool IsEmpty => Merges == 0 && LongestCascade == 0 && CoinsWon == 0 && CoinsSpent == 0 && LevelsCompleted == 0;

    /// <summary>One merge of a cascade; <paramref name="step"/> is its place in the cascade, 1 for the first.</summary>
    public void Merged(int step)
    {
        Merges = Saturating.Add(Merges, 1);
        LongestCascade = Math.Max(LongestCascade, step);
    }

    /// <summary>The coins changed by the amount: a gain is won, a loss spent.</summary>
    public void CoinsChanged(int change)
    {
        if (change > 0) CoinsWon = Saturating.Add(CoinsWon, change);
        else if (change < 0) CoinsSpent = Saturating.Add(CoinsSpent, change == int.MinValue ? int.MaxValue : -change);
    }

    public void LevelCompleted() => LevelsCompleted = Saturating.Add(LevelsCompleted, 1);

    /// <summary>The counts so far, which start again from nothing.</summary>
    public GameTally Take()
    {
        var taken = new GameTally
        {
            Merges = Merges, LongestCascade = LongestCascade, CoinsWon = CoinsWon, CoinsSpent = CoinsSpent, LevelsCompleted = LevelsCompleted,
        };
        Merges = LongestCascade = CoinsWon = CoinsSpent = LevelsCompleted = 0;
        return taken;
    }
}
