/*
 * Runs a Classic game by overriding the board's steps: which number comes next, where a tile may
 * drop and what follows a settled cascade. Start prepares settings and panels, picks the record to
 * start from and hands it to a coroutine that fills the board at the end of the frame. While
 * isTutorialMode is set, tutorialStep drives those overrides: a drop raises it, and the settled
 * cascade then sets the next target or ends the tutorial.
 */
using System.Collections;
using Vinto.Board;
using Vinto.Core;
using Vinto.Engine;

namespace Vinto.Modes.Classic;

/// <summary>The manager of Classic mode: an endless game on one board.</summary>
public sealed partial class GameManager : BoardManager
{
    public const string SaveFileName = "/gamesave.save";

    /// <summary>The numbers of the scripted first game, indexed by the tutorial step.</summary>
    public static readonly int[] TutorialSequence = [1, 2, 3, 4, 5];

    public int tutorialStep;
    public GameObject? DragTileToTrashImage;
    public GameObject? DragTileToTrashInfoText;

    public static GameManager? instance => SingletonRegistry.OfCurrentFrame<GameManager>();

    /// <summary>The name of the mode's scene.</summary>
    public const string Scene = "ClassicMode";

    public override int GameModeNumber => GameModes.Classic;
    public override string SceneName => Scene;

    protected override string EventPrefix => "cm";

    protected override void Start()
    {
        var prefs = Host.Prefs;
        UpdateStoredSettingsVersion();
        SoundPlayer?.CheckBackgroundSound();
        var inClassic = Preferences.GameMode.Read(prefs) == GameModes.Classic;
        if (Preferences.GameMode.Exists(prefs) && inClassic && Preferences.IsPlayerEnteredCmFirstTime.Read(prefs) == 0)
        {
            // The stored 1 fails the test above on later starts, so the event is not sent again.
            Preferences.IsPlayerEnteredCmFirstTime.Write(prefs, 1);
            Services.SendEvent("c_cm_level_reach_1");
        }
        IsRemoveTilesBoosterUsed = false;
        dataPath = GetAndroidFriendlyFilesPath(Host);
        if (inClassic)
        {
            SetHighScoreUI();
            GetCoins();
        }
        CloseAllPanels();
        gameState = GameState.None;
        SetLanguageManager();
        // Must come before ChooseStartRecord below, which passes over the saved file only if
        // isTutorialMode is already set.
        if (inClassic && !isTutorialShown)
        {
            isTutorialMode = true;
            _tutorialBoard = true;
            SetTutorialUI(true);
        }
        if (inClassic) StartNewBoard();
        StartCoroutine(SetSceneEndOfFrame(ChooseStartRecord()), nameof(SetSceneEndOfFrame));
    }

    /// <summary>
    /// Step 0 gives 1 and step 3 gives 4; after the fourth drop the step is 4, which gives 5. The
    /// clamp keeps the index inside the array.
    /// </summary>
    public override int GetNextNumber() =>
        isTutorialMode ? TutorialSequence[Math.Clamp(tutorialStep, 0, TutorialSequence.Length - 1)] : base.GetNextNumber();

    public override bool AcceptsDropOn(Slot slot) => !isTutorialMode || slot == targetSlot;

    public override void BeforeDropPlacement()
    {
        // Raised before the cascade settles, so that SetTutorialStep already sees the next step:
        // the first drop makes it 1, and tutorialSlots[1] becomes the target.
        if (isTutorialMode) tutorialStep++;
    }

    /// <summary>In the tutorial a settled placement sets up the next step instead of the game-over test.</summary>
    protected override void OnCascadeSettled()
    {
        if (isTutorialMode) SetTutorialStep();
        else base.OnCascadeSettled();
    }

    /// <summary>
    /// The assignment goes through the Score setter, so a merge also runs the rules in WriteScore.
    /// </summary>
    protected override void AddMergedNumberToScore(int number) => Score += number;

    protected override int? AchievementScore => Score;

    /// <summary>Shows how to throw the next tile away, for three seconds.</summary>
    public void TrashButtonClicked() => StartCoroutine(ShowDragTileToTrashImageAnimation);

    private IEnumerator ShowDragTileToTrashImageAnimation()
    {
        DragTileToTrashImage?.Transform.SetAsLastSibling();
        DragTileToTrashInfoText?.Transform.SetAsLastSibling();
        DragTileToTrashImage?.SetActive(true);
        DragTileToTrashInfoText?.SetActive(true);
        yield return Wait.Seconds(3f);
        DragTileToTrashImage?.SetActive(false);
        DragTileToTrashInfoText?.SetActive(false);
    }

    public void RestartGame()
    {
        Log.Debug("RestartGame");
        // Deleted before the scene loads again, or Start would find the file and resume the old
        // game.
        DeleteSavedGameFile();
        Log.Debug("Loading Scene Main");
        Host.Scenes.LoadScene(SceneName);
    }

    protected override void OnDestroy() => Log.Debug("GameManager Script was destroyed");
}
