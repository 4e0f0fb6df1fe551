/*
 * Checks the developer's test panel: when F9 opens it, how it closes, and what its controls do.
 * AllowTestPanel turns the setting on in a running game, PressF9 sends the key and steps one
 * frame, and Panel and Widget find the objects by name under frontPanels. The tests then read the
 * manager's state, the preferences and the log, which records each time the panel is enabled or
 * disabled. The last tests cover a scene without a Classic manager and the loading of the setting
 * from its file.
 */
using Raylib_cs;
using Vinto.App.Shell;
using Vinto.Board;
using Vinto.Core;
using Vinto.Core.Settings;
using Vinto.Engine;
using Vinto.Engine.Raylib;
using Vinto.Tests.Support;

namespace Vinto.Tests.DevPanel;

public class TestPanelTests
{
    /// <summary>
    /// Registers a copy of the game's context in which only the settings differ. It works after the
    /// game has started, because the switch is looked up when the key is pressed.
    /// </summary>
    private static void AllowTestPanel(ClassicGame game, bool allowed = true) =>
        game.Host.Services.Register(GameContext.Of(game.Host) with { Settings = new GameSettings { Developer = new DeveloperSettings { TestPanel = allowed } } });

    /// <summary>
    /// The lookup goes through the transform tree, so the panel is also found while it is inactive;
    /// tests use this to check that it is closed.
    /// </summary>
    private static GameObject Panel(ClassicGame game) => game.Gm.PanelView.frontPanels!.Transform.Find("TestPanel")!.GameObject;

    private static GameObject Widget(ClassicGame game, string name) => Panel(game).Transform.Find(name)!.GameObject;

    private static void PressF9(ClassicGame game)
    {
        game.Headless.PressKey(Key.Developer);
        game.Headless.Step();
    }

    /// <summary>
    /// Gives the latest enable or disable line, or null if the panel was never switched, which is
    /// how a test tells a refused key press from an opened and closed panel.
    /// </summary>
    private static string? LastPanelLine(ClassicGame game) =>
        game.Host.Log.Recent.LastOrDefault(l => l.Contains("TestPanelScript: script was", StringComparison.Ordinal));

    [Fact]
    public void F9_opens_and_closes_the_panel_over_an_idle_board_only_when_the_switch_is_on()
    {
        using var game = new ClassicGame();
        // The headless host presses Key.Developer directly, so the link from the real F9 key needs
        // a check of its own.
        Assert.Equal(Key.Developer, RaylibInput.Map(KeyboardKey.F9, alt: false));

        PressF9(game);
        Assert.False(Panel(game).ActiveInHierarchy);
        // With the switch off the key must leave no trace: the front layer stays hidden, the game
        // stays idle and nothing is logged.
        Assert.False(game.Gm.PanelView.frontPanels!.ActiveSelf);
        Assert.Equal(GameState.None, game.Gm.gameState);
        Assert.Null(LastPanelLine(game));

        AllowTestPanel(game);
        PressF9(game);
        Assert.True(Panel(game).ActiveInHierarchy);
        Assert.Equal(GameState.MenuPanelOpened, game.Gm.gameState);
        Assert.EndsWith("TestPanelScript: script was enabled", LastPanelLine(game));
        // The panel covers the board: a drag onto a slot places nothing.
        game.DragNextTileTo(0, 0);
        game.Headless.Step(5);
        Assert.Null(game.Slot(0, 0).numberTile);

        PressF9(game);
        Assert.False(Panel(game).ActiveInHierarchy);
        Assert.Equal(GameState.None, game.Gm.gameState);
        Assert.EndsWith("TestPanelScript: script was disabled", LastPanelLine(game));
        // Placing a tile works again, which shows that closing gave the board back its input and
        // not only hid the panel.
        game.Place(0, 0, 3);
        Assert.Equal(3, game.Slot(0, 0).numberTile?.Number);
    }

    [Fact]
    public void The_panel_does_not_open_in_the_tutorial()
    {
        // The tutorial runs when the stored value is 0. The switch is turned on below, so the
        // refusal can only come from the tutorial.
        using var game = new ClassicGame(preferences: p => p.SetInt("isTutorialShown", 0));
        Assert.True(game.Gm.isTutorialMode);
        AllowTestPanel(game);
        PressF9(game);
        Assert.False(Panel(game).ActiveInHierarchy);
        Assert.Null(LastPanelLine(game));
    }

    [Fact]
    public void Back_closes_the_panel_and_the_mode_stays_with_the_panel_gone_from_its_layer()
    {
        using var game = new ClassicGame();
        AllowTestPanel(game);
        PressF9(game);

        game.Headless.PressKey(Key.Back);
        game.Headless.Step(2);
        Assert.False(Panel(game).ActiveSelf);
        Assert.False(game.Gm.PanelView.frontPanels!.ActiveSelf);
        // Back must be used up by the panel. If it also reached the game it could leave Classic,
        // and the stored mode would change.
        Assert.Equal(GameModes.Classic, Preferences.GameMode.Read(game.Prefs));

        // The menu shares the front layer with the test panel. Opening it activates that layer,
        // and a panel left active inside would appear together with the menu.
        game.Gm.OpenMenuPanel();
        game.Headless.Step();
        Assert.False(Panel(game).ActiveInHierarchy);
        Assert.True(game.Gm.PanelView.menuPanel!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0, 1, "Normal distribution")]
    [InlineData(1, 0, "Normal union smalls uniform")]
    public void The_dropdown_shows_the_stored_method_and_a_choice_is_logged_and_stored(int stored, int chosen, string chosenText)
    {
        // A data version of 4 keeps the stored method through the manager's start.
        using var game = new ClassicGame(preferences: p =>
        {
            p.SetInt("VintoAppVersion", 4);
            p.SetInt("distributionMethod", stored);
        });
        AllowTestPanel(game);
        PressF9(game);
        var dropdown = Widget(game, "DistributionDropdown");
        // Each row starts from one method and chooses the other, so neither the label nor the
        // stored value can pass by already being right.
        Assert.Equal(TestPanelScript.DistributionOptions[stored], dropdown.GetComponentInChildren<Text>()!.Value);

        // The first click opens the list and the second picks an option, named by its index, which
        // is also the value stored.
        game.Click(dropdown);
        game.Click(Widget(game, "DistributionList").Transform.Find($"Option{chosen}")!.GameObject);

        Assert.Contains(game.Host.Log.Recent, l => l.EndsWith(chosenText + " is selected", StringComparison.Ordinal));
        Assert.Equal(chosen, game.Prefs.GetInt("distributionMethod"));
        Assert.Equal(chosenText, dropdown.GetComponentInChildren<Text>()!.Value);
        Assert.False(Widget(game, "DistributionList").ActiveSelf);
        // A second store reads the file again, which proves that the choice was written to disk
        // and not only held in memory.
        Assert.Equal(chosen, new PreferenceStore(Path.Combine(game.Folder, "preferences.json")).GetInt("distributionMethod"));
    }

    [Fact]
    public void Tutorial_mode_makes_the_next_Classic_start_run_the_tutorial()
    {
        using var game = new ClassicGame();
        AllowTestPanel(game);
        PressF9(game);
        game.Click(Widget(game, "TutorialModeButton"));
        Assert.Equal(0, game.Prefs.GetInt("isTutorialShown"));
        // A missing number also reads as 0, so HasKey is needed to show that the button stored
        // one.
        Assert.True(game.Prefs.HasKey("isTutorialShown"));

        // The button affects only the next start, so the scene is loaded again before the mode is
        // checked.
        game.Reload();
        Assert.True(game.Gm.isTutorialMode);
    }

    [Fact]
    public void Game_over_ends_a_half_full_game_at_once_by_the_game_over_rules()
    {
        using var game = new ClassicGame();
        // Three tiles leave most of the board free, so the ordinary rules would not end this game;
        // only the button can.
        game.Lay("4 7 . .", ". 2 . .");
        game.Gm.SaveGameToFile();
        Assert.True(File.Exists(game.Gm.SaveFilePath));
        AllowTestPanel(game);
        PressF9(game);

        game.Click(Widget(game, "GameOverButton"));

        Assert.False(Panel(game).ActiveSelf);
        Assert.True(game.Gm.PanelView.gameOverPanel!.ActiveInHierarchy);
        Assert.Equal(GameState.MenuPanelOpened, game.Gm.gameState);
        // The forced end does the same work as a real one: the save is removed, the game is
        // counted and the biggest number, 7, is stored. The tiles themselves stay on the board.
        Assert.False(File.Exists(game.Gm.SaveFilePath));
        Assert.Equal(1, game.Prefs.GetInt("PlayGamesCount"));
        Assert.Equal(7, game.Prefs.GetInt("highestNumber"));
        Assert.Equal(new int?[,] { { 4, 7, null, null }, { null, 2, null, null }, { null, null, null, null }, { null, null, null, null } }, game.Board());
    }

    [Fact]
    public void Without_a_Classic_manager_the_panel_says_so_and_ends_nothing()
    {
        var headless = new HeadlessHost(new HostOptions { Seed = 1 });
        TestPanelScript? panel = null;
        headless.Host.Scenes.Register("Bare", _ =>
        {
            // The object carries the controller's tag but no manager component, so the search by
            // tag succeeds and the search for the script fails.
            var other = GameObject.Create("Controller");
            other.Tag = BoardTags.GameController;
            panel = GameObject.Create("TestPanel").AddComponent<TestPanelScript>();
        });
        headless.Host.Scenes.LoadSceneNow("Bare");
        headless.Step();

        Assert.Contains(headless.Host.Log.Recent, l => l.EndsWith("Cannot find 'GameController' script", StringComparison.Ordinal));
        Assert.Null(panel!.gm);
        panel.ShowGameOverScreen();
        // One line comes from the panel's start and one from the button. The button must report
        // the missing manager again instead of failing on null, and must not count a game.
        Assert.Equal(2, headless.Host.Log.Recent.Count(l => l.EndsWith("Cannot find 'GameController' script", StringComparison.Ordinal)));
        Assert.Equal(0, headless.Host.Prefs.GetInt("PlayGamesCount"));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("""{ "developer": { "testPanel": true } }""", true)]
    [InlineData("""{ "display": { "interfaceScale": 1.2 } }""", false)]
    public void The_switch_is_off_by_default_and_read_from_the_settings_file(string? file, bool on)
    {
        // A folder of its own for each row keeps one settings file from being read by another; the
        // finally block removes it even when a check fails.
        var folder = Path.Combine(Path.GetTempPath(), "vinto-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            if (file is not null) File.WriteAllText(Path.Combine(folder, GameSettings.FileName), file);
            // A file that sets only other options must leave the switch off, just like a missing
            // file.
            Assert.Equal(on, GameSettings.Load(folder, new Log()).Developer.TestPanel);
            // Loading without a file writes one with the defaults, so the switch can be found
            // there and turned on by hand.
            if (file is null) Assert.Contains("\"testPanel\": false", File.ReadAllText(Path.Combine(folder, GameSettings.FileName)), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
