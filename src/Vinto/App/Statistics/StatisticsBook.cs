using System.Text.Json;
using Vinto.Board;
using Vinto.Board.Statistics;
using Vinto.Core;
using Vinto.Engine;

namespace Vinto.App.Statistics;

/// <summary>
/// The player's statistics per mode, in "statistics.json" in the data folder, a file of their own: the counters the
/// modes hand over when a game ends or a level is completed, and the scores of each mode's last games. Written
/// atomically and bounded (a fixed set of modes, a fixed number of scores); a damaged file is kept aside and the
/// statistics start from nothing, and one that cannot be read at all is not written over this run.
/// </summary>
public sealed class StatisticsBook(GameHost host) : IGameStatistics
{
    public const string FileName = "statistics.json";
    public const long MaxFileBytes = 64 * 1024;
    /// <summary>The scores kept per mode: the chart's last games.</summary>
    public const int ScoresKept = 30;
    /// <summary>The games the average is taken over.</summary>
    public const int AverageOver = 20;

    /// <summary>The modes in the order the screen shows them, by the names the modes give.</summary>
    public static readonly IReadOnlyList<string> ModeNames = ["classic", "time", "levels", "daily"];

    private StatisticsData? _data;
    private bool _keepFileUntouched;

    public string FilePath => Path.Combine(GameContext.Of(host).DataDirectory, FileName);

    public static StatisticsBook? Of(GameHost host) => host.Services.TryGet<IGameStatistics>() as StatisticsBook;

    private StatisticsData Data => _data ??= Load();

    /// <summary>The mode's counters; a mode with no game yet has all of them at 0.</summary>
    public ModeStatistics For(string mode) => Data.Modes.FirstOrDefault(m => m.Mode == mode) ?? new ModeStatistics { Mode = mode };

    /// <summary>The average score of the mode's last games (up to <see cref="AverageOver"/>), or null before the first.</summary>
    public static double? Average(ModeStatistics mode)
    {
        var last = mode.LastScores.TakeLast(AverageOver).ToList();
        return last.Count == 0 ? null : last.Average(s => (double)s);
    }

    public void Add(string mode, GameTally counts, EndedGame? ended)
    {
        if (!ModeNames.Contains(mode))
        {
            host.Log.Warning($"Statistics of an unknown mode '{mode}' are left out");
            return;
        }
        var entry = Data.Modes.FirstOrDefault(m => m.Mode == mode);
        if (entry is null) Data.Modes.Add(entry = new ModeStatistics { Mode = mode });
        entry.Merges = Saturating.Add(entry.Merges, counts.Merges);
        entry.LongestCascade = Math.Max(entry.LongestCascade, counts.LongestCascade);
        entry.CoinsWon = Saturating.Add(entry.CoinsWon, counts.CoinsWon);
        entry.CoinsSpent = Saturating.Add(entry.CoinsSpent, counts.CoinsSpent);
        entry.LevelsCompleted = Saturating.Add(entry.LevelsCompleted, counts.LevelsCompleted);
        if (ended is not null) AddGame(entry, ended);
        Save(now: false);
    }

    /// <summary>Every count of every mode back to nothing, written at once.</summary>
    public void Reset()
    {
        _data = new StatisticsData();
        host.Log.Info("Statistics reset");
        Save(now: true);
    }

    private static void AddGame(ModeStatistics entry, EndedGame ended)
    {
        // A game continued after its end replaces the result it had then.
        if (ended.Again && entry.LastScores.Count > 0) entry.LastScores.RemoveAt(entry.LastScores.Count - 1);
        else entry.GamesPlayed = Saturating.Add(entry.GamesPlayed, 1);
        entry.LastScores.Add(Math.Max(0, ended.Score));
        if (entry.LastScores.Count > ScoresKept) entry.LastScores.RemoveRange(0, entry.LastScores.Count - ScoresKept);
        entry.BestScore = Math.Max(entry.BestScore, ended.Score);
        entry.HighestTile = Math.Max(entry.HighestTile, ended.HighestTile);
    }

    private void Save(bool now)
    {
        if (_keepFileUntouched) return;
        var path = FilePath;
        var bytes = JsonSerializer.SerializeToUtf8Bytes(Data, StatisticsJson.Default.StatisticsData);
        try
        {
            if (now) host.Files.WriteNow(path, bytes);
            else host.Files.Enqueue(path, bytes, reason => host.Log.Error($"Statistics {path} could not be written: {reason}"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.Log.Error($"Statistics {path} could not be written: {e.Message}");
        }
    }

    private StatisticsData Load()
    {
        var path = FilePath;
        var read = JsonDataFile.Read(path, StatisticsJson.Default.StatisticsData, MaxFileBytes, Problem);
        switch (read.Outcome)
        {
            case DataFileOutcome.Damaged:
                host.Log.Error($"Statistics {path} are damaged ({read.Reason}); kept as {read.KeptAs}, starting from nothing");
                break;
            case DataFileOutcome.Unreadable:
                host.Log.Error($"Statistics {path} could not be read ({read.Reason}); they are left as they are and not written this time");
                _keepFileUntouched = true;
                break;
        }
        return read.Value ?? new StatisticsData();
    }

    private static string? Problem(StatisticsData data)
    {
        if (data.Version != StatisticsData.CurrentVersion) return $"unknown version {data.Version}";
        if (data.Modes is null || data.Modes.Any(m => m is null)) return "the modes are missing";
        if (data.Modes.Any(m => !ModeNames.Contains(m.Mode)) || data.Modes.Select(m => m.Mode).Distinct().Count() != data.Modes.Count)
            return "a mode is unknown or given twice";
        foreach (var m in data.Modes)
        {
            if (m.LastScores is null || m.LastScores.Count > ScoresKept || m.LastScores.Any(s => s < 0)) return $"the scores of {m.Mode} are not sound";
            if (new[] { m.GamesPlayed, m.BestScore, m.HighestTile, m.Merges, m.LongestCascade, m.CoinsWon, m.CoinsSpent, m.LevelsCompleted }.Any(v => v < 0))
                return $"a counter of {m.Mode} is negative";
        }
        return null;
    }
}
