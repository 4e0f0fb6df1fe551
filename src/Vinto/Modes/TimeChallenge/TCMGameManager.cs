using Vinto.Board;
using Vinto.Core;
using Vinto.Engine;

namespace Vinto.Modes.TimeChallenge;

/// <summary>The manager of Time challenge: the board game of Classic mode played against a countdown clock.</summary>
public sealed partial class TCMGameManager : BoardManager
{
    public const string SaveFileName = "/tcmgamesave.save";

    public static TCMGameManager? instance => SingletonRegistry.OfCurrentFrame<TCMGameManager>();

    /// <summary>The name of the mode's scene.</summary>
    public const string Scene = "TimeChallengeMode";

    public override int GameModeNumber => GameModes.TimeChallenge;
    public override string SceneName => Scene;

    protected override string EventPrefix => "tcm";

    protected override void Start()
    {
        var prefs = Host.Prefs;
        SetLanguageManager();
        UpdateStoredSettingsVersion();
        SoundPlayer?.CheckBackgroundSound();
        if (Preferences.IsPlayerEnteredTcmFirstTime.Read(prefs) == 0)
        {
            Preferences.IsPlayerEnteredTcmFirstTime.Write(prefs, 1);
            Services.SendEvent("c_tcm_max_level_reach_1");
        }
        IsRemoveTilesBoosterUsed = false;
        dataPath = GetAndroidFriendlyFilesPath(Host);
        _hourglass = hourglassAnimator?.GetComponent<Animator>();
        SetHighScoreUI();
        GetCoins();
        CloseAllPanels();
        gameState = GameState.None;
        StartNewBoard();
        StartCoroutine(SetSceneEndOfFrame(ChooseStartRecord()), nameof(SetSceneEndOfFrame));
    }

    /// <summary>The frame tick: the clock, its text, the hourglass and the warning.</summary>
    protected override void Update() => TickClock();

    /// <summary>
    /// A cascade that settles under the game-over panel (the clock ran out while it ran) leaves the board covered and
    /// does not end the game a second time.
    /// </summary>
    protected override void OnCascadeSettled()
    {
        if (IsShown(PanelView.gameOverPanel))
        {
            gameState = GameState.MenuPanelOpened;
            return;
        }
        base.OnCascadeSettled();
    }

    protected override void OnDestroy() => Log.Debug("TCMGameManager Script was destroyed");
}
