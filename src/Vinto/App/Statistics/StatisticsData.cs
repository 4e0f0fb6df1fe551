namespace Vinto.App.Statistics;

/// <summary>The statistics file: one entry per mode.</summary>
public sealed class StatisticsData
{
    public const int CurrentVersion = 1;

    public int Version { get; set; } = CurrentVersion;
    public List<ModeStatistics> Modes { get; set; } = [];
}

/// <summary>One mode's counters, and the scores of its last games, oldest first.</summary>
public sealed class ModeStatistics
{
    public string Mode { get; set; } = "";
    public int GamesPlayed { get; set; }
    public int BestScore { get; set; }
    public int HighestTile { get; set; }
    public int Merges { get; set; }
    public int LongestCascade { get; set; }
    public int CoinsWon { get; set; }
    public int CoinsSpent { get; set; }
    public int LevelsCompleted { get; set; }
    public List<int> LastScores { get; set; } = [];
}
