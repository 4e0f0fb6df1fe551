using System.Text.Json;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Saves;

namespace Vinto.Replays;

/// <summary>
/// Records one mode's game for a replay: the seed and start, each move as the board's shared operations report it,
/// and the state at every save and game over. The file, "replays/MODE-current.json" in the data folder, is written
/// together with the saved game, so a resumed game finds its recording again; a finished game is also kept as
/// "MODE-last.json". A write that fails or a damaged file is logged and the game goes on.
/// </summary>
public sealed class MoveRecorder
{
    public const string FolderName = "replays";

    /// <summary>The stored whole-number values a game reads at its start.</summary>
    public static readonly IntPreference[] StartPrefs =
    [
        Preferences.Coins, Preferences.BoosterWCount, Preferences.BoosterMCount, Preferences.BoosterVCount,
        Preferences.AlmCurrentLevel, Preferences.AlmCurrentStage, Preferences.IsTutorialShown, Preferences.IsAlmTutorialShown,
        Preferences.TrashUsageCount, Preferences.DistributionMethod, Preferences.VintoAppVersion,
    ];

    /// <summary>The stored text values a game reads at its start.</summary>
    public static readonly StringPreference[] StartTextPrefs = [Preferences.IsAlmEasyModeUser];

    private readonly GameHost _host;
    private readonly string _mode;
    private readonly GameDraws _draws;
    private readonly Func<string, ReplayState> _capture;
    private readonly Action? _moveRecorded;
    private ReplayDocument? _document;
    private bool _writeFailureLogged;

    public MoveRecorder(GameHost host, string mode, GameDraws draws, Func<string, ReplayState> capture, Action? moveRecorded = null)
    {
        _moveRecorded = moveRecorded;
        _host = host;
        _mode = mode;
        _draws = draws;
        _capture = capture;
    }

    /// <summary>The mode's name in the recording: "classic", "time" or "levels".</summary>
    public string Mode => _mode;

    /// <summary>The host's game time when this scene's game began (new or resumed).</summary>
    public double BeganAt { get; private set; }

    /// <summary>The game being recorded; null before it began.</summary>
    public ReplayDocument? Document => _document;

    public string CurrentPath => CurrentFile(GameContext.Of(_host).DataDirectory, _mode);
    public string LastPath => LastFile(GameContext.Of(_host).DataDirectory, _mode);

    public static string CurrentFile(string dataDirectory, string mode) => Path.Combine(dataDirectory, FolderName, mode + "-current.json");
    public static string LastFile(string dataDirectory, string mode) => Path.Combine(dataDirectory, FolderName, mode + "-last.json");

    private Log Log => _host.Log;

    /// <summary>
    /// Begins the recording once the game's first board is in place. A game resumed from its saved file goes on with
    /// the recording written with that file (same seed, same draws); anything else starts a new recording, which keeps
    /// the record it started from when that came from a file.
    /// </summary>
    public void BeginGame<T>(T record, bool fromFile)
        where T : class, ISavedRecord<T>
    {
        BeganAt = _host.Time.Time;
        if (ReplayContext.Of(_host).TakePending() is { } forced)
        {
            // A replay in progress: the draws go on from where the recording's did.
            _draws.Restart(forced.Seed, forced.Draws);
            _document = NewDocument(forced.Seed, forced.Draws, null);
            return;
        }
        if (fromFile && ContinueRecording(_capture(ReplayState.Resumed), record)) return;
        var seed = _host.Random.Range(0, int.MaxValue);
        _draws.Restart(seed, 0);
        _document = NewDocument(seed, 0, fromFile ? RecordJson(record) : null);
    }

    /// <summary>
    /// Begins a new recording of a game whose draws the game fixes itself: its own seed, and the draws it has made so
    /// far when it resumes.
    /// </summary>
    public void BeginSeeded(int seed, long draws)
    {
        BeganAt = _host.Time.Time;
        _draws.Restart(seed, draws);
        _document = NewDocument(seed, draws, null);
    }

    /// <summary>Adds a move; the frame, the clock and the next tiles are filled in here.</summary>
    public void Record(ReplayMove move)
    {
        if (_document is null) return;
        var now = _capture("move");
        move.Frame = _host.Time.FrameCount;
        move.Time = _host.Time.Time;
        move.Clock = now.Clock;
        move.Next = now.Next;
        _document.Moves.Add(move);
        _moveRecorded?.Invoke();
    }

    /// <summary>
    /// The saved game has just been written: the recording is written beside it with the state it saved, by the
    /// host's worker when the saved game was handed to it too.
    /// </summary>
    public void Checkpoint(bool soon = false)
    {
        if (_document is null) return;
        _document.End = _capture(ReplayState.Saved);
        var path = CurrentPath;
        if (soon) _host.Files.Enqueue(path, System.Text.Encoding.UTF8.GetBytes(ReplayFile.ToJson(_document)), reason => WriteFailed(path, reason));
        else Write(path);
    }

    /// <summary>A game over: the recording is written with its end, and kept as the mode's last game.</summary>
    public void Finished()
    {
        if (_document is null) return;
        _document.End = _capture(ReplayState.Over);
        Write(CurrentPath);
        Write(LastPath);
    }

    private ReplayDocument NewDocument(int seed, long draws, JsonElement? record)
    {
        var start = new ReplayStart { Time = BeganAt, Draws = draws, Record = record };
        foreach (var key in StartPrefs)
            if (key.Exists(_host.Prefs)) start.Prefs[key.Key] = key.Read(_host.Prefs);
        foreach (var key in StartTextPrefs)
            if (_host.Prefs.HasKey(key.Key)) start.TextPrefs[key.Key] = key.Read(_host.Prefs);
        return new ReplayDocument { Mode = _mode, Seed = seed, Start = start };
    }

    private bool ContinueRecording<T>(ReplayState resumed, T record)
        where T : class, ISavedRecord<T>
    {
        var path = CurrentPath;
        if (!File.Exists(path)) return false;
        var previous = ReplayFile.TryRead(path, out var problem);
        if (previous is null)
        {
            var aside = AtomicFile.MoveAside(path);
            Log.Warning($"The replay file {path} is damaged ({problem}); it was kept as {aside} and a new recording starts from the resumed game.");
            return false;
        }
        if (previous.Mode != _mode || previous.End is not { Reason: ReplayState.Saved } saved || !SameGame(saved, resumed))
        {
            Log.Info($"The replay file {path} belongs to another game; a new recording starts from the resumed game.");
            return false;
        }
        _draws.Restart(previous.Seed, saved.Draws);
        resumed.Draws = saved.Draws;
        _document = previous;
        // The save may have come in the middle of a cascade, which the resumed game finishes from the saved board:
        // the replay resumes from this same saved game, once it has reached the state saved.
        _document.Moves.Add(new ReplayMove
        {
            Kind = ReplayMoveKinds.Resume, Frame = _host.Time.FrameCount, Time = BeganAt, Clock = resumed.Clock, Next = resumed.Next,
            State = resumed, Saved = saved, Record = RecordJson(record),
        });
        return true;
    }

    /// <summary>Whether the resumed game is the one the recording saved: the same board, next tiles, score, level and trash price.</summary>
    private static bool SameGame(ReplayState saved, ReplayState resumed) =>
        ReplayStates.SameBoard(saved.Board, resumed.Board) && saved.Next.SequenceEqual(resumed.Next) &&
        saved.Score == resumed.Score && saved.Level == resumed.Level && saved.TrashPrice == resumed.TrashPrice;

    private JsonElement? RecordJson<T>(T record)
        where T : class, ISavedRecord<T>
    {
        try
        {
            var json = SaveJson.ToJson(T.Schema, record, GameContext.Of(_host).Settings.Saves.LibraryName);
            using var parsed = JsonDocument.Parse(json);
            return parsed.RootElement.Clone();
        }
        catch (Exception e) when (e is ArgumentException or JsonException or InvalidOperationException)
        {
            Log.Warning("The replay cannot keep the saved game it starts from: " + e.Message);
            return null;
        }
    }

    private void Write(string path)
    {
        try
        {
            _host.Files.WriteNow(path, System.Text.Encoding.UTF8.GetBytes(ReplayFile.ToJson(_document!)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            WriteFailed(path, e.Message);
        }
    }

    private void WriteFailed(string path, string reason)
    {
        if (_writeFailureLogged) return;
        _writeFailureLogged = true;
        Log.Error($"The replay file {path} could not be written: {reason}; the game goes on.");
    }
}
