using Vinto.Board;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Modes.Classic;

namespace Vinto.Modes.Levels;

/// <summary>
/// Level mode's game-over panel: the level and stage reached, the graded title and the shareable picture of the
/// board. Level mode keeps no score, so the panel shows none; its continue refuses a second use by itself.
/// </summary>
public sealed class ALMGameOverController : GameOverPanelController
{
    public GameManager? gm;
    public ALMGameManager? almgm;
    public Text? gameOverPanelLevelText;
    public Text? gameOverPanelLastLevelReachedText;
    public Text? gameOverPanelStageText;

    protected override BoardManager? Manager => Host.Singletons.Get<ALMGameManager>();

    protected override int GameScore => 0;

    protected override string ModeNameKey => "Levels";

    protected override string ShareEventName => "c_player_want_to_share_ALM_result";

    protected override void FindManager() { }

    protected override void OnEnable()
    {
        Log.Debug("GameOverController: script was enabled");
        SetUI();
    }

    protected override void OnDisable() => Log.Debug("GameOverController: script was disabled");

    protected override void ShowOffers() { }

    /// <summary>The level and stage the game ended in.</summary>
    protected override void ShowModeResults()
    {
        if (Host.Singletons.Get<ALMGameManager>() is not { } manager) return;
        gameOverPanelLevelText?.ShowNumber(manager.currentLevel);
        gameOverPanelLastLevelReachedText?.ShowNumber(manager.currentLevel);
        if (gameOverPanelStageText is not null) gameOverPanelStageText.ShowNumber(manager.currentStage);
    }
}
