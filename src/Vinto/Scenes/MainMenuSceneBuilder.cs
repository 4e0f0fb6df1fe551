using System.Numerics;
using Vinto.App.Keys;
using Vinto.App.Localization;
using Vinto.App.MainMenu;
using Vinto.App.Shell;
using Vinto.App.Splash;
using Vinto.Engine;
using Vinto.Services.GameServices;

namespace Vinto.Scenes;

/// <summary>
/// Builds the "MainMenu" scene: the logo, the coins, a button per mode, the daily reward, the leaderboards and
/// achievements, the settings panel with its credits, and the consent gate.
/// </summary>
public static class MainMenuSceneBuilder
{
    public const string SceneName = SceneNames.MainMenu;

    public static void Build(Scene scene)
    {
        var art = SceneArt.Instance;
        var root = BoardSceneKit.CreateCanvas(art, out _);
        SoundSetup.AddUtility(root, art);

        var controllerObject = GameObject.Create("MainMenuController", root);
        var menu = controllerObject.AddComponent<MainMenuController>();

        var settingsButton = Ui.IconButton("SettingsButton", root, new Vector2(64, 1205), 76, art.MenuIcon, art.SecondaryButton, art.PanelText, menu.OpenMenuPanel);
        settingsButton.GameObject.SetActive(true);
        var coins = BuildCoins(root, art, new Vector2(612, 1205));
        menu.coinsText = coins.Text;
        SplashLogo.Build(root, new Vector2(360, 960), 96, art);

        var classic = Ui.TextButton("ClassicButton", root, new Vector2(360, 720), new Vector2(460, 110), "Classic", art.Button, art.ButtonText, menu.StartClassicMode).Localized();
        var pulse = classic.AddComponent<ButtonStartAnim>();
        (pulse.maxSize, pulse.waitTime, pulse.loop, pulse.loopWaitTime) = (new Vector3(1.06f, 1.06f, 1), 1.2f, true, 4f);
        Ui.TextButton("TimeChallengeButton", root, new Vector2(360, 585), new Vector2(460, 110), "Time challenge", art.Button, art.ButtonText, menu.StartTimeChallengeMode).Localized();
        Ui.TextButton("LevelsButton", root, new Vector2(360, 450), new Vector2(460, 110), "Levels", art.Button, art.ButtonText, menu.StartVizerUvivuMode).Localized();

        var daily = Ui.TextButton("DailyRewardButton", root, new Vector2(360, 300), new Vector2(460, 84), "Daily reward", art.SecondaryButton, art.PanelText, menu.DailyRewardButtonClicked).Localized();
        var dailyIcon = Ui.Box("Coin", daily.Transform, new Vector2(170, 300), new Vector2(52), Color.White, 0, art.CoinIcon);
        dailyIcon.RaycastTarget = false;
        Ui.TextButton("LeaderboardsButton", root, new Vector2(190, 160), new Vector2(300, 80), "Leaderboards", art.SecondaryButton, art.PanelText,
            () => GameCenterController.instance?.ShowLeaderboardEM()).Localized();
        Ui.TextButton("AchievementsButton", root, new Vector2(530, 160), new Vector2(300, 80), "Achievements", art.SecondaryButton, art.PanelText,
            () => GameCenterController.instance?.ShowAchievementsEM()).Localized();

        menu.nextRewardToast = BuildToast(root, art, new Vector2(360, 229));

        var front = Ui.Box("FrontPanels", root, BoardLayout.CanvasCentre, BoardLayout.Canvas, art.Overlay);
        front.GameObject.SetActive(false);
        menu.frontPanels = front.GameObject;
        menu.menuPanel = MainMenuSettingsPanel.Build(front.Transform, menu, art);
        menu.dailyRewardPanel = MainMenuDailyPanel.Build(front.Transform, menu, art, coins.Icon);
        menu.quitPanel = BuildQuitPanel(front.Transform, menu, art);
        // With no panel open, Escape asks whether to quit.
        PanelKeys.On(root.GameObject, menu.OpenQuitConfirmation);

        var gate = GameObject.Create("GDPRManager", root).AddComponent<GDPRManager>();
        gate.gdprCanvas = SplashTermsPanel.BuildConsentCanvas(art);
    }

    private static Toast BuildToast(Transform root, SceneArt art, Vector2 at)
    {
        var pill = Ui.Box("NextRewardToast", root, at, new Vector2(620, 48), art.Panel, 24);
        pill.RaycastTarget = false;
        var toast = pill.AddComponent<Toast>();
        toast.message = Ui.Label("Message", pill.Transform, at, new Vector2(590, 40), "", 25, art.PanelText);
        toast.message.RaycastTarget = false;
        pill.GameObject.SetActive(false);
        return toast;
    }

    /// <summary>The small question Escape asks on the main menu: Enter quits, Escape stays.</summary>
    private static GameObject BuildQuitPanel(Transform front, MainMenuController menu, SceneArt art)
    {
        var centre = BoardLayout.CanvasCentre;
        var panel = Ui.Box("QuitPanel", front, centre, new Vector2(520, 300), art.Panel, 36);
        Ui.Label("Question", panel.Transform, centre + new Vector2(0, 70), new Vector2(460, 64), "Quit Vinto?", 46, art.PanelText).Localized();
        var quit = Ui.TextButton("Quit", panel.Transform, centre + new Vector2(-115, -60), new Vector2(200, 86), "Quit", art.Button, art.ButtonText, menu.QuitGame).Localized();
        Ui.TextButton("Stay", panel.Transform, centre + new Vector2(115, -60), new Vector2(200, 86), "Stay", art.SecondaryButton, art.PanelText, menu.CloseAllPanels).Localized();
        PanelKeys.On(panel.GameObject, menu.CloseAllPanels).defaultButton = quit;
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static (Text Text, GameObject Icon) BuildCoins(Transform root, SceneArt art, Vector2 centre)
    {
        var pill = Ui.Box("CoinsButton", root, centre, new Vector2(180, 64), art.SecondaryButton, 32);
        pill.RaycastTarget = false;
        var icon = Ui.Box("CoinIcon", pill.Transform, centre - new Vector2(58, 0), new Vector2(50), Color.White, 0, art.CoinIcon);
        icon.RaycastTarget = false;
        var text = Ui.Label("CoinsText", pill.Transform, centre + new Vector2(22, 0), new Vector2(110, 48), "0", 34, art.PanelText);
        return (text, icon.GameObject);
    }
}
