using System.Text.Json;
using Vinto.Engine;

namespace Vinto.Services.GameServices;

/// <summary>
/// The local platform's data, kept in one JSON file in the data folder and written atomically. A damaged file is
/// kept aside (with a log line) and an empty store takes its place; a file that cannot be read at all is left
/// untouched, and the store is not written over it for this run.
/// </summary>
public sealed class GameServicesStore
{
    public const string FileName = "game-services.json";
    public const long MaxFileBytes = 32L * 1024 * 1024;

    private readonly Log _log;
    private readonly GameServicesData _data;
    private readonly Dictionary<string, LeaderboardRecord> _boards = [];
    private readonly Dictionary<string, AchievementRecord> _achievements = [];
    private readonly bool _keepFileUntouched;
    private bool _reportedUntouched;

    private GameServicesStore(string path, Log log, GameServicesData data, bool keepFileUntouched)
    {
        FilePath = path;
        _log = log;
        _data = data;
        _keepFileUntouched = keepFileUntouched;
        Index();
    }

    public string FilePath { get; }
    /// <summary>Changes not yet written to the file.</summary>
    public bool IsDirty { get; private set; }
    public PlayerProfile? Profile => _data.Profile;

    /// <summary>Reads the store of the folder; a missing file is an empty store.</summary>
    public static GameServicesStore Open(string folder, Log log)
    {
        var path = Path.Combine(folder, FileName);
        var read = JsonDataFile.Read(path, GameServicesJson.Default.GameServicesData, MaxFileBytes,
            data => data.Version == GameServicesData.CurrentVersion ? null : $"unknown version {data.Version}");
        switch (read.Outcome)
        {
            case DataFileOutcome.Damaged:
                log.Error($"Game services file {path} is damaged ({read.Reason}); kept as {read.KeptAs}, starting with no scores or achievements");
                break;
            case DataFileOutcome.Unreadable:
                log.Error($"Game services file {path} could not be read ({read.Reason}); it is left as it is and nothing is written to it this time");
                break;
        }
        return new GameServicesStore(path, log, read.Value ?? new GameServicesData(), read.Outcome == DataFileOutcome.Unreadable);
    }

    public IReadOnlyList<ScoreEntry> Scores(string title) =>
        _boards.TryGetValue(title, out var board) ? board.Scores! : [];

    public DateTimeOffset? UnlockDate(string title) =>
        _achievements.TryGetValue(title, out var a) ? a.Unlocked : null;

    public void AddScore(string title, string id, ScoreEntry entry)
    {
        if (!_boards.TryGetValue(title, out var board))
        {
            board = new LeaderboardRecord { Title = title, Id = id };
            _data.Leaderboards!.Add(board);
            _boards[title] = board;
        }
        board.Id = id;
        board.Scores!.Add(entry);
        KeepBest(board);
        IsDirty = true;
    }

    /// <summary>The most scores a board keeps: its best ones. The file stays small however long the player plays.</summary>
    public const int MaxScoresKept = 200;

    private static void KeepBest(LeaderboardRecord board)
    {
        var scores = board.Scores!;
        if (scores.Count <= MaxScoresKept) return;
        var best = ScoreEntry.Best(scores, MaxScoresKept);
        scores.Clear();
        scores.AddRange(best);
    }

    /// <summary>Unlocks the achievement; an achievement already unlocked keeps its first date. Returns whether it was new.</summary>
    public bool Unlock(string title, DateTimeOffset date)
    {
        if (_achievements.ContainsKey(title)) return false;
        var record = new AchievementRecord { Title = title, Unlocked = date };
        _data.Achievements!.Add(record);
        _achievements[title] = record;
        IsDirty = true;
        return true;
    }

    public void SignIn(string name, DateTimeOffset date)
    {
        _data.Profile ??= new PlayerProfile { Name = name, FirstSignIn = date };
        _data.Profile.Name = name;
        _data.Profile.LastSignIn = date;
        IsDirty = true;
    }

    /// <summary>Writes the store to its file; false (with a log line) when it could not be written.</summary>
    public bool Save()
    {
        if (_keepFileUntouched)
        {
            if (!_reportedUntouched) _log.Warning($"Game services file {FilePath} is not written: it could not be read at start");
            _reportedUntouched = true;
            return false;
        }
        try
        {
            AtomicFile.WriteAllText(FilePath, JsonSerializer.Serialize(_data, GameServicesJson.Default.GameServicesData));
            IsDirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Game services file {FilePath} could not be written ({e.Message}); the scores stay in memory and are written later");
            return false;
        }
    }

    /// <summary>Builds the lookups; entries without a title are dropped, boards of the same title are merged.</summary>
    private void Index()
    {
        var boards = _data.Leaderboards ?? [];
        _data.Leaderboards = [];
        foreach (var board in boards)
        {
            if (board is null || string.IsNullOrEmpty(board.Title)) continue;
            if (_boards.TryGetValue(board.Title, out var known))
            {
                known.Scores!.AddRange(board.Scores ?? []);
                KeepBest(known);
                continue;
            }
            board.Scores ??= [];
            KeepBest(board);
            _boards[board.Title] = board;
            _data.Leaderboards.Add(board);
        }
        var achievements = _data.Achievements ?? [];
        _data.Achievements = [];
        foreach (var a in achievements.Where(a => a is not null && !string.IsNullOrEmpty(a.Title)).OrderBy(a => a.Unlocked))
        {
            if (_achievements.ContainsKey(a.Title)) continue;
            _achievements[a.Title] = a;
            _data.Achievements.Add(a);
        }
    }
}
