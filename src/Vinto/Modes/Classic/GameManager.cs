using System.Collections;
using Vinto.App;
using Vinto.Board;
using Vinto.Engine;

namespace Vinto.Modes.Classic;

/// <summary>The manager of Classic mode: an endless game on one board.</summary>
public sealed class GameManager : BoardManager
{
    public const string SaveFileName = "/gamesave.save";

    /// <summary>The numbers of the scripted first game, indexed by the tutorial step.</summary>
    public static readonly int[] TutorialSequence = [1, 2, 3, 4, 5];

    public int tutorialStep;

    private int _score;

    public static GameManager? instance => GameHost.Current.Singletons.Get<GameManager>();

    public override int GameModeNumber => GameModes.Classic;

    public int Score
    {
        get => _score;
        set
        {
            _score = value;
            ShowScore();
        }
    }

    public string SaveFilePath => dataPath + SaveFileName;

    protected override void Start()
    {
        var prefs = Host.Prefs;
        if (Preferences.VintoAppVersion.Read(prefs) <= 3)
        {
            Preferences.DistributionMethod.Write(prefs, 0);
            Preferences.VintoAppVersion.Write(prefs, 4);
        }
        SoundPlayer?.CheckBackgroundSound();
        if (Preferences.GameMode.Exists(prefs) && Preferences.GameMode.Read(prefs) == GameModes.Classic &&
            Preferences.IsPlayerEnteredCmFirstTime.Read(prefs) == 0)
        {
            Preferences.IsPlayerEnteredCmFirstTime.Write(prefs, 1);
            GameEvents.Send(Host, "c_cm_level_reach_1");
        }
        IsRemoveTilesBoosterUsed = false;
        dataPath = GetAndroidFriendlyFilesPath(Host);
        ShowScore();
        CloseAllPanels();
        gameState = GameState.None;
        if (Preferences.GameMode.Read(prefs) == GameModes.Classic)
            StartNewBoard();
        Log.Info("No game saved!");
        StartCoroutine(StartNewGameEndOfFrame);
    }

    /// <summary>The folder of the saved-game files.</summary>
    public static string GetAndroidFriendlyFilesPath(GameHost host) => host.Options.DataDirectory;

    private IEnumerator StartNewGameEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        ClearAllNumberTiles();
        Score = 0;
        targetSlot = null;
        SetTheme();
        CreateNextTilesForFirstTime(1, 1);
        gameState = GameState.None;
    }

    protected override void Update()
    {
        if (Preferences.GameMode.Read(Host.Prefs) != GameModes.Classic) return;
        if (!Host.Input.WasPressed(Key.Back)) return;
        if (IsShown(askForRestartingPanel)) CloseAllPanels();
        else if (boosterInfoPanelOpen || boosterSingleInfoPanelOpen || globalRankOpen || creditsPanelOpen) { }
        else if (gameState == GameState.MenuPanelOpened) CloseAllPanels();
        else SceneFlow.BackToMainMenuFromCM(Host);
    }

    public override int GetNextNumber() =>
        isTutorialMode ? TutorialSequence[Math.Clamp(tutorialStep, 0, TutorialSequence.Length - 1)] : base.GetNextNumber();

    public override bool AcceptsDropOn(Slot slot) => !isTutorialMode || slot == targetSlot;

    public override void BeforeDropPlacement()
    {
        if (isTutorialMode) tutorialStep++;
    }

    protected override void AddMergedNumberToScore(int number) => Score += number;

    /// <summary>A full board: the panel covers the board and the game's file goes.</summary>
    public override void GameOver()
    {
        Log.Info("GameOver");
        gameState = GameState.MenuPanelOpened;
        PlaySound("game_over_sound");
        SetNextTileDraggable(false);
        frontPanels?.SetActive(true);
        gameOverPanel?.SetActive(true);
        DeleteSavedGameFile();
    }

    public void RestartGame()
    {
        Log.Info("RestartGame");
        DeleteSavedGameFile();
        Log.Info("Loading Scene Main");
        Host.Scenes.LoadScene(SceneFlow.ClassicScene);
    }

    public void DeleteSavedGameFile()
    {
        try
        {
            if (File.Exists(SaveFilePath)) File.Delete(SaveFilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(e.ToString());
        }
    }

    protected override void OnDestroy() => Log.Info("GameManager Script was destroyed");

    private void ShowScore()
    {
        if (scoreText is not null) scoreText.Value = _score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
