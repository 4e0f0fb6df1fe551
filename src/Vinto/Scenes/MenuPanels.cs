using System.Numerics;
using Vinto.App.Keys;
using Vinto.App.Shell;
using Vinto.Board;
using Vinto.Core;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Services.GameServices;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.Scenes;

/// <summary>
/// The covering panel layer with the in-game menu (play, music and sound, language, leaderboards, achievements,
/// credits) and the question whether to restart.
/// </summary>
public static class MenuPanels
{
    /// <summary>
    /// The in-game menu: low on the canvas and as wide as the game-over panel, so that it covers the next tiles, the
    /// bin and the boosters whole; its top lies over the board.
    /// </summary>
    private static readonly (Vector2 Centre, Vector2 Size) MenuPlace = (new Vector2(BoardLayout.CanvasCentre.X, 8 + 872 / 2f), new Vector2(680, 872));

    /// <summary>What the restart question asks, and what it warns of, unless a mode says otherwise.</summary>
    public static readonly (string Question, string Warning) GameRestart = ("Restart the game?", "Your current game will be lost.");

    public static void Build(Transform root, BoardManager manager, SceneArt art, Action leaveForMainMenu, Action restartGame,
        (string Question, string Warning)? restartTexts = null)
    {
        var (question, warning) = restartTexts ?? GameRestart;
        var centre = BoardLayout.CanvasCentre;
        // With no panel open, Escape leaves the mode; the board keeps its own keys.
        PanelKeys.On(root.GameObject, leaveForMainMenu, takesFocus: false);
        var front = UiKit.Box("FrontPanels", root, centre, BoardLayout.Canvas, art.Overlay);
        manager.PanelView.frontPanels = front.GameObject;

        var menu = PanelKit.Build("MenuPanel", front.Transform, MenuPlace.Centre, MenuPlace.Size, art, "Menu");
        // Hidden at once, so that its settings wake up with their widgets in place when the menu first opens.
        menu.GameObject.SetActive(false);
        var row = PanelKit.BodyTop(menu) - PanelKit.ButtonHeight / 2;
        PanelKit.Button(menu, "Resume", row, "Resume", art, manager.CloseAllPanels);
        PanelKit.Button(menu, "Restart", row - PanelKit.RowStep, "Restart", art, manager.AskForRestarting, primary: false);
        PanelKit.Button(menu, "MainMenu", row - 2 * PanelKit.RowStep, "Main menu", art, () =>
        {
            manager.BackToMainMenu();
            leaveForMainMenu();
        }, primary: false);
        var (music, sound) = PanelKit.Pair(menu, row - 3 * PanelKit.RowStep, ("Music", "Music", () => { }), ("Sound", "Sound", () => { }), art, PairPrimary.Neither);
        BindToggle(music, "Music", u => u.musicOn, (u, on) => u.musicOn = on);
        BindToggle(sound, "Sound", u => u.sfxOn, (u, on) => u.sfxOn = on);
        var settings = menu.AddComponent<MenuController>();
        settings.creditsPanelTemplate = MainMenuCreditsPanel.Template(art, MenuPlace);
        // Too little room under the language for a column of eight: its list takes two.
        settings.languagesDropdown = LanguageChoice.Build(menu, row - 4 * PanelKit.RowStep, art, columns: 2);
        AddGameServicesButtons(menu, row - 5 * PanelKit.RowStep, art);
        PanelKit.Button(menu, "CreditsButton", row - 7 * PanelKit.RowStep, "Credits", art, settings.ShowCredits, primary: false).Localized();
        LanguageChoice.Raise(settings.languagesDropdown);
        menu.AddComponent<RatingOnShow>();
        PanelKeys.On(menu.GameObject, manager.CloseAllPanels);
        manager.PanelView.menuPanel = menu.GameObject;

        var ask = PanelKit.Build("AskForRestartingPanel", front.Transform, BoardLayout.BoardCentre, new Vector2(PanelKit.Width, 400), art, "Restart");
        var questionY = PanelKit.BodyTop(ask) - 30;
        UiKit.Label("Question", ask.Transform, new Vector2(ask.Centre.X, questionY), new Vector2(PanelKit.RowSize(ask).X, 48), question, TypeScale.Body.Bold, art.PanelText);
        UiKit.Label("Warning", ask.Transform, new Vector2(ask.Centre.X, questionY - 48), new Vector2(PanelKit.RowSize(ask).X, 40), warning, TypeScale.Body, art.PanelText.WithAlpha(0.75f));
        // No keeps the game: it wears the accent colour, and the focus ring and Enter start on it.
        var (_, keep) = PanelKit.Pair(ask, PanelKit.LastRow(ask), ("Yes", "Yes", restartGame), ("No", "No", manager.CloseAllPanels), art, PairPrimary.Second);
        ask.AddComponent<RatingOnShow>();
        PanelKeys.On(ask.GameObject, manager.CloseAllPanels).defaultButton = keep;
        manager.PanelView.askForRestartingPanel = ask.GameObject;

        ask.GameObject.SetActive(false);
        front.GameObject.SetActive(false);
    }

    /// <summary>Makes a button of the pair a toggle whose caption says the state ("Music: on").</summary>
    private static void BindToggle(Button button, string caption, Func<Utility, bool> read, Action<Utility, bool> write)
    {
        var host = button.Host;
        var label = button.GetComponentInChildren<Text>(includeInactive: true)!;
        button.RemoveAllListeners();
        button.AddListener(() =>
        {
            if (host.Singletons.Get<Utility>() is not { } utility) return;
            write(utility, !read(utility));
            label.Value = Caption(caption, read(utility));
        });
        button.AddComponent<PanelText>().Bind(label, () => host.Singletons.Get<Utility>() is { } u ? Caption(caption, read(u)) : caption);
    }

    /// <summary>
    /// The leaderboards button (which shows the sign-in state through its "Text" caption) and the achievements button,
    /// named as the settings name them.
    /// </summary>
    private static void AddGameServicesButtons(PanelFrame menu, float y, SceneArt art)
    {
        var host = menu.GameObject.Host;
        var boards = PanelKit.Button(menu, "LeaderboardButton", y, "Leaderboards", art, () => host.Singletons.Get<GameCenterController>()?.ShowLeaderboardEM(), primary: false);
        boards.GetComponentInChildren<Text>(includeInactive: true)!.GameObject.Name = "Text";
        boards.AddComponent<LeaderboardButtonScript>();
        PanelKit.Button(menu, "AchievementsButton", y - PanelKit.RowStep, "Achievements", art, () => host.Singletons.Get<GameCenterController>()?.ShowAchievementsEM(), primary: false);
    }

    /// <summary>The switch's message ("Music: {0}") with its state, so that each language words and agrees it itself.</summary>
    private static string Caption(string caption, bool on) => (caption + ": {0}").Localize(on ? "on" : "off");
}
