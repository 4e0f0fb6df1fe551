using System.Text.Json;
using Vinto.Board;
using Vinto.Core;
using Vinto.Engine;

namespace Vinto.Modes.Daily;

/// <summary>
/// The daily challenge's records in "daily.json" in the data folder: each day's best score, the streak of days
/// played, and from them the local leaderboard of days. Only a day's own game, played on that day, counts; a past
/// day played for practice leaves them as they are. The file is written atomically and kept small (the most recent
/// days only); a damaged one is kept aside and the records start empty, and one that cannot be read at all is not
/// written over this run.
/// </summary>
public sealed class DailyRecords
{
    public const string FileName = "daily.json";
    public const long MaxFileBytes = 256 * 1024;
    /// <summary>The most days kept: the latest ones. The streak and the longest streak are kept apart, so they go on counting.</summary>
    public const int MaxDays = 400;

    private readonly DailyRecordsData _data;
    private readonly string _path;
    private readonly Log _log;
    private readonly bool _keepFileUntouched;

    private DailyRecords(string path, Log log, DailyRecordsData data, bool keepFileUntouched)
    {
        _path = path;
        _log = log;
        _data = data;
        _keepFileUntouched = keepFileUntouched;
    }

    /// <summary>The host's records, read from its data folder the first time they are asked for.</summary>
    public static DailyRecords Of(GameHost host) =>
        host.Services.GetOrAdd(() => Open(Path.Combine(GameContext.Of(host).DataDirectory, FileName), host.Log));

    public static DailyRecords Open(string path, Log log)
    {
        var read = JsonDataFile.Read(path, DailyJson.Default.DailyRecordsData, MaxFileBytes, Problem);
        switch (read.Outcome)
        {
            case DataFileOutcome.Damaged:
                log.Error($"Daily challenge records {path} are damaged ({read.Reason}); kept as {read.KeptAs}, starting with no records");
                break;
            case DataFileOutcome.Unreadable:
                log.Error($"Daily challenge records {path} could not be read ({read.Reason}); they are left as they are and not written this time");
                break;
        }
        return new DailyRecords(path, log, read.Value ?? new DailyRecordsData(), read.Outcome == DataFileOutcome.Unreadable);
    }

    public string FilePath => _path;

    /// <summary>The day's best score, 0 for a day not played.</summary>
    public int BestOf(DateOnly day) => Find(day)?.Best ?? 0;

    /// <summary>The streak as it stands today: it lasts while the last day played is today or yesterday.</summary>
    public int StreakOn(DateOnly today) =>
        DailyPlan.Parse(_data.LastPlayedDay) is { } last && (last == today || last == today.AddDays(-1)) ? _data.Streak : 0;

    public int LongestStreak => _data.LongestStreak;

    /// <summary>The last day whose own game was played, or null before the first.</summary>
    public DateOnly? LastPlayed => DailyPlan.Parse(_data.LastPlayedDay);

    public int DaysPlayed => _data.Days.Count;

    /// <summary>The best days, highest score first (the later day first among equal scores).</summary>
    public IReadOnlyList<(DateOnly Day, int Best)> BestDays(int count) =>
        [.. _data.Days.Select(d => (Day: DailyPlan.Parse(d.Day)!.Value, d.Best)).OrderByDescending(d => d.Best).ThenByDescending(d => d.Day).Take(count)];

    /// <summary>A move of the day's own game, on that day: the day counts as played and the streak grows by it.</summary>
    public void MarkPlayed(DateOnly day)
    {
        var last = DailyPlan.Parse(_data.LastPlayedDay);
        if (last == day) return;
        _data.Streak = last == day.AddDays(-1) ? Saturating.Add(_data.Streak, 1) : 1;
        _data.LongestStreak = Math.Max(_data.LongestStreak, _data.Streak);
        _data.LastPlayedDay = DailyPlan.Text(day);
        Day(day);
    }

    /// <summary>Raises the day's best to the score when it is higher; returns whether it did.</summary>
    public bool RaiseBest(DateOnly day, int score)
    {
        var record = Day(day);
        if (record.Best >= score) return false;
        record.Best = score;
        return true;
    }

    public void CountEnded(DateOnly day)
    {
        var record = Day(day);
        record.GamesEnded = Saturating.Add(record.GamesEnded, 1);
    }

    /// <summary>Writes the records; by the host's worker unless <paramref name="now"/>. A failure is logged.</summary>
    public void Save(FileWriteQueue files, bool now = false)
    {
        if (_keepFileUntouched) return;
        var bytes = JsonSerializer.SerializeToUtf8Bytes(_data, DailyJson.Default.DailyRecordsData);
        try
        {
            if (now) files.WriteNow(_path, bytes);
            else files.Enqueue(_path, bytes, reason => _log.Error($"Daily challenge records {_path} could not be written: {reason}"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Daily challenge records {_path} could not be written: {e.Message}");
        }
    }

    private DailyDayRecord? Find(DateOnly day)
    {
        var text = DailyPlan.Text(day);
        return _data.Days.FirstOrDefault(d => d.Day == text);
    }

    private DailyDayRecord Day(DateOnly day)
    {
        if (Find(day) is { } known) return known;
        var record = new DailyDayRecord { Day = DailyPlan.Text(day) };
        _data.Days.Add(record);
        if (_data.Days.Count > MaxDays)
        {
            var kept = _data.Days.OrderByDescending(d => d.Day, StringComparer.Ordinal).Take(MaxDays).ToList();
            _data.Days.Clear();
            _data.Days.AddRange(kept);
        }
        return record;
    }

    private static string? Problem(DailyRecordsData data)
    {
        if (data.Version != DailyRecordsData.CurrentVersion) return $"unknown version {data.Version}";
        if (data.Days is null || data.Days.Count > MaxDays) return "the list of days is missing or too long";
        if (data.Days.Any(d => d is null || DailyPlan.Parse(d.Day) is null || d.Best < 0 || d.GamesEnded < 0)) return "a day's record is not sound";
        if (data.Days.Select(d => d.Day).Distinct(StringComparer.Ordinal).Count() != data.Days.Count) return "a day is listed twice";
        if (data.LastPlayedDay is null || (data.LastPlayedDay.Length > 0 && DailyPlan.Parse(data.LastPlayedDay) is null)) return "the last day played is not a date";
        return data.Streak < 0 || data.LongestStreak < data.Streak ? "the streak is not sound" : null;
    }
}
