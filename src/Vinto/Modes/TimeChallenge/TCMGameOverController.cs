using Vinto.Board;
using Vinto.Engine;

namespace Vinto.Modes.TimeChallenge;

/// <summary>
/// The Time-challenge game-over panel: the Classic panel offering the extra time when the clock ran out and the
/// continue when the board is full, each once per game.
/// </summary>
public sealed class TCMGameOverController : GameOverPanelController
{
    /// <summary>Never set: the controller works with the single <see cref="TCMGameManager"/>.</summary>
    public TCMGameManager? tcmgm;
    public Button? RewardedAdButtonForExtraTime;
    public Button? RewardedAdButtonForRemove5Tiles;

    private TCMGameManager? Game => Host.Singletons.Get<TCMGameManager>();

    protected override BoardManager? Manager => Game;

    protected override int GameScore => Game?.TcmScore ?? 0;

    protected override string ModeNameKey => "Time challenge";

    protected override string ShareEventName => "c_player_want_to_share_TCM_result";

    protected override void FindManager()
    {
        if (Game is null) Log.Warning("Cannot find 'GameController' script");
    }

    /// <summary>Shows each offer whose case holds; none is hidden here, each goes when its reward is granted.</summary>
    protected override void ShowOffers()
    {
        if (Game is not { } game) return;
        if (game.currentTime <= 0 && !game.isExtra60SecondsUsed) RewardedAdButtonForExtraTime?.GameObject.SetActive(true);
        if (!game.AreThereAnyEmptyTiles() && !game.isEndTilesRemoved) RewardedAdButtonForRemove5Tiles?.GameObject.SetActive(true);
    }
}
