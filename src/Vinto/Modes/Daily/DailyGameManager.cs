using Vinto.Board;
using Vinto.Core;
using Vinto.Engine;

namespace Vinto.Modes.Daily;

/// <summary>
/// The manager of the daily challenge: one Classic game a day, the same for every player. Its next numbers come
/// from the day's seed, so the same placements give the same game everywhere. It keeps its own saved game, coins
/// and best score of the day, uses no boosters and no videos, and never touches Classic's saved game, best score,
/// level or coins. "GameMode" reads Classic while it plays, since its game is a Classic game.
/// </summary>
public sealed partial class DailyGameManager : BoardManager
{
    /// <summary>The name of the mode's scene.</summary>
    public const string Scene = "DailyMode";

    public const string StatisticsName = "daily";

    /// <summary>The day's game: its coins and its best score live here, never in the player's preferences.</summary>
    private readonly PreferenceStore _own = new(null);

    private DailyPlan? _plan;

    /// <summary>Shows which day is played ("Daily 2027-01-05"), or that it is practice.</summary>
    public Text? dayText;

    public static DailyGameManager? instance => SingletonRegistry.OfCurrentFrame<DailyGameManager>();

    public override int GameModeNumber => GameModes.Classic;
    public override string SceneName => Scene;

    /// <summary>The day being played: the one chosen, or today's when the scene was opened without a choice.</summary>
    public DailyPlan Plan => _plan ??= DailyPlan.Of(Host) ?? Today();

    protected override string EventPrefix => "daily";
    protected override string ReplayModeName => Plan.IsPractice ? "daily-practice" : StatisticsName;
    protected override string StatisticsMode => StatisticsName;
    protected override PreferenceStore EconomyPrefs => _own;

    private DailyRecords Records => DailyRecords.Of(Host);

    protected override void Start()
    {
        SoundPlayer?.CheckBackgroundSound();
        IsRemoveTilesBoosterUsed = false;
        dataPath = GetAndroidFriendlyFilesPath(Host);
        var record = ChooseStartRecord();
        Preferences.HighScore.Write(_own, Records.BestOf(Plan.Day));
        Preferences.Coins.Write(_own, record.Coins);
        SetHighScoreUI();
        GetCoins();
        CloseAllPanels();
        gameState = GameState.None;
        SetLanguageManager();
        ShowDay();
        StartNewBoard();
        StartCoroutine(SetSceneEndOfFrame(record), nameof(SetSceneEndOfFrame));
    }

    /// <summary>Writing runs the score rules: the game's own coins, the day's best, display and one step of the level bar.</summary>
    public int Score
    {
        get => RunningScore;
        set => WriteScore(value);
    }

    protected override void AddMergedNumberToScore(int number) => Score += number;

    /// <summary>The day's score is not the player's: it unlocks no score achievement.</summary>
    protected override int? AchievementScore => null;

    /// <summary>The game's coins are its own: they count towards no coin achievement.</summary>
    protected override void OnCoinsCollected() { }

    /// <summary>Levels of the day's game are not reported to the level leaderboard, which is Classic's and Time challenge's.</summary>
    protected override void ReportReachedLevel(int level) { }

    /// <summary>A new game of the same day: its numbers come again in the same order.</summary>
    public void RestartGame()
    {
        Log.Debug("RestartGame");
        DeleteSavedGameFile();
        EnterModeScene();
    }

    /// <summary>The boosters' board operations; the daily challenge offers none, so only a test or a replay gets here.</summary>
    protected override void ApplySnapshot(BoardOperation operation)
    {
        var record = CreateSaveGameObject();
        StopCascade();
        var board = (Saves.ISavedBoard)record;
        var grid = board.TilePlaces;
        Economy.BoardGrid.Apply(grid, operation, operation == BoardOperation.RemoveRandomFour ? Draws.Begin() : null);
        board.TilePlaces = grid;
        SetScene(record);
    }

    private void ShowDay()
    {
        if (dayText is null) return;
        var label = dayText.GetComponent<Core.Localization.LocalizedText>() ?? dayText.AddComponent<Core.Localization.LocalizedText>();
        label.Set(Plan.IsPractice ? PracticeCaption : DayCaption, Plan.DayText);
    }

    public const string DayCaption = "Daily {0}";
    public const string PracticeCaption = "Practice {0}";

    private static DailyPlan Today()
    {
        var today = DateOnly.FromDateTime(DateTime.Now);
        return new DailyPlan(today, today);
    }

    protected override void OnDestroy() => Log.Debug("DailyGameManager Script was destroyed");
}
