namespace Vinto.Modes.Daily;

/// <summary>The daily challenge's records as the file keeps them: each day played, and the streak of days.</summary>
public sealed class DailyRecordsData
{
    public const int CurrentVersion = 1;

    public int Version { get; set; } = CurrentVersion;
    public List<DailyDayRecord> Days { get; set; } = [];
    /// <summary>The last day whose own game was played on that day, "" before the first.</summary>
    public string LastPlayedDay { get; set; } = "";
    public int Streak { get; set; }
    public int LongestStreak { get; set; }
}

/// <summary>One day's results: its best score and the games of that day that ended.</summary>
public sealed class DailyDayRecord
{
    public string Day { get; set; } = "";
    public int Best { get; set; }
    public int GamesEnded { get; set; }
}
