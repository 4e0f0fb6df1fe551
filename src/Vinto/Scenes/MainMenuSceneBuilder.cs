using System.Numerics;
using Vinto.App.Keys;
using Vinto.App.MainMenu;
using Vinto.App.ServiceScreens;
using Vinto.App.Shell;
using Vinto.App.Splash;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Services.GameServices;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.Scenes;

/// <summary>
/// Builds the "MainMenu" scene: the logo, the coins, a button per mode, the daily reward, the leaderboards and
/// achievements, the settings panel with its credits, and the consent gate.
/// </summary>
public static class MainMenuSceneBuilder
{
    public const string SceneName = SceneNames.MainMenu;
    private static readonly Vector2 ModeRow = new(460, 100);
    private static readonly Vector2 Row = new(460, PanelKit.ButtonHeight);

    public static void Build(Scene scene)
    {
        var art = SceneArt.Instance;
        var root = BoardSceneKit.CreateCanvas(scene, art, out _);
        SoundSetup.AddUtility(root, art);

        var controllerObject = GameObject.Create("MainMenuController", root);
        var menu = controllerObject.AddComponent<MainMenuController>();

        var settingsButton = UiKit.IconButton("SettingsButton", root, new Vector2(HudLayout.MenuX, HudLayout.TopRowY), HudLayout.ButtonSide, art.MenuIcon, art.SecondaryButton, art.PanelText, menu.OpenMenuPanel);
        settingsButton.GameObject.SetActive(true);
        var coins = BuildCoins(root, art, HudLayout.CoinsCentre);
        menu.coinsText = coins.Text;
        SplashLogo.Build(root, new Vector2(360, 980), 80, art);

        // Every row of the menu is as wide as the others; the modes' rows are taller and their captions larger.
        var classic = UiKit.TextButton("ClassicButton", root, new Vector2(360, 798), ModeRow, "Classic", art.Button, art.ButtonText, menu.StartClassicMode, TypeScale.Heading).Localized();
        var pulse = classic.AddComponent<ButtonStartAnim>();
        (pulse.maxSize, pulse.waitTime, pulse.loop, pulse.loopWaitTime) = (new Vector3(1.06f, 1.06f, 1), 1.2f, true, 4f);
        UiKit.TextButton("TimeChallengeButton", root, new Vector2(360, 686), ModeRow, "Time challenge", art.Button, art.ButtonText, menu.StartTimeChallengeMode, TypeScale.Heading).Localized();
        UiKit.TextButton("LevelsButton", root, new Vector2(360, 574), ModeRow, "Levels", art.Button, art.ButtonText, menu.StartVizerUvivuMode, TypeScale.Heading).Localized();
        // Their panels are built with the other panels, over every row.
        App.DailyChallenge.DailyChallengePanel? dailyPanel = null;
        App.Statistics.StatisticsPanel? statisticsPanel = null;
        UiKit.TextButton("DailyChallengeButton", root, new Vector2(360, 462), ModeRow, "Daily challenge", art.Button, art.ButtonText, () => dailyPanel?.Open(), TypeScale.Heading).Localized();

        UiKit.TextButton("DailyRewardButton", root, new Vector2(360, 360), Row, "Daily reward", art.SecondaryButton, art.PanelText, menu.DailyRewardButtonClicked).Localized();
        UiKit.TextButton("LeaderboardsButton", root, new Vector2(360, 264), Row, "Leaderboards", art.SecondaryButton, art.PanelText,
            () => scene.Host.Singletons.Get<GameCenterController>()?.ShowLeaderboardEM()).Localized();
        UiKit.TextButton("AchievementsButton", root, new Vector2(360, 168), Row, "Achievements", art.SecondaryButton, art.PanelText,
            () => scene.Host.Singletons.Get<GameCenterController>()?.ShowAchievementsEM()).Localized();
        UiKit.TextButton("StatisticsButton", root, new Vector2(360, 72), Row, "Statistics", art.SecondaryButton, art.PanelText, () => statisticsPanel?.Open()).Localized();

        // Between the logo and the mode rows, clear of every button; the achievements' toasts show there too.
        menu.nextRewardToast = BuildToast(root, art, new Vector2(360, 884));
        AchievementToastSpot.Add(root, new Vector2(360, 884), new Vector2(640, AchievementToast.CardHeight));

        var front = UiKit.Box("FrontPanels", root, BoardLayout.CanvasCentre, BoardLayout.Canvas, art.Overlay);
        front.GameObject.SetActive(false);
        menu.frontPanels = front.GameObject;
        menu.menuPanel = MainMenuSettingsPanel.Build(front.Transform, menu, art);
        menu.dailyRewardPanel = MainMenuDailyPanel.Build(front.Transform, menu, art, coins.Icon);
        menu.quitPanel = BuildQuitPanel(front.Transform, menu, art);
        dailyPanel = MainMenuDailyChallengePanel.Build(front.Transform, art);
        statisticsPanel = MainMenuStatisticsPanel.Build(front.Transform, art);
        // With no panel open, Escape asks whether to quit.
        PanelKeys.On(root.GameObject, menu.OpenQuitConfirmation);

        var gate = GameObject.Create("GDPRManager", root).AddComponent<GDPRManager>();
        gate.gdprCanvas = SplashTermsPanel.BuildConsentCanvas(scene, art);
        // A wide window shows the menu and its panels as a portrait column in the middle.
        var wide = WideLayout.Of(scene.Host);
        wide.Column(root.GameObject);
        wide.Column(gate.gdprCanvas.GameObject);
    }

    /// <summary>
    /// Positions are canvas coordinates even for children, so the label takes the same point as its
    /// pill instead of an offset from it. The label is 590 wide in a pill of 620, which leaves 15
    /// on either side.
    /// </summary>
    private static Toast BuildToast(Transform root, SceneArt art, Vector2 at)
    {
        var pill = UiKit.Box("NextRewardToast", root, at, new Vector2(620, 48), art.Panel, 24);
        // Neither the pill nor its message takes touches, so the toast cannot block what lies
        // beneath it.
        pill.RaycastTarget = false;
        var toast = pill.AddComponent<Toast>();
        toast.message = UiKit.Label("Message", pill.Transform, at, new Vector2(590, 40), "", TypeScale.Caption, art.PanelText);
        toast.message.RaycastTarget = false;
        // Switched off only once the message is assigned, so whoever activates the toast finds its
        // label in place.
        pill.GameObject.SetActive(false);
        return toast;
    }

    /// <summary>The small question Escape asks on the main menu; staying is the answer Enter gives, and so is Escape.</summary>
    private static GameObject BuildQuitPanel(Transform front, MainMenuController menu, SceneArt art)
    {
        // Over the four mode rows whole and under the logo: its edges cut no row.
        var panel = PanelKit.Build("QuitPanel", front, new Vector2(BoardLayout.CanvasCentre.X, 632), new Vector2(PanelKit.Width, 450), art, "Quit Vinto?");
        panel.title!.Localized();
        var body = (PanelKit.BodyTop(panel) + PanelKit.LastRow(panel) + PanelKit.ButtonHeight / 2) / 2;
        UiKit.Label("Saved", panel.Transform, new Vector2(panel.Centre.X, body), new Vector2(PanelKit.RowSize(panel).X, 40), "Your games are saved.", TypeScale.Body, art.PanelText.WithAlpha(0.8f)).Localized();
        var (quit, stay) = PanelKit.Pair(panel, PanelKit.LastRow(panel), ("Quit", "Quit", menu.QuitGame), ("Stay", "Stay", menu.CloseAllPanels), art, PairPrimary.Second);
        quit.Localized();
        stay.Localized();
        PanelKeys.On(panel.GameObject, menu.CloseAllPanels).defaultButton = stay;
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static (Text Text, GameObject Icon) BuildCoins(Transform root, SceneArt art, Vector2 centre)
    {
        var pill = UiKit.Box("CoinsButton", root, centre, HudLayout.CoinsSize, art.SecondaryButton, HudLayout.PillHeight / 2);
        pill.RaycastTarget = false;
        var icon = UiKit.Box("CoinIcon", pill.Transform, centre - new Vector2(58, 0), new Vector2(50), Color.White, 0, art.CoinIcon);
        icon.RaycastTarget = false;
        var text = UiKit.Label("CoinsText", pill.Transform, centre + new Vector2(22, 0), new Vector2(110, 48), "0", TypeScale.Heading, art.PanelText);
        return (text, icon.GameObject);
    }
}
