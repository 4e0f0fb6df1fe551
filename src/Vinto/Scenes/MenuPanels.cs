using System.Numerics;
using Vinto.App;
using Vinto.App.Keys;
using Vinto.App.Localization;
using Vinto.App.Shell;
using Vinto.Board;
using Vinto.Engine;
using Vinto.Services.GameServices;

namespace Vinto.Scenes;

/// <summary>
/// The covering panel layer with the in-game menu (play, music and sound, language, leaderboards, achievements,
/// credits) and the question whether to restart.
/// </summary>
public static class MenuPanels
{
    public static void Build(Transform root, BoardManager manager, SceneArt art, Action leaveForMainMenu, Action restartGame)
    {
        var centre = BoardLayout.CanvasCentre;
        // With no panel open, Escape leaves the mode; the board keeps its own keys.
        PanelKeys.On(root.GameObject, leaveForMainMenu, takesFocus: false);
        var front = Ui.Box("FrontPanels", root, centre, BoardLayout.Canvas, art.Overlay);
        manager.frontPanels = front.GameObject;

        var menu = Ui.Box("MenuPanel", front.Transform, centre, new Vector2(560, 960), art.Panel, 36);
        // Hidden at once, so that its settings wake up with their widgets in place when the menu first opens.
        menu.GameObject.SetActive(false);
        Ui.Label("Title", menu.Transform, centre + new Vector2(0, 400), new Vector2(480, 70), "Menu", 56, art.PanelText);
        Ui.TextButton("Resume", menu.Transform, centre + new Vector2(0, 285), new Vector2(380, 90), "Resume", art.Button, art.ButtonText, manager.CloseAllPanels);
        Ui.TextButton("Restart", menu.Transform, centre + new Vector2(0, 180), new Vector2(380, 90), "Restart", art.SecondaryButton, art.PanelText, manager.AskForRestarting);
        Ui.TextButton("MainMenu", menu.Transform, centre + new Vector2(0, 75), new Vector2(380, 90), "Main menu", art.SecondaryButton, art.PanelText, () =>
        {
            manager.BackToMainMenu();
            leaveForMainMenu();
        });
        AddToggle(menu.Transform, centre + new Vector2(-100, -35), "Music", art, u => u.musicOn, (u, on) => u.musicOn = on);
        AddToggle(menu.Transform, centre + new Vector2(100, -35), "Sound", art, u => u.sfxOn, (u, on) => u.sfxOn = on);
        var settings = menu.AddComponent<MenuController>();
        settings.creditsPanelTemplate = MainMenuCreditsPanel.Template(art);
        Ui.Label("LanguageCaption", menu.Transform, centre + new Vector2(-115, -135), new Vector2(180, 50), "Language", 32, art.PanelText, TextAlign.Left).Localized();
        settings.languagesDropdown = LanguageChoice.Build(menu.Transform, centre + new Vector2(90, -135), art, opensUpwards: true);
        AddGameServicesButtons(menu.Transform, centre + new Vector2(0, -240), art);
        Ui.TextButton("CreditsButton", menu.Transform, centre + new Vector2(0, -345), new Vector2(380, 80), "Credits", art.SecondaryButton, art.PanelText, settings.ShowCredits).Localized();
        LanguageChoice.Raise(settings.languagesDropdown);
        menu.AddComponent<RatingOnShow>();
        PanelKeys.On(menu.GameObject, manager.CloseAllPanels);
        manager.menuPanel = menu.GameObject;

        var ask = Ui.Box("AskForRestartingPanel", front.Transform, centre, new Vector2(560, 400), art.Panel, 36);
        Ui.Label("Question", ask.Transform, centre + new Vector2(0, 110), new Vector2(500, 64), "Restart the game?", 46, art.PanelText);
        Ui.Label("Warning", ask.Transform, centre + new Vector2(0, 40), new Vector2(500, 44), "Your current game will be lost.", 28, art.PanelText.WithAlpha(0.75f));
        Ui.TextButton("Yes", ask.Transform, centre + new Vector2(-120, -90), new Vector2(200, 86), "Yes", art.Button, art.ButtonText, restartGame);
        Ui.TextButton("No", ask.Transform, centre + new Vector2(120, -90), new Vector2(200, 86), "No", art.SecondaryButton, art.PanelText, manager.CloseAllPanels);
        ask.AddComponent<RatingOnShow>();
        PanelKeys.On(ask.GameObject, manager.CloseAllPanels);
        manager.askForRestartingPanel = ask.GameObject;

        ask.GameObject.SetActive(false);
        front.GameObject.SetActive(false);
    }

    private static void AddToggle(Transform parent, Vector2 position, string caption, SceneArt art, Func<Utility, bool> read, Action<Utility, bool> write)
    {
        Text? label = null;
        var button = Ui.TextButton(caption, parent, position, new Vector2(180, 76), caption, art.SecondaryButton, art.PanelText, () =>
        {
            if (Utility.instance is not { } utility) return;
            write(utility, !read(utility));
            label!.Value = Caption(caption, read(utility));
        });
        label = button.GetComponentInChildren<Text>(includeInactive: true);
        button.AddComponent<PanelText>().Bind(label!, () => Utility.instance is { } u ? Caption(caption, read(u)) : caption);
    }

    /// <summary>The leaderboards button (which shows the sign-in state) and the achievements button.</summary>
    private static void AddGameServicesButtons(Transform parent, Vector2 centre, SceneArt art)
    {
        var boards = Ui.Box("LeaderboardButton", parent, centre - new Vector2(110, 0), new Vector2(200, 76), art.SecondaryButton, 38);
        boards.AddComponent<Button>().AddListener(() => GameCenterController.instance?.ShowLeaderboardEM());
        var icon = Ui.Box("Image", boards.Transform, centre - new Vector2(175, 0), new Vector2(40), Color.White, 0, art.StarIcon);
        icon.RaycastTarget = false;
        Ui.Label("Text", boards.Transform, centre - new Vector2(90, 0), new Vector2(140, 40), "Scores", 28, art.PanelText);
        boards.AddComponent<LeaderboardButtonScript>();

        Ui.TextButton("AchievementsButton", parent, centre + new Vector2(110, 0), new Vector2(200, 76), "Awards", art.SecondaryButton, art.PanelText,
            () => GameCenterController.instance?.ShowAchievementsEM());
    }

    private static string Caption(string caption, bool on) => $"{caption.Localize()}: {(on ? "on" : "off").Localize()}";
}
