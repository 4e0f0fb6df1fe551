using System.Numerics;
using Vinto.App;
using Vinto.App.Shell;
using Vinto.Board;
using Vinto.Engine;
using Vinto.Scenes.Type;
using Vinto.Services.GameServices;

namespace Vinto.Scenes;

/// <summary>The covering panel layer with the in-game menu and the question whether to restart.</summary>
public static class MenuPanels
{
    public static void Build(Transform root, BoardManager manager, SceneArt art, Action leaveForMainMenu, Action restartGame)
    {
        var centre = BoardLayout.CanvasCentre;
        var front = Ui.Box("FrontPanels", root, centre, BoardLayout.Canvas, art.Overlay);
        manager.frontPanels = front.GameObject;

        var menu = PanelKit.Build("MenuPanel", front.Transform, BoardLayout.BoardCentre, new Vector2(PanelKit.Width, PanelKit.BoardPanelHeight), art, "Menu");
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
        AddGameServicesButtons(menu, row - 4 * PanelKit.RowStep, art);
        menu.AddComponent<RatingOnShow>();
        manager.menuPanel = menu.GameObject;

        var ask = PanelKit.Build("AskForRestartingPanel", front.Transform, BoardLayout.BoardCentre, new Vector2(PanelKit.Width, 400), art, "Restart");
        var question = PanelKit.BodyTop(ask) - 30;
        Ui.Label("Question", ask.Transform, new Vector2(ask.Centre.X, question), new Vector2(PanelKit.RowSize(ask).X, 48), "Restart the game?", TypeScale.Body.Bold, art.PanelText);
        Ui.Label("Warning", ask.Transform, new Vector2(ask.Centre.X, question - 48), new Vector2(PanelKit.RowSize(ask).X, 40), "Your current game will be lost.", TypeScale.Body, art.PanelText.WithAlpha(0.75f));
        PanelKit.Pair(ask, PanelKit.LastRow(ask), ("Yes", "Yes", restartGame), ("No", "No", manager.CloseAllPanels), art, PairPrimary.First);
        ask.AddComponent<RatingOnShow>();
        manager.askForRestartingPanel = ask.GameObject;

        menu.GameObject.SetActive(false);
        ask.GameObject.SetActive(false);
        front.GameObject.SetActive(false);
    }

    /// <summary>Makes a button of the pair a toggle whose caption says the state ("Music: on").</summary>
    private static void BindToggle(Button button, string caption, Func<Utility, bool> read, Action<Utility, bool> write)
    {
        var label = button.GetComponentInChildren<Text>()!;
        button.RemoveAllListeners();
        button.AddListener(() =>
        {
            if (Utility.instance is not { } utility) return;
            write(utility, !read(utility));
            label.Value = Caption(caption, read(utility));
        });
        button.AddComponent<PanelText>().Bind(label, () => Utility.instance is { } u ? Caption(caption, read(u)) : caption);
    }

    /// <summary>
    /// The leaderboards button (which shows the sign-in state through its "Text" caption) and the achievements button,
    /// named as the settings name them.
    /// </summary>
    private static void AddGameServicesButtons(PanelFrame menu, float y, SceneArt art)
    {
        var boards = PanelKit.Button(menu, "LeaderboardButton", y, "Leaderboards", art, () => GameCenterController.instance?.ShowLeaderboardEM(), primary: false);
        boards.GetComponentInChildren<Text>()!.GameObject.Name = "Text";
        boards.AddComponent<LeaderboardButtonScript>();
        PanelKit.Button(menu, "AchievementsButton", y - PanelKit.RowStep, "Achievements", art, () => GameCenterController.instance?.ShowAchievementsEM(), primary: false);
    }

    private static string Caption(string caption, bool on) => $"{caption.Localize()}: {(on ? "on" : "off").Localize()}";
}
