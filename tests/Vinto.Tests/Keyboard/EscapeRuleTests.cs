/*
 * Drives real scenes headless and checks what one press of Escape does on each kind of panel, on a
 * bare board and after game over. Open brings up a Classic panel by name, PressEscape sends the
 * key, and Shown tells whether a panel can be seen. The tests then look at the active scene, the
 * save file and the preferences, since leaving a board must also save it or, after the end, drop
 * it. The last test walks the object trees and collects panels that have no PanelKeys on
 * themselves or on a panel above them.
 */
using Vinto.App;
using Vinto.App.Keys;
using Vinto.App.Shell;
using Vinto.Core;
using Vinto.Economy;
using Vinto.Engine;
using Vinto.Modes.Classic;
using Vinto.Scenes;
using Vinto.Tests.Levels;
using Vinto.Tests.Support;
using Vinto.Tests.TimeChallenge;

namespace Vinto.Tests.Keyboard;

/// <summary>
/// Escape closes the topmost open panel or screen and nothing under it; only a board with no panel goes back to the
/// main menu. Each case opens a panel as the game does and presses the real key.
/// </summary>
public sealed class EscapeRuleTests
{
    /// <summary>
    /// The engine knows the key as Key.Back. Callers look at the active scene right afterwards, so
    /// a scene change started by the key has to be complete within these two steps.
    /// </summary>
    private static void PressEscape(HeadlessHost headless)
    {
        headless.PressKey(Key.Back);
        headless.Step(2);
    }

    /// <summary>
    /// Null counts as not shown, and so does a panel that is active itself but sits under an
    /// inactive parent.
    /// </summary>
    private static bool Shown(GameObject? panel) => panel is { ActiveInHierarchy: true };

    private static BoosterController Boosters(GameHost host) => host.Singletons.Get<BoosterController>()!;

    /// <summary>Opens a Classic panel; returns the panel Escape must close and the panel that must stay under it.</summary>
    public static TheoryData<string> ClassicPanels => new()
    {
        "menu", "restart question", "rating over the menu", "booster explanations",
        "one booster's explanation", "locked booster card", "level up", "booster unlocked", "booster shop", "rank badge",
    };

    /// <summary>
    /// Each name in ClassicPanels needs a case here, otherwise the default throws and the test
    /// fails. Stays is null where the test makes no claim about what lies underneath.
    /// </summary>
    private static (GameObject Closed, GameObject? Stays) Open(ClassicGame game, string panel)
    {
        var gm = game.Gm;
        var boosters = Boosters(game.Host);
        switch (panel)
        {
            case "menu":
                gm.OpenMenuPanel();
                return (gm.PanelView.menuPanel!, null);
            case "restart question":
                gm.OpenMenuPanel();
                gm.AskForRestarting();
                return (gm.PanelView.askForRestartingPanel!, null);
            case "rating over the menu":
                gm.OpenMenuPanel();
                // The rating panel is created at run time beside the game manager, not found in
                // the scene, and gets one step before the key is pressed. It is the one case that
                // checks that the menu beneath survives.
                var rating = RatePanelTemplate.ratePanel.Instantiate(gm.Transform.Parent);
                game.Headless.Step();
                return (rating, gm.PanelView.menuPanel!);
            case "booster explanations":
                boosters.ButtonInfo();
                return (boosters.infoBoosterScreen!, null);
            case "one booster's explanation":
                boosters.ButtonInfo();
                boosters.ButtonInfoSingle(1);
                return (boosters.infoBoosterSingleScreens[1], null);
            case "locked booster card":
                boosters.OpenMBoosterInfoPanel();
                return (gm.BoosterView.mBoosterInfo!, null);
            case "level up":
                // Shown directly rather than by playing up to a new level; the same goes for the
                // unlocked booster below.
                gm.LevelView.levelUpPanel!.SetActive(true);
                return (gm.LevelView.levelUpPanel, null);
            case "booster unlocked":
                gm.LevelView.boosterUnlockedPanel!.SetActive(true);
                return (gm.LevelView.boosterUnlockedPanel, null);
            case "booster shop":
                // Shown looks at the whole chain of parents, so the holding layer is switched on
                // along with the shop panel.
                gm.PanelView.frontPanels!.SetActive(true);
                gm.BoosterView.boosterBuyPanel!.SetActive(true);
                gm.BoosterView.wBoosterBuyPanel!.SetActive(true);
                return (gm.BoosterView.boosterBuyPanel, null);
            case "rank badge":
                // Despite its name, this call brings up globalRankOpen: it is the button of the
                // closed badge.
                boosters.ButtonGlobalRankClosed();
                return (boosters.globalRankOpen!, null);
            default:
                throw new ArgumentException(panel);
        }
    }

    [Theory]
    [MemberData(nameof(ClassicPanels))]
    public void Escape_closes_just_the_topmost_Classic_panel_and_the_game_goes_on(string panel)
    {
        using var game = new ClassicGame();
        var (closed, stays) = Open(game, panel);
        game.Headless.Step();
        // Without this check a panel that never opened would pass as closed by Escape.
        Assert.True(Shown(closed));

        PressEscape(game.Headless);

        Assert.False(Shown(closed));
        if (stays is not null) Assert.True(Shown(stays), "the panel under the closed one closed too");
        // On a bare board the same key leads to the main menu, so the unchanged scene shows that
        // the press was used up by the panel.
        Assert.Equal(SceneFlow.ClassicScene, game.Host.Scenes.ActiveScene?.Name);
        Assert.Equal(GameModes.Classic, game.Prefs.GetInt("GameMode"));
    }

    [Fact]
    public void Escape_on_the_board_with_no_panel_goes_back_to_the_main_menu_with_the_game_saved()
    {
        using var game = new ClassicGame();
        game.Lay("1 2 . .");

        PressEscape(game.Headless);

        Assert.Equal(SceneFlow.MainMenuScene, game.Host.Scenes.ActiveScene?.Name);
        Assert.True(File.Exists(Path.Combine(game.Folder, "gamesave.save")));
        // Escape on the board means going back one level, not leaving the program.
        Assert.False(game.Host.QuitRequested);
    }

    [Theory]
    [InlineData("start")]
    [InlineData("pause")]
    public void Escape_on_the_time_challenges_start_or_pause_panel_closes_it_and_the_clock_runs(string panel)
    {
        // With begin set to false the test opens the start or pause panel itself, and timerActive
        // afterwards shows that closing either one sets the clock going.
        using var game = new TimeChallengeGame(begin: false);
        var tcm = game.Tcm;
        if (panel == "pause") tcm.OpenTCMPausePanel();
        else tcm.OpenTCMStartingPanel();
        game.Headless.Step();
        var shown = panel == "pause" ? tcm.tcmPausePanel : tcm.tcmStartingPanel;
        Assert.True(game.Shown(shown));

        PressEscape(game.Headless);

        Assert.False(game.Shown(shown));
        Assert.True(tcm.timerActive);
        Assert.Equal(SceneFlow.TimeChallengeScene, game.Host.Scenes.ActiveScene?.Name);
    }

    [Fact]
    public void Escape_on_the_level_prize_collects_it()
    {
        using var game = new LevelsGame();
        // The moves fit stage targets of 3, 1 and 2 with the middle stage lowering: two 2s make a
        // 3; two 3s make a 2; two more 3s make a 2, which with the other 2 makes a 1; two 1s make
        // a 2.
        game.Lay("2 . . .");
        game.Place(0, 1, 2);
        game.Place(0, 0, 3);
        game.Place(1, 0, 3);
        game.Place(1, 1, 3);
        game.Place(1, 2, 1);
        Assert.True(game.Gm.Ending.levelEndingPrizePanel!.ActiveSelf);
        // Read after the last placement, so that the difference of 10 is the prize alone.
        var coins = game.Gm.Coins;

        PressEscape(game.Headless);
        game.Headless.StepSeconds(3);

        Assert.Equal(coins + 10, game.Gm.Coins);
        Assert.False(game.Gm.Ending.levelEndingPrizePanel.ActiveSelf);
        Assert.Equal(2, game.Prefs.GetInt("almCurrentLevel"));
    }

    [Fact]
    public void Escape_at_game_over_ends_the_game_once_and_the_next_visit_starts_a_fresh_board()
    {
        using var game = new ClassicGame();
        // All the numbers differ and one slot is free, so the dragged tile fills the board and
        // ends the game.
        game.Lay("1 2 3 4", "5 6 7 8", "9 10 11 12", "13 14 15 .");
        game.DragNextTileTo(3, 3);
        game.Settle();
        Assert.True(Shown(game.Gm.PanelView.gameOverPanel));
        Assert.Equal(1, game.Prefs.GetInt("PlayGamesCount"));

        PressEscape(game.Headless);
        Assert.Equal(SceneFlow.MainMenuScene, game.Host.Scenes.ActiveScene?.Name);
        // The finished game must leave no save behind, or the next visit would load a full board
        // and end at once, counting the same game twice in PlayGamesCount.
        Assert.False(File.Exists(Path.Combine(game.Folder, "gamesave.save")));

        Assert.Null(VintoGame.EnterMode(game.Host, "classic"));
        game.Headless.Step(5);
        // Entering the mode loads the scene again, so the manager is taken afresh from the static
        // instance.
        var next = GameManager.instance!;
        Assert.True(next.isBoardEmpty());
        Assert.False(Shown(next.PanelView.gameOverPanel));
        Assert.Equal(1, game.Prefs.GetInt("PlayGamesCount"));
    }

    [Fact]
    public void A_full_time_challenge_board_left_by_Escape_is_not_resumed_to_end_again()
    {
        using var game = new TimeChallengeGame();
        game.Lay("1 2 3 4", "5 6 7 8", "9 10 11 12", "13 14 15 16");
        // The end is called directly on a full board without equal tiles. PlayGamesCount is
        // checked before and after the reload, because resuming this board would raise it to 2.
        game.Tcm.GameOver();
        game.Headless.Step();
        Assert.Equal(1, game.Prefs.GetInt("PlayGamesCount"));

        PressEscape(game.Headless);
        Assert.Equal(SceneFlow.MainMenuScene, game.Host.Scenes.ActiveScene?.Name);
        game.Reload();

        Assert.True(game.Tcm.isBoardEmpty());
        Assert.False(game.Shown(game.Tcm.PanelView.gameOverPanel));
        Assert.Equal(1, game.Prefs.GetInt("PlayGamesCount"));
    }

    /// <summary>
    /// Every panel of every scene carries its Escape behaviour, itself or through the panel that holds it: an object
    /// whose name says it is a panel or a screen is marked, so a new panel cannot forget the rule.
    /// </summary>
    [Theory]
    [InlineData("classic")]
    [InlineData("time")]
    [InlineData("levels")]
    [InlineData("menu")]
    public void Every_panel_of_a_scene_has_its_Escape_behaviour(string scene)
    {
        // The Classic game serves only as a running host here; the scene under test is loaded over
        // it. A null from EnterMode means the mode was entered.
        using var game = new ClassicGame();
        if (scene == "menu") game.Host.Scenes.LoadSceneNow(SceneFlow.MainMenuScene);
        else Assert.Null(VintoGame.EnterMode(game.Host, scene));
        game.Headless.Step(2);

        var unmarked = new List<string>();
        foreach (var root in game.Host.Scenes.ActiveScene!.Roots)
        {
            // The root needs a PanelKeys of its own, but it does not cover what lies below: the
            // walk starts at its children with covered false, otherwise every panel would pass.
            Assert.NotNull(root.GetComponent<PanelKeys>());
            foreach (var child in root.Transform.Children)
                Check(child.GameObject, covered: false, unmarked);
        }
        Assert.Empty(unmarked);
    }

    /// <summary>Layers that hold panels, and parts of the board's furniture named like panels.</summary>
    private static readonly HashSet<string> NotPanels =
    [
        "FrontPanels", "RootPanel", "TCMStartContinuePanels", "GamePlayPanel", "GamePlayPanelTop", "GamePlayPanelBottom",
        "BoosterInfoPanel", "TargetNumberArrowPanel", "CoinPanel",
    ];

    /// <summary>
    /// Walks down the tree and hands the mark on: an unmarked panel inside a marked one passes,
    /// because the outer one answers for it. A name in NotPanels excuses only that object, so
    /// panels held by such a layer are still checked.
    /// </summary>
    private static void Check(GameObject go, bool covered, List<string> unmarked)
    {
        var marked = go.GetComponent<PanelKeys>() is not null;
        var name = go.Name;
        // Goes by the spelling of the name, case included, so a panel named in another way escapes
        // this check. The explanations of single boosters have their own prefix because their
        // names need not end in Panel or Screen.
        var looksLikePanel = name.EndsWith("Panel", StringComparison.Ordinal) || name.EndsWith("Screen", StringComparison.Ordinal)
            || name.StartsWith("InfoBoosterSingle", StringComparison.Ordinal);
        if (looksLikePanel && !covered && !marked && !NotPanels.Contains(name)) unmarked.Add(name);
        foreach (var child in go.Transform.Children)
            Check(child.GameObject, covered || marked, unmarked);
    }
}
