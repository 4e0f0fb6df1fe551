/*
 * Checks which button carries the focus ring as keys and the pointer are used, in the main menu,
 * in the quit question and in the menus over a classic game. A test builds its own game, sends a
 * key through Press, which also steps one frame, and then reads the ring back through Ring and
 * Focused. The ring is looked up afresh at each read, so a test can follow it from a menu into the
 * panel that opens above it. Results are judged by the name of the ringed button, by the panels
 * shown and by what is left on the board.
 */
using System.Numerics;
using Vinto.App.Keys;
using Vinto.Engine;
using Vinto.Tests.Shell;
using Vinto.Tests.Support;
using Vinto.Ui;

namespace Vinto.Tests.Keyboard;

/// <summary>The focus ring between the buttons of the topmost panel, driven by the real keys.</summary>
public sealed class FocusRingTests
{
    private static ShellGame InMenu() => MainMenuTests.InMenu();

    /// <summary>
    /// The step belongs to the press: an assertion right after this call reads the state left by
    /// the frame that had the key.
    /// </summary>
    private static void Press(HeadlessHost headless, Key key)
    {
        headless.PressKey(key);
        headless.Step();
    }

    /// <summary>
    /// Looks at the root objects themselves, not at their children, and throws when none of them
    /// has a ring.
    /// </summary>
    private static FocusRing Ring(GameHost host) => host.Scenes.ActiveScene!.Roots.Select(r => r.GetComponent<FocusRing>()).First(r => r is not null)!;

    /// <summary>
    /// Null means that the ring is not showing, even if it still remembers a button, so a test for
    /// null is a test for "put out".
    /// </summary>
    private static string? Focused(GameHost host) => Ring(host) is { Shown: true } ring ? ring.Focused!.GameObject.Name : null;

    [Fact]
    public void Tab_and_the_arrows_walk_the_main_menus_buttons_in_reading_order_and_wrap()
    {
        using var game = InMenu();
        Assert.Null(Focused(game.Host));

        Press(game.Headless, Key.NextFocus);
        Assert.Equal("SettingsButton", Focused(game.Host));
        var walk = new List<string?>();
        // Even turns use Tab and odd turns Down, so the list comes out in order only if both keys
        // go one button forward. Eight turns from SettingsButton end on StatisticsButton, the last
        // in the order.
        for (var i = 0; i < 8; i++)
        {
            Press(game.Headless, i % 2 == 0 ? Key.NextFocus : Key.Down);
            walk.Add(Focused(game.Host));
        }
        Assert.Equal(["ClassicButton", "TimeChallengeButton", "LevelsButton", "DailyChallengeButton", "DailyRewardButton", "LeaderboardsButton", "AchievementsButton", "StatisticsButton"], walk);

        // The ninth step forward wraps from the last button to the first, and the step back below
        // wraps the other way.
        Press(game.Headless, Key.Right);
        Assert.Equal("SettingsButton", Focused(game.Host));
        Press(game.Headless, Key.PreviousFocus);
        Assert.Equal("StatisticsButton", Focused(game.Host));
    }

    [Fact]
    public void Enter_presses_the_ringed_button_and_the_panel_it_opens_takes_the_ring()
    {
        using var game = InMenu();
        Press(game.Headless, Key.NextFocus);
        Press(game.Headless, Key.Confirm);
        game.Headless.Step();

        Assert.True(game.IsShown("MenuPanel"));
        // Takes the button itself rather than its name, because the check is about where it hangs
        // in the tree: it must be a descendant of MenuPanel.
        var ringed = Ring(game.Host).Focused;
        Assert.NotNull(ringed);
        Assert.True(ringed!.Transform.IsChildOf(game.Find("MenuPanel").Transform), "the ring stayed outside the open panel");
    }

    [Fact]
    public void The_quit_question_rings_Stay_first_and_Enter_there_keeps_the_game()
    {
        using var game = InMenu();
        game.PressBack();
        Assert.True(game.IsShown("QuitPanel"));
        Assert.Equal(SceneArt.Instance.Button, game.Find("Stay").GetComponent<Image>()!.Color);
        Assert.Equal(SceneArt.Instance.SecondaryButton, game.Find("Quit").GetComponent<Image>()!.Color);

        Press(game.Headless, Key.NextFocus);
        Assert.Equal("Stay", Focused(game.Host));
        Press(game.Headless, Key.Confirm);
        Assert.False(game.IsShown("QuitPanel"));
        Assert.False(game.Host.QuitRequested);

        // With the ring already in use, the question opens with it on Stay; Quit is one step away.
        game.PressBack();
        game.Headless.Step();
        Assert.Equal("Stay", Focused(game.Host));
        // Going back from Stay reaches Quit, and Confirm there must ask the host to quit, which
        // shows that Enter follows the ring and not a fixed answer.
        Press(game.Headless, Key.PreviousFocus);
        Assert.Equal("Quit", Focused(game.Host));
        Press(game.Headless, Key.Confirm);
        Assert.True(game.Host.QuitRequested);
    }

    [Fact]
    public void The_pointer_puts_the_ring_out()
    {
        using var game = InMenu();
        Press(game.Headless, Key.NextFocus);
        Assert.NotNull(Focused(game.Host));

        // A move with no click is enough to hide the ring.
        game.Headless.PointerMoveTo(new Vector2(300, 40));
        game.Headless.Step();
        Assert.Null(Focused(game.Host));
    }

    [Fact]
    public void Over_an_open_in_game_menu_the_arrows_move_the_ring_and_never_the_board()
    {
        using var game = new ClassicGame();
        // Fetched before the menu opens, so that the highlight of the board's own keyboard play
        // can be checked after the arrows were pressed.
        var keyboard = game.Host.Scenes.ActiveScene!.Roots.SelectMany(r => new[] { r.GetComponentInChildren<Vinto.Board.KeyboardPlay>() }).First(k => k is not null)!;
        game.Gm.OpenMenuPanel();
        game.Headless.Step();

        Press(game.Headless, Key.Down);
        Press(game.Headless, Key.Down);
        Assert.Equal("Restart", Focused(game.Host));
        Assert.False(keyboard.HighlightShown);

        Press(game.Headless, Key.Confirm);
        game.Headless.Step();
        Assert.True(game.Gm.PanelView.askForRestartingPanel!.ActiveInHierarchy);
        // The same Confirm must not have dropped the next tile: its parent is still something
        // other than a board slot.
        Assert.Null(game.Gm.GetNextTile()?.Transform.Parent?.GameObject.GetComponent<Vinto.Board.Slot>());
    }

    [Fact]
    public void The_restart_question_rings_No_first_and_Enter_keeps_the_game()
    {
        using var game = new ClassicGame();
        // The 1 at (0, 0) is the witness: after a restart the slot would no longer hold it, and
        // the checks for 1 below would fail.
        game.Lay("1 2 . .");
        var ask = game.Gm.PanelView.askForRestartingPanel!;
        game.Gm.OpenMenuPanel();
        game.Headless.Step();
        Press(game.Headless, Key.Down);
        Press(game.Headless, Key.Down);
        Press(game.Headless, Key.Confirm);
        game.Headless.Step();
        Assert.True(ask.ActiveInHierarchy);
        Assert.Equal("No", Focused(game.Host));
        Assert.Equal(SceneArt.Instance.Button, ask.Transform.Find("No")!.GameObject.GetComponent<Image>()!.Color);

        Press(game.Headless, Key.Confirm);
        game.Headless.Step();
        Assert.False(ask.ActiveInHierarchy);
        Assert.Equal(1, game.Slot(0, 0).numberTile?.Number);

        // The mouse player's Enter, with no ring: the same answer.
        game.Gm.OpenMenuPanel();
        game.Gm.AskForRestarting();
        // The ring was in use from the keys above. Moving the pointer hides it, so the Enter that
        // follows meets the question with no button ringed.
        game.Headless.PointerMoveTo(new Vector2(20, 20));
        game.Headless.Step();
        Press(game.Headless, Key.Confirm);
        game.Headless.Step();
        Assert.False(ask.ActiveInHierarchy);
        Assert.Equal(1, game.Slot(0, 0).numberTile?.Number);
    }
}
