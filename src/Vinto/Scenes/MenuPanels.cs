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
    /// <summary>The in-game menu's width: as wide as the game-over panel, so that it covers the next tiles, the bin and the boosters whole.</summary>
    private const float MenuWidth = 680;
    private const float MenuBottom = 8;
    /// <summary>From a row of buttons to the language's, whose dropdown is lower than a button.</summary>
    private const float LanguageStep = PanelKit.ButtonHeight / 2 + PanelKit.ButtonGap + 35;

    /// <summary>
    /// The in-game menu: low on the canvas, over the next tiles, the bin and the boosters; its top edge lies between
    /// two rows of the board, so that the rows it leaves show whole.
    /// </summary>
    private static readonly (Vector2 Centre, Vector2 Size) MenuPlace = MenuArea();

    private static (Vector2, Vector2) MenuArea()
    {
        // Six rows of buttons, the switches and the language between them, the title.
        var content = 2 * PanelKit.Padding + PanelKit.TitleHeight + PanelKit.ButtonGap + PanelKit.ButtonHeight + 5 * PanelKit.RowStep + 2 * LanguageStep;
        var top = BoardLayout.RowEdgeAtOrAbove(MenuBottom + content);
        return (new Vector2(BoardLayout.CanvasCentre.X, (top + MenuBottom) / 2), new Vector2(MenuWidth, top - MenuBottom));
    }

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
        // The rows hang from the bottom edge; what the top edge's line leaves over goes under the title.
        var row = menu.Bottom + PanelKit.Padding + PanelKit.ButtonHeight / 2 + 2 * PanelKit.RowStep;
        var language = row + LanguageStep;
        var switches = language + LanguageStep;
        var first = switches + 3 * PanelKit.RowStep;
        PanelKit.Button(menu, "Resume", first, "Resume", art, manager.CloseAllPanels);
        PanelKit.Button(menu, "Restart", first - PanelKit.RowStep, "Restart", art, manager.AskForRestarting, primary: false);
        PanelKit.Button(menu, "MainMenu", first - 2 * PanelKit.RowStep, "Main menu", art, () =>
        {
            manager.BackToMainMenu();
            leaveForMainMenu();
        }, primary: false);
        var settings = menu.AddComponent<MenuController>();
        // The settings panel's switches, two to the row.
        (settings.musicOnImage, settings.musicoffImage, settings.sfxOnImage, settings.sfxoffImage) = (ShellArt.SwitchOn, ShellArt.SwitchOff, ShellArt.SwitchOn, ShellArt.SwitchOff);
        var left = menu.Centre.X - menu.Size.X / 2 + PanelKit.Padding;
        settings.buttonMusicImage = MainMenuSettingsPanel.Switch(menu, left, menu.Centre.X - PanelKit.ButtonGap / 2, switches, "Music", art, settings.ToggleMusic);
        settings.buttonSfxImage = MainMenuSettingsPanel.Switch(menu, menu.Centre.X + PanelKit.ButtonGap / 2 + PanelKit.Padding, menu.ContentRight, switches, "Sound", art, settings.ToggleSfx);
        settings.creditsPanelTemplate = MainMenuCreditsPanel.Template(art, MenuPlace);
        // Over the three rows under it, whole, and no further than the card's content.
        settings.languagesDropdown = LanguageChoice.Build(menu, language, art, columns: 2, listBottom: menu.Bottom + PanelKit.Padding);
        AddGameServicesButtons(menu, row, art);
        PanelKit.Button(menu, "CreditsButton", row - 2 * PanelKit.RowStep, "Credits", art, settings.ShowCredits, primary: false).Localized();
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
}
