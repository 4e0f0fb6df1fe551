using System.Numerics;
using Vinto.App.Daily;
using Vinto.App.Keys;
using Vinto.App.MainMenu;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.Scenes;

/// <summary>
/// The daily-reward panel: seven days with their coins, the claimed and not-yet-reached marks, the claim and the
/// flying coins. The amounts rise through the week, in steps of ten because the claim pays ten coins a frame.
/// </summary>
public static class MainMenuDailyPanel
{
    /// <summary>
    /// Coins of each calendar day: day 1 pays half the first use of the bin (100), day 2 a whole one, and the seventh
    /// day of an unbroken run 500, more than a single W booster (300); a full week pays 1550.
    /// </summary>
    public static readonly int[] CoinRewards = [50, 100, 150, 200, 250, 300, 500];
    public const int MaxCoins = 12;
    public const float MinAnimDuration = 0.55f;
    public const float MaxAnimDuration = 0.95f;
    public const float Spread = 50f;
    public const Ease CoinEase = Ease.InOutQuad;

    private static readonly Vector2 CellSize = new(140, 190);

    public static GameObject Build(Transform front, MainMenuController menu, SceneArt art, GameObject counterIcon)
    {
        // Over the logo and the menu's rows whole, below the buttons at the top: no row or letter peeks out beside it,
        // and its bottom edge, fitted to its content, lies between the last two rows.
        var centre = new Vector2(360, 590);
        // Wider than the other panels: the week's seven days need it.
        var panel = PanelKit.Build("DailyRewardPanel", front, centre, new Vector2(660, 920), art, "Daily reward", titleColor: art.Button);
        panel.title!.Localized();
        panel.GameObject.SetActive(false);
        var daily = panel.AddComponent<DailyRewardController>();
        PanelKeys.On(panel.GameObject, () =>
        {
            if (!daily.IsClaiming) menu.CloseDailyRewardPanel();
        });
        daily.dailyRewardPanel = panel.GameObject;
        daily.coinRewards = [.. CoinRewards];
        (daily.maxCoins, daily.minAnimDuration, daily.maxAnimDuration, daily.spread, daily.easeType) = (MaxCoins, MinAnimDuration, MaxAnimDuration, Spread, CoinEase);

        UiKit.Label("Subtitle", panel.Transform, centre + new Vector2(0, 326), new Vector2(PanelKit.RowSize(panel).X, 40), "Come back every day for a bigger reward!", TypeScale.Body, art.PanelText.WithAlpha(0.8f)).Localized();

        var rewards = UiKit.Node("RewardContainer", panel.Transform, centre, new Vector2(640, 460));
        daily.rewardContainer = rewards;
        for (var day = 0; day < CoinRewards.Length; day++)
        {
            var row = day < 4 ? 0 : 1;
            var column = day < 4 ? day - 1.5f : day - 5f;
            BuildDay(rewards.Transform, daily, day, centre + new Vector2(column * 155, 170 - row * 215), art);
        }

        // The buttons right under the week, the card ending its padding below them.
        var claim = centre.Y + 170 - 215 - CellSize.Y / 2 - 2 * PanelKit.ButtonGap - PanelKit.ButtonHeight / 2;
        var buttons = UiKit.Node("ButtonContainer", panel.Transform, new Vector2(centre.X, claim - PanelKit.RowStep / 2), new Vector2(640, 200));
        daily.buttonContainer = buttons;
        daily.claimButton = UiKit.TextButton("ClaimButton", buttons.Transform, new Vector2(centre.X, claim), PanelKit.RowSize(panel), "Collect", art.Button, art.ButtonText, daily.ClaimRewardOkButton).Localized();
        daily.continueButton = UiKit.TextButton("ContinueButton", buttons.Transform, new Vector2(centre.X, claim - PanelKit.RowStep), PanelKit.RowSize(panel), "Later", art.SecondaryButton, art.PanelText, menu.CloseDailyRewardPanel).Localized().GameObject;
        daily.x2CoinButton = UiKit.Node("X2CoinButton", buttons.Transform, centre, Vector2.Zero);
        daily.x2CoinButton.SetActive(false);
        var info = PanelKit.Build("VideoInfoPanel", panel.Transform, centre, new Vector2(PanelKit.Width, 300), art);
        PanelKit.Button(info, "Ok", centre.Y, "OK", art, daily.closeNoMoreVideoPanel).Localized();
        PanelKit.FitToContent(info);
        info.GameObject.SetActive(false);
        daily.videoInfoPanel = info.GameObject;
        PanelKeys.On(info.GameObject, daily.closeNoMoreVideoPanel);

        var counter = counterIcon.Transform.Parent!.Position;
        var coinPanel = UiKit.Box("CoinPanel", panel.Transform, new Vector2(counter.X, counter.Y), new Vector2(180, 64), art.SecondaryButton, 32);
        coinPanel.RaycastTarget = false;
        var icon = UiKit.Box("CoinIcon", coinPanel.Transform, new Vector2(counter.X - 58, counter.Y), new Vector2(50), Color.White, 0, art.CoinIcon);
        icon.RaycastTarget = false;
        menu.coinPanelText = UiKit.Label("CoinsText", coinPanel.Transform, new Vector2(counter.X + 22, counter.Y), new Vector2(110, 48), "0", TypeScale.Heading, art.PanelText);
        coinPanel.GameObject.SetActive(false);
        daily.coinPanel = coinPanel.GameObject;
        daily.target = icon.GameObject;
        PanelKit.FitToContent(panel);
        daily.coinTemplate = new ObjectTemplate("FlyingCoin", parent =>
        {
            var coin = UiKit.Box("FlyingCoin", parent, centre, new Vector2(56), Color.White, 0, art.CoinIcon);
            coin.RaycastTarget = false;
            return coin.GameObject;
        });
        return panel.GameObject;
    }

    private static void BuildDay(Transform parent, DailyRewardController daily, int day, Vector2 at, SceneArt art)
    {
        // A ring of the accent round the day to collect, drawn behind its cell.
        var ring = UiKit.Box($"Today{day + 1}", parent, at, CellSize + new Vector2(10), art.Button, 29);
        ring.RaycastTarget = false;
        ring.GameObject.SetActive(false);
        var cell = UiKit.Box($"Day{day + 1}", parent, at, CellSize, art.SecondaryButton, 24);
        cell.RaycastTarget = false;
        UiKit.Label("Day", cell.Transform, at + new Vector2(0, 70), new Vector2(130, 36), "Day {0}", TypeScale.Body, art.PanelText).Localized(day + 1);
        var picture = UiKit.Box("RewardImage", cell.Transform, at + new Vector2(0, 8), new Vector2(day == CoinRewards.Length - 1 ? 84 : 66), Color.White, 0, art.CoinIcon);
        picture.RaycastTarget = false;
        daily.rewardImages.Add(picture.GameObject);
        daily.coinText.Add(UiKit.Label("Amount", cell.Transform, at - new Vector2(0, 62), new Vector2(130, 40), "", TypeScale.Heading, art.Button));
        var passive = UiKit.Box("PassiveDay", cell.Transform, at, CellSize, art.Overlay, 24);
        passive.RaycastTarget = false;
        passive.GameObject.SetActive(false);
        daily.passiveDayPanels.Add(passive.GameObject);
        // A stamp on the coin's lower right, clear of the day's name and the amount in every language.
        var claimed = UiKit.Box("Claimed", cell.Transform, at + new Vector2(36, -10), new Vector2(46), Color.White, 0, ShellArt.Tick);
        claimed.RaycastTarget = false;
        claimed.GameObject.SetActive(false);
        daily.successPanels.Add(claimed.GameObject);
        var mark = cell.AddComponent<DailyTodayMark>();
        (mark.ring, mark.claimed, mark.passive) = (ring.GameObject, claimed.GameObject, passive.GameObject);
    }
}
