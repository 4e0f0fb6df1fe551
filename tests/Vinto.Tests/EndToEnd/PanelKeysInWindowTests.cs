/*
 * Runs the desktop program through scripted key presses and clicks, and judges the outcome by log
 * lines, the exit code and the files left behind. Each test puts preferences, and where needed a
 * saved game, into the session's data folder before Launch, because the program starts from what
 * it finds there. Canvas points come mostly from headless games that are laid out the same way,
 * and are mapped into the real window when the mouse is used. The log grows through the whole run,
 * so the tests wait for a further occurrence of a line, not merely its presence. Files are checked
 * for their final contents only after Close, when the program has ended.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Vinto.Tests.Levels;
using Vinto.Tests.Support;

namespace Vinto.Tests.EndToEnd;

/// <summary>
/// The keys of panels in the real window, with real key presses: each Escape is taken by the topmost panel only, as
/// the program's log records, and what it does (a prize collected, a game ended once) shows in the files it leaves;
/// the focus keys move the ring both ways.
/// </summary>
public sealed class PanelKeysInWindowTests
{
    /// <summary>
    /// Shared by the headless games and the launched program, so that a Classic game prepared here
    /// matches the one in the window.
    /// </summary>
    private const int Seed = 3;

    private static void Escape(DesktopSession desktop, string takenBy)
    {
        // Counted before the key goes out, since the same line may already be in the log. With one
        // earlier "Canvas in MainMenu" line, for example, the wait is for a second; without the
        // count the old line would satisfy it at once and the next key could come too early.
        var before = desktop.CountInLog(takenBy);
        desktop.Mouse.Key("Escape");
        desktop.WaitForLog(takenBy, before + 1);
    }

    /// <summary>
    /// The window is captured anew for each click, so the point is mapped with its present position
    /// and size.
    /// </summary>
    private static void Click(DesktopSession desktop, Vector2 canvasPoint) =>
        desktop.Mouse.Click(desktop.Window, desktop.Screen().ToWindow(canvasPoint));

    /// <summary>
    /// Read from disk on each call, so call it once the program has closed and its last values are
    /// written. A missing file or "ints" section fails the test with an exception.
    /// </summary>
    private static JsonObject Preferences(DesktopSession desktop) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(desktop.DataDirectory, "preferences.json")))!["ints"]!.AsObject();

    /// <summary>Copies what a prepared headless game left (its saved game and preferences) into the program's folder.</summary>
    private static void CopyInto(string from, DesktopSession desktop, params string[] files)
    {
        // Overwriting is needed because the session's constructor has already written a
        // preferences.json of its own.
        foreach (var file in files)
            File.Copy(Path.Combine(from, file), Path.Combine(desktop.DataDirectory, file), overwrite: true);
    }

    /// <summary>
    /// Walks down the layers one Escape at a time: menu panel, booster card, the bare game, then
    /// the main menu with its reward and quit question. The panel named in each expected line
    /// proves which layer took the key.
    /// </summary>
    [Fact]
    public void Escape_closes_the_topmost_panel_then_goes_back_and_on_the_main_menu_asks_before_quitting()
    {
        Vector2 menuButton, lockedBooster;
        using (var oracle = new BoardOracle(Seed))
        {
            // The window offers no way to look up objects by name, so the positions are read from
            // a headless game, which is disposed before the real program starts.
            var p = FindPosition(oracle.Game.Host, "MenuButton");
            menuButton = new Vector2(p.X, p.Y);
            var w = oracle.Game.Host.Singletons.Get<Vinto.Economy.BoosterController>()!.boosterButtons[0]!.Transform.Position;
            lockedBooster = new Vector2(w.X, w.Y);
        }
        using var desktop = new DesktopSession();
        // Replaces the file made by the session's constructor, so the tutorial key has to be
        // repeated here beside the added one.
        File.WriteAllText(Path.Combine(desktop.DataDirectory, "preferences.json"),
            $$"""{ "ints": { "{{BoardOracle.TutorialShownKey}}": 1, "Gdpr_Control": 1 }, "strings": {} }""");
        desktop.Launch(Seed);
        // Launch returns once the loop runs, which does not tell that the scene is ready to be
        // clicked.
        desktop.WaitForLog("Scene loaded: ClassicMode");

        Click(desktop, menuButton);
        Escape(desktop, "Escape pressed over MenuPanel in ClassicMode");
        // Booster W is locked at level 1: its card explains when it unlocks.
        Click(desktop, lockedBooster);
        Escape(desktop, "Escape pressed over BoosterWInfo in ClassicMode");
        // Two Escapes have been taken by now; a count of zero shows that they closed panels
        // without also leaving the game.
        Assert.Equal(0, desktop.CountInLog("Scene loaded: MainMenu"));

        Escape(desktop, "Escape pressed over Canvas in ClassicMode");
        desktop.WaitForLog("Scene loaded: MainMenu");

        // The day's reward is offered on arrival.
        Escape(desktop, "Escape pressed over DailyRewardPanel in MainMenu");
        Escape(desktop, "Escape pressed over Canvas in MainMenu");
        Escape(desktop, "Escape pressed over QuitPanel in MainMenu");
        // The previous Escape was logged over QuitPanel, so the question was open and has taken
        // the key; the program must still be running.
        Assert.False(desktop.Game.HasExited, "Escape on the quit question quit");

        // Enter keeps the game: the next Escape asks again. Quit is a step of the ring away from Stay.
        Escape(desktop, "Escape pressed over Canvas in MainMenu");
        desktop.Mouse.Key("Return");
        // That Canvas takes this Escape, and not QuitPanel, proves that Enter closed the question.
        // It also opens the question again for the Tab and Enter below.
        Escape(desktop, "Escape pressed over Canvas in MainMenu");
        Assert.False(desktop.Game.HasExited, "Enter on the quit question quit");
        desktop.Mouse.Key("Tab");
        desktop.Mouse.Key("Return");
        // The program ends by its own quit button here, so the test waits for the exit and does
        // not call Close, which would address a window that is gone.
        Assert.Equal(0, desktop.Game.WaitForExit(GameProcess.ExitTimeout));
        Assert.Contains("Application Quit", desktop.Game.LogText());
    }

    /// <summary>
    /// Checks the direction of Shift+Tab by its result: Enter must start Classic, the entry before
    /// the one that three Tabs reach.
    /// </summary>
    [Fact]
    public void Shift_Tab_moves_the_focus_back_when_it_comes_while_the_game_waits()
    {
        using var desktop = new DesktopSession();
        File.WriteAllText(Path.Combine(desktop.DataDirectory, "preferences.json"),
            $$"""{ "ints": { "{{BoardOracle.TutorialShownKey}}": 1, "Gdpr_Control": 1 }, "strings": {} }""");
        desktop.Launch(Seed);
        desktop.WaitForLog("Scene loaded: ClassicMode");
        Escape(desktop, "Escape pressed over Canvas in ClassicMode");
        desktop.WaitForLog("Scene loaded: MainMenu");
        Escape(desktop, "Escape pressed over DailyRewardPanel in MainMenu");

        // The menu button, Classic, Time challenge, then back to Classic. Each key comes after the menu has gone
        // idle, so it is read from the events that woke the waiting window.
        foreach (var key in new[] { "Tab", "Tab", "Tab", "shift+Tab", "Return" })
        {
            // The pause comes before each key, the first included, so that none arrives while the
            // menu is still drawing from the one before.
            Thread.Sleep(TimeSpan.FromSeconds(1));
            desktop.Mouse.Key(key);
        }
        // The first occurrence is from the launch, so the second is the one that Enter caused.
        desktop.WaitForLog("Scene loaded: ClassicMode", 2);
        // Neither count can be negative, so a sum of zero means that neither other mode was
        // opened, as could happen if Shift+Tab were ignored or taken as a plain Tab.
        Assert.Equal(0, desktop.CountInLog("Scene loaded: TimeChallengeMode") + desktop.CountInLog("Scene loaded: VizerUvivuMode"));
        Assert.Equal(0, desktop.Close());
    }

    /// <summary>
    /// Prepares a levels game headlessly, finishes it with one real drag, and dismisses the prize
    /// with Escape. The coins and the level in the preferences then show that the prize was still
    /// paid.
    /// </summary>
    [Fact]
    public void Escape_on_the_level_prize_keeps_the_prize()
    {
        Vector2 takeFrom, drop;
        int coins;
        var prepared = Directory.CreateTempSubdirectory("vinto-e2e-prep-").FullName;
        using (var prep = new LevelsGame(preferences: p => p.SetInt(BoardOracle.TutorialShownKey, 1), folder: prepared))
        {
            // One drop short of level 1's end, as the level tests play it.
            prep.Lay("2 . . .");
            prep.Place(0, 1, 2);
            prep.Place(0, 0, 3);
            prep.Place(1, 0, 3);
            prep.Place(1, 1, 3);
            prep.NextTile.Number = 1;
            prep.Headless.Step();
            // The board and the preferences go to separate files; both must be on disk before
            // CopyInto takes them.
            prep.Gm.SaveGameToFile();
            prep.Prefs.Flush();
            // The balance before the prize, against which the 10 coins are checked at the end.
            coins = prep.Gm.Coins;
            var from = prep.NextTile.Transform.Position;
            var slot = prep.Slot(1, 2).Transform.Position;
            takeFrom = new Vector2(from.X, from.Y);
            drop = new Vector2(slot.X, slot.Y);
            using var desktop = new DesktopSession();
            CopyInto(prepared, desktop, "preferences.json", "almgamesave.save");

            desktop.Launch(Seed, "levels");
            desktop.WaitForLog("Scene loaded: VizerUvivuMode");
            desktop.Drag(takeFrom, drop);
            desktop.WaitForLog("Level done: the prize panel offers 10 coins");

            Escape(desktop, "Escape pressed over LevelEndingPrizePanel in VizerUvivuMode");
            desktop.WaitForLog("Level prize collected: 10 coins");
            // The Escape that collected the prize must not also act as a step back to the main
            // menu.
            Assert.Equal(0, desktop.CountInLog("Scene loaded: MainMenu"));
            Assert.Equal(0, desktop.Close());
            Assert.Equal(coins + 10, Preferences(desktop)["coins"]!.GetValue<int>());
            Assert.Equal(2, Preferences(desktop)["almCurrentLevel"]!.GetValue<int>());
        }
    }

    /// <summary>
    /// Fills the last slot by a real drag to end a Classic game, leaves by Escape, and enters
    /// Classic again to see that nothing of the ended game returns.
    /// </summary>
    [Fact]
    public void Escape_at_game_over_ends_the_game_once_and_the_next_visit_starts_on_an_empty_board()
    {
        Vector2 takeFrom, drop;
        var prepared = Directory.CreateTempSubdirectory("vinto-e2e-prep-").FullName;
        using (var prep = new ClassicGame(Seed, p =>
        {
            p.SetInt(BoardOracle.TutorialShownKey, 1);
            p.SetInt("Gdpr_Control", 1);
        }, prepared))
        {
            // The numbers 1 to 15 are all different and only slot (3, 3) is free. The next tile is
            // set to 20, which equals none of them, so the drop fills the board without a merge.
            prep.Lay("1 2 3 4", "5 6 7 8", "9 10 11 12", "13 14 15 .");
            prep.SetNextNumber(20);
            prep.Headless.Step();
            prep.Gm.SaveGameToFile();
            prep.Prefs.Flush();
            var from = prep.NextTile.Transform.Position;
            var slot = prep.Slot(3, 3).Transform.Position;
            takeFrom = new Vector2(from.X, from.Y);
            drop = new Vector2(slot.X, slot.Y);
            using var desktop = new DesktopSession();
            CopyInto(prepared, desktop, "preferences.json", "gamesave.save");

            desktop.Launch(Seed);
            desktop.WaitForLog("Scene loaded: ClassicMode");
            desktop.Drag(takeFrom, drop);
            desktop.WaitForLog("Classic game over with a score of");

            Escape(desktop, "Escape pressed over GameOverPanel in ClassicMode");
            desktop.WaitForLog("Scene loaded: MainMenu");
            // Checked before Classic is entered again, because the new game writes a save of its
            // own under the same name.
            Assert.False(File.Exists(desktop.SaveFile), "the ended game was kept to be resumed");
            Escape(desktop, "Escape pressed over DailyRewardPanel in MainMenu");

            Click(desktop, new Vector2(360, 798));
            desktop.WaitForLog("Scene loaded: ClassicMode", 2);
            Assert.Equal(0, desktop.Close());
            // An exact count over the whole run, since WaitForLog is content with one or more and
            // would not notice a game ended twice.
            Assert.Equal(1, desktop.CountInLog("Classic game over with a score of"));
            Assert.Equal(1, Preferences(desktop)["PlayGamesCount"]!.GetValue<int>());
            // Flattens the rows of the saved board into one list of numbers, in which 0 stands for
            // an empty slot.
            var board = desktop.InspectSave()["TilePlaces"]!.AsArray().SelectMany(row => row!.AsArray()).Select(n => n!.GetValue<int>());
            Assert.All(board, n => Assert.Equal(0, n));
        }
    }

    /// <summary>
    /// Searches the root objects in order and returns the position of the first match; a missing
    /// name throws, so a renamed object fails here and not as a click in the wrong place.
    /// </summary>
    private static System.Numerics.Vector3 FindPosition(Vinto.Engine.GameHost host, string name)
    {
        foreach (var root in host.RootObjects)
            if (Find(root, name) is { } found) return found.Transform.Position;
        throw new InvalidOperationException($"no {name}");
    }

    /// <summary>
    /// Depth first, with the object itself tested before its children, so a parent wins over a
    /// descendant of the same name. Null means that the whole subtree has no match and lets the
    /// caller go on to the next one.
    /// </summary>
    private static Vinto.Engine.GameObject? Find(Vinto.Engine.GameObject go, string name)
    {
        if (go.Name == name) return go;
        foreach (var child in go.Transform.Children)
            if (Find(child.GameObject, name) is { } found) return found;
        return null;
    }
}
