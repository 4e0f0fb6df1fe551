/*
 * Drives the menu and the restart question of a running ClassicGame by clicks, direct calls and
 * the Back key, and checks panels, game state and scene changes. Widgets are found by object name:
 * Widget searches the whole scene, while Find searches below a given panel, and both rely on
 * TryFind. Panel calls and key presses are followed by a Step before their effect is used or
 * checked.
 */
using Vinto.Board;
using Vinto.Engine;
using Vinto.Tests.Support;

namespace Vinto.Tests.Board;

public class MenuTests
{
    /// <summary>
    /// Unlike TryFind, this throws when the name is missing, so a renamed button fails with its
    /// name in the message instead of a null reference later.
    /// </summary>
    private static GameObject Find(GameObject root, string name) =>
        root.Name == name ? root : root.Transform.Children.Select(c => TryFind(c.GameObject, name)).FirstOrDefault(f => f is not null)
            ?? throw new InvalidOperationException($"No object named {name}");

    /// <summary>
    /// Searches depth first, the object before its children, so with duplicate names the first one
    /// in that order wins. Null means the name is nowhere below.
    /// </summary>
    private static GameObject? TryFind(GameObject go, string name)
    {
        if (go.Name == name) return go;
        foreach (var child in go.Transform.Children)
            if (TryFind(child.GameObject, name) is { } found) return found;
        return null;
    }

    private static GameObject Widget(ClassicGame game, string name) =>
        game.Host.RootObjects.Select(r => TryFind(r, name)).First(f => f is not null)!;

    [Fact]
    public void The_menu_button_opens_the_menu_over_the_board_and_resume_closes_it()
    {
        using var game = new ClassicGame();
        game.Click(Widget(game, "MenuButton"));

        Assert.Equal(GameState.MenuPanelOpened, game.Gm.gameState);
        Assert.True(game.Gm.PanelView.menuPanel!.ActiveInHierarchy);
        Assert.False(game.NextTile.GetComponent<DragAndDrop>()!.Enabled);
        Assert.Contains("menu_click_sound", game.Audio.Played);

        game.Click(Find(game.Gm.PanelView.menuPanel, "Resume"));
        Assert.Equal(GameState.None, game.Gm.gameState);
        Assert.False(game.Gm.PanelView.frontPanels!.ActiveInHierarchy);
        Assert.True(game.NextTile.GetComponent<DragAndDrop>()!.Enabled);
    }

    /// <summary>
    /// The drop aims at an empty slot with the menu open, so a slot that stays empty shows that the
    /// menu blocked it.
    /// </summary>
    [Fact]
    public void The_open_menu_covers_the_board_from_drops()
    {
        using var game = new ClassicGame();
        game.Gm.OpenMenuPanel();
        game.Headless.Step();
        game.DragNextTileTo(1, 1);
        Assert.True(game.Slot(1, 1).IsEmpty);
    }

    [Fact]
    public void Restart_asks_first_and_yes_starts_a_new_game()
    {
        using var game = new ClassicGame();
        game.Place(0, 0, 6);
        game.Gm.OpenMenuPanel();
        game.Headless.Step();
        game.Click(Find(game.Gm.PanelView.menuPanel!, "Restart"));
        Assert.True(game.Gm.PanelView.askForRestartingPanel!.ActiveInHierarchy);
        Assert.False(game.Gm.PanelView.menuPanel!.ActiveInHierarchy);

        game.Click(Find(game.Gm.PanelView.askForRestartingPanel, "Yes"));
        // The new game appears only after some frames, and it is a new GameManager. The instance
        // must therefore be read again after these steps, because game.Gm still refers to the old
        // one.
        game.Headless.Step(3);

        var fresh = Vinto.Modes.Classic.GameManager.instance!;
        Assert.NotSame(game.Gm, fresh);
        Assert.True(fresh.isBoardEmpty());
        Assert.Equal((1, 1), (fresh.GetNextTile()!.Number, fresh.GetOtherNextTile()!.Number));
    }

    /// <summary>
    /// The first Back closes the question and leaves no front panel open, so the menu has to be
    /// reopened for the second press. Only the third, with nothing open, stores mode 0 and loads
    /// the main menu, and even that does not ask the host to quit.
    /// </summary>
    [Fact]
    public void Back_closes_the_restart_question_then_the_menu_then_leaves_the_mode()
    {
        using var game = new ClassicGame();
        game.Gm.OpenMenuPanel();
        game.Gm.AskForRestarting();

        game.Headless.PressKey(Key.Back);
        game.Headless.Step();
        Assert.False(game.Gm.PanelView.frontPanels!.ActiveInHierarchy);
        Assert.Equal(GameState.None, game.Gm.gameState);

        game.Gm.OpenMenuPanel();
        game.Headless.PressKey(Key.Back);
        game.Headless.Step();
        Assert.Equal(GameState.None, game.Gm.gameState);
        Assert.False(game.Host.QuitRequested);

        game.Headless.PressKey(Key.Back);
        game.Headless.Step();
        Assert.Equal(0, game.Prefs.GetInt("GameMode"));
        Assert.Equal(Vinto.App.SceneFlow.MainMenuScene, game.Host.Scenes.ActiveScene?.Name);
        Assert.False(game.Host.QuitRequested);
    }
}
