using Vinto.Board;
using Vinto.Engine;

namespace Vinto.Modes.Classic;

/// <summary>The Classic game-over panel: score, best score, graded title, the continue offer and the shareable card.</summary>
public sealed class GameOverController : GameOverPanelController
{
    public GameManager? gm;
    public Button? RewardedAdButton;

    protected override BoardManager? Manager => gm;

    protected override int GameScore => gm?.Score ?? 0;

    protected override string ModeNameKey => "Classic";

    protected override string ShareEventName => "c_player_want_to_share_CM_result";

    protected override void FindManager()
    {
        gm = Host.FindWithTag(BoardTags.GameController)?.GetComponent<GameManager>();
        if (gm is null) Log.Warning("Cannot find 'GameController' script");
    }

    /// <summary>The continue is offered once per game.</summary>
    protected override void ShowOffers() => RewardedAdButton?.GameObject.SetActive(!gm!.IsRemoveTilesBoosterUsed);
}
