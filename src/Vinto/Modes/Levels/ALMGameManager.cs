using Vinto.Board;
using Vinto.Core;
using Vinto.Core.Localization;
using Vinto.Engine;

namespace Vinto.Modes.Levels;

/// <summary>
/// The manager of Level mode: a walk through the catalogue's levels, each played in three stages on one board (build
/// up to a target, bring the smallest tile down to a second one, build up again), with locked slots, the safe-lock
/// door and a safe that opens with the prize.
/// </summary>
public sealed partial class ALMGameManager : BoardManager
{
    public const string SaveFileName = "/almgamesave.save";

    public int currentStage = 1;
    public Text? currentLevelNumberText;

    private bool _catalogueFinishedAtStart;

    public static ALMGameManager? instance => SingletonRegistry.OfCurrentFrame<ALMGameManager>();

    /// <summary>The name of the mode's scene.</summary>
    public const string Scene = "VizerUvivuMode";

    public override int GameModeNumber => GameModes.Levels;
    public override string SceneName => Scene;

    protected override string EventPrefix => "alm";

    public int CurrentLevel
    {
        get => currentLevel;
        set
        {
            currentLevel = value;
            SaveCurrentLevel();
            ShowLevelNumber(_prizeLevel ?? value);
        }
    }

    public int CurrentStage
    {
        get => currentStage;
        set
        {
            currentStage = value;
            SaveCurrentStage();
        }
    }

    /// <summary>The safe-lock door's accumulated turn in degrees.</summary>
    public int gAngle
    {
        get => Door.Angle;
        set => Door.Angle = value;
    }

    public int GAngel
    {
        get => gAngle;
        set => gAngle = value;
    }

    public void SaveCurrentLevel()
    {
        Preferences.AlmCurrentLevel.Write(Host.Prefs, currentLevel);
        Host.Prefs.Flush();
    }

    public void SaveCurrentStage()
    {
        Preferences.AlmCurrentStage.Write(Host.Prefs, currentStage);
        Host.Prefs.Flush();
    }

    protected override void Start()
    {
        var prefs = Host.Prefs;
        SetLanguageManager();
        almLevelSetup = new ALMLevelSetUp();
        almLevelSetUpEasyMode = new ALMLevelSetUpEasyMode();
        almLevels = [];
        if (!Preferences.AlmCurrentLevel.Exists(prefs))
        {
            Preferences.AlmCurrentLevel.Write(prefs, 1);
            Preferences.AlmCurrentStage.Write(prefs, 1);
        }
        if (Preferences.IsPlayerEnteredAlmFirstTime.Read(prefs) == 0)
        {
            Preferences.IsPlayerEnteredAlmFirstTime.Write(prefs, 1);
            Services.SendEvent("c_alm_level_reach_1");
        }
        if (!isALMTutorialShown) OpenALMTutorialPanel();
        SoundPlayer?.CheckBackgroundSound();
        IsRemoveTilesBoosterUsed = false;
        dataPath = GetAndroidFriendlyFilesPath(Host);
        GetCoins();
        CloseAllPanels();
        gameState = GameState.None;
        LoadALMLevels();
        StartNewBoard();
        var record = ChooseStartRecord();
        currentLevel = record.CurrentLevel;
        currentStage = record.CurrentStage;
        StartCoroutine(SetSceneEndOfFrame(record), nameof(SetSceneEndOfFrame));
        PointAtCatalogueInUse();
        if (ALMTutorialPanel is { ActiveSelf: true }) ShowTutorialTargets();
        if (Preferences.AlmCurrentLevel.Exists(prefs) && Preferences.AlmCurrentLevel.Read(prefs) > GetALMLevelsCount())
        {
            _catalogueFinishedAtStart = true;
            OpenALMEndGamePanel();
            return;
        }
        var level = GetALMLevel(almLevels);
        Log.Debug("Current Alm Level Number is:" + level.levelNo + " at the starting. before SetTargetNumberArrowPanel");
        SetTargetNumberArrowPanel(currentLevel, currentStage, level);
    }

    /// <summary>Past the catalogue's end nothing is left to play: no drop is taken.</summary>
    public override bool AcceptsDropOn(Slot slot) => IsInCatalogue;

    protected override int? ReplayStage => currentStage;

    /// <summary>Level mode keeps no score.</summary>
    protected override void AddMergedNumberToScore(int number) { }

    protected override int? AchievementScore => null;

    /// <summary>Level mode keeps no score of its own; its best-score key is never written in play.</summary>
    protected override IntPreference HighScoreKey => AlmHighScore;

    private static readonly IntPreference AlmHighScore = new("almHighScore", 0);

    /// <summary>Earned coins are not checked against the coin achievements in Level mode.</summary>
    protected override void OnCoinsCollected() { }

    protected override void OnDestroy() => Log.Debug("ALMGameManager Script was destroyed");
}
