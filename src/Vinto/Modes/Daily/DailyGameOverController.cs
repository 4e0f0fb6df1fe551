using Vinto.Board;
using Vinto.Core.Localization;
using Vinto.Engine;

namespace Vinto.Modes.Daily;

/// <summary>The daily game's panel: score, the day's best and the card that names the day; no continue is offered.</summary>
public sealed class DailyGameOverController : GameOverPanelController
{
    public DailyGameManager? gm;

    protected override BoardManager? Manager => gm;

    protected override int GameScore => gm?.Score ?? 0;

    protected override string ShareEventName => "c_player_want_to_share_daily_result";

    protected override string ModeNameKey => "Daily challenge";

    protected override void FindManager()
    {
        gm = Host.FindWithTag(BoardTags.GameController)?.GetComponent<DailyGameManager>();
        if (gm is null) Log.Warning("Cannot find 'GameController' script");
    }

    protected override void ShowOffers() { }

    /// <summary>The card names the day in place of the dare.</summary>
    protected override void ShowModeResults()
    {
        if (dareToBeatText is null || gm is null) return;
        var label = dareToBeatText.GetComponent<LocalizedText>() ?? dareToBeatText.AddComponent<LocalizedText>();
        label.Set(DailyGameManager.DayCaption, gm.Plan.DayText);
    }
}
