/*
 * Plays the Levels mode through its endings: the safe and the prize panel after a level, the end
 * panel after level 50, and game over on a full board. Tests lay a board, place the last tiles and
 * then use the panels' own buttons, reading back coins, preferences, the save file and the board
 * as text. In that text a dot is an empty slot and x a locked one. FinishLevelOne brings a game to
 * its first prize, and TryToPlay with FindShown tries the player's moves while a panel should
 * block them. The next level is already loaded while the prize of the finished one is still on
 * show, and several checks depend on that.
 */
using Vinto.App.ServiceScreens;
using Vinto.Board;
using Vinto.Engine;
using Vinto.Modes.Levels;

namespace Vinto.Tests.Levels;

public class LevelEndingTests
{
    /// <summary>Plays level 1 to its end: stage 1 by one merge, stage 2 down to 1, stage 3 up to 2.</summary>
    private static void FinishLevelOne(LevelsGame game)
    {
        // The two 2s make the 3 that ends stage 1. In stage 2 a merge lowers: 3 on 3 gives 2 at
        // (0, 0), the 3 at (1, 0) waits, and the 3 at (1, 1) joins it to make 2, which takes in
        // the other 2 and becomes 1. The last 1 beside it makes 2 and ends stage 3.
        game.Lay("2 . . .");
        game.Place(0, 1, 2);
        game.Place(0, 0, 3);
        game.Place(1, 0, 3);
        game.Place(1, 1, 3);
        game.Place(1, 2, 1);
        Assert.True(game.Gm.Ending.levelEndingPrizePanel!.ActiveSelf);
    }

    [Fact]
    public void The_opening_safe_and_the_prize_panel_keep_every_drop_and_key_off_the_board_and_shade_it_once()
    {
        // One booster in stock gives the booster keys and buttons something to spend. The count
        // must still be 1 at the end.
        using var game = new LevelsGame(preferences: p => p.SetInt("booster_w_count", 1));
        game.Lay("2 . . .");
        game.Place(0, 1, 2);
        game.Place(0, 0, 3);
        game.Place(1, 0, 3);
        game.Place(1, 1, 3);
        // The last tile is dragged by hand instead of with Place, so that the test can stop while
        // the safe is opening, before the prize panel is there.
        game.NextTile.Number = 1;
        game.DragNextTileTo(1, 2);
        Assert.True(game.Headless.StepUntil(() => game.Gm.Ending.safeOpeningAnimation!.ActiveSelf, 300));
        // Read before the first attempt to play, so that a coin gained or spent by any of the
        // three attempts shows up at the end.
        var coins = game.Gm.Coins;
        TryToPlay(game);
        Assert.True(game.Headless.StepUntil(() => game.Gm.Ending.levelEndingPrizePanel!.ActiveSelf, 120));
        Assert.Equal((2, 1), (game.Gm.currentLevel, game.Gm.currentStage));
        var cover = game.Gm.Ending.levelEndingPrizeCover!;
        // While the safe is over the board the panel's cover stays fully clear. Otherwise two
        // shades would lie on top of each other.
        Assert.Equal(0, cover.Color.A);
        // Level 2 is loaded by now and its board must hold no number, so nothing tried during the
        // opening has landed on it.
        Assert.DoesNotMatch("[0-9]", game.Board());
        // Gives the new level a known tile, so that a restart, a booster or a drop would change
        // the board text compared at the end.
        game.Lay(". . . .", ". . . .", ". . . .", "4 . . .");
        var nextLevel = game.Board();
        TryToPlay(game);
        // A double-prize video closed early leaves the panel open, and the safe gone from over the board.
        var sponsor = game.Host.Scenes.Persistent.Select(o => o.GetComponentInChildren<SponsorScreen>(includeInactive: true)).First(s => s is not null)!;
        game.Click(LevelsGame.Named<Button>(game.Gm.Ending.levelEndingPrizePanel!, "Double"));
        game.Headless.Step(2);
        game.Click(sponsor.closeButton!);
        game.Headless.Step(2);
        TryToPlay(game);

        Assert.Equal(nextLevel, game.Board());
        Assert.Equal(coins, game.Gm.Coins);
        Assert.Equal(1, game.Prefs.GetInt("booster_w_count"));
        Assert.True(game.Gm.Ending.levelEndingPrizePanel!.ActiveSelf);
        Assert.False(game.Gm.Ending.safeOpeningAnimation!.ActiveSelf);
        Assert.True(cover.Color.A >= 0.5f, "with the safe gone the prize panel shades the board itself");
        Assert.False(game.Gm.PanelView.menuPanel!.ActiveInHierarchy);
        Assert.False(game.Gm.BoosterView.boosterBuyPanel!.ActiveInHierarchy);
    }

    [Fact]
    public void The_board_under_the_prize_is_shaded_once_whichever_of_the_safe_and_the_panel_comes_first()
    {
        using var game = new LevelsGame();
        var ending = game.Gm.Ending;
        // Here the panel comes first and the safe second, the reverse of a played level. The empty
        // list is enough, as the test looks at the shade and not at the prizes.
        ending.OpenPrizePanel([]);
        Assert.True(ending.levelEndingPrizeCover!.Color.A >= 0.5f, "the panel alone shades the board");
        game.Gm.StartSafeOpeningAnimation();
        game.Headless.Step();
        Assert.Equal(0, ending.levelEndingPrizeCover.Color.A);
        // There is no step between closing the safe and the check, so the close itself has to
        // bring the shade back.
        game.Gm.CloseSafeOpeningAnimation();
        Assert.True(ending.levelEndingPrizeCover.Color.A >= 0.5f, "with the safe gone the panel shades the board");
    }

    /// <summary>
    /// Searches depth first and turns back at an inactive object, so a button under a hidden parent
    /// is not found even if it is active itself. Both the name and a Button component must match.
    /// The result is null when nothing fits.
    /// </summary>
    private static Button? FindShown(Transform at, string name)
    {
        if (!at.GameObject.ActiveSelf) return null;
        if (at.GameObject.Name == name && at.GameObject.GetComponent<Button>() is { } button) return button;
        return at.Children.Select(c => FindShown(c, name)).FirstOrDefault(b => b is not null);
    }

    /// <summary>Every way a player can act on the board: the board keys, the booster keys and buttons, the bar's buttons and a drag onto an empty slot.</summary>
    private static void TryToPlay(LevelsGame game)
    {
        foreach (var key in new[] { Key.Confirm, Key.Delete, Key.Digit1, Key.Digit2, Key.Digit3 })
        {
            game.Headless.PressKey(key);
            game.Headless.Step();
        }
        // The array may have empty places, which are passed over.
        foreach (var button in game.Gm.GetComponent<Vinto.Economy.BoosterController>()!.boosterButtons)
            if (button is not null) game.Click(button);
        // The search is made again for each name, after the click before it, because that click
        // may have shown or hidden the next button. A name that is not on show is skipped.
        foreach (var name in new[] { "RestartLevelButton", "MenuButton", "Resume" })
            if (game.Host.RootObjects.Select(r => FindShown(r.Transform, name)).FirstOrDefault(b => b is not null) is { } hud) game.Click(hud);
        // Slot (2, 2) is free on the boards this is used with, so a refused drop there is due to
        // the panels and not to a tile in the way.
        if (game.Gm.GetNextTile() is { } tile)
        {
            var from = tile.Transform.Position;
            var to = game.Slot(2, 2).Transform.Position;
            game.Headless.Drag(new System.Numerics.Vector2(from.X, from.Y), new System.Numerics.Vector2(to.X, to.Y));
        }
        // Gives a drop or an opening panel ten frames to take effect before the caller looks.
        game.Headless.Step(10);
    }

    [Fact]
    public void The_safe_opens_and_then_shines()
    {
        using var game = new LevelsGame();
        var skeleton = game.Gm.Ending.safeOpeningAnimation!.GetComponent<SkeletonAnimation>()!;
        game.Gm.StartSafeOpeningAnimation();
        game.Headless.Step();
        // The opening plays once without looping. Within the next second the skeleton must change
        // by itself to the looping shine, which lasts until the safe is closed.
        Assert.Equal(("opening", false), (skeleton.CurrentAnimation, skeleton.Loop));
        game.Headless.StepSeconds(1f);
        Assert.Equal(("shining", true), (skeleton.CurrentAnimation, skeleton.Loop));
        game.Gm.CloseSafeOpeningAnimation();
        Assert.False(game.Gm.Ending.safeOpeningAnimation.ActiveSelf);
    }

    [Fact]
    public void The_header_names_the_finished_level_behind_its_prize_and_the_next_once_it_is_collected()
    {
        using var game = new LevelsGame();
        FinishLevelOne(game);
        // The level counter moves on before the prize is collected while the header stays behind,
        // so the two differ until Collect is clicked.
        Assert.Equal(2, game.Gm.currentLevel);
        Assert.Equal("1", game.Gm.currentLevelNumberText!.Value);

        game.Click(LevelsGame.Named<Button>(game.Gm.Ending.levelEndingPrizePanel!, "Collect"));
        game.Headless.Step(2);
        Assert.Equal("2", game.Gm.currentLevelNumberText.Value);
    }

    [Fact]
    public void The_double_prize_pays_twice_after_the_video_and_nothing_when_it_is_skipped()
    {
        using var game = new LevelsGame();
        FinishLevelOne(game);
        var coins = game.Gm.Coins;
        // The search includes inactive objects so that the screen is found while it is closed.
        var sponsor = game.Host.Scenes.Persistent.Select(o => o.GetComponentInChildren<SponsorScreen>(includeInactive: true)).First(s => s is not null)!;

        game.Click(LevelsGame.Named<Button>(game.Gm.Ending.levelEndingPrizePanel!, "Double"));
        game.Headless.Step(2);
        Assert.True(sponsor.IsOpen);
        // Closing the video early must pay nothing and leave the panel open, which is what lets
        // Double be clicked a second time below.
        game.Click(sponsor.closeButton!);
        game.Headless.Step(2);
        Assert.Equal(coins, game.Gm.Coins);
        Assert.True(game.Gm.Ending.levelEndingPrizePanel!.ActiveSelf);

        game.Click(LevelsGame.Named<Button>(game.Gm.Ending.levelEndingPrizePanel!, "Double"));
        // Long enough for the video to run to its end. The prize of level 1 is 10, so twice that
        // makes the 20 added here.
        game.Headless.StepSeconds(2.5f);
        Assert.Equal(coins + 20, game.Gm.Coins);
        Assert.False(game.Gm.Ending.levelEndingPrizePanel.ActiveSelf);
        Assert.Equal(GameState.None, game.Gm.gameState);
    }

    [Fact]
    public void Collecting_the_last_prize_shows_the_end_panel_and_level_one_starts_anew()
    {
        using var game = new LevelsGame();
        var gm = game.Gm;
        gm.currentLevel = 50;
        gm.RestartCurrentLevel();
        // Set after the restart, because restarting a level puts the stage back to 1. The stored
        // stage is set to match.
        gm.currentStage = 3;
        game.Prefs.SetInt("almCurrentStage", 3);
        // The last target of level 50 is 34, so a single merge of 33 and 33 finishes the level.
        game.Lay("33 . . .");
        game.Place(0, 1, 33);
        Assert.Equal("500", gm.Ending.levelEndingPrizeAmount!.Value);
        // The stored level goes one past the last. A later start with this value has no level to
        // load and shows the end panel.
        Assert.Equal(51, game.Prefs.GetInt("almCurrentLevel"));
        // No level 51: the finished board stays, with level 50's locked slots.
        Assert.Equal(". . . . / x . . x / . . . . / . . x .", game.Board().Replace("34", "."));

        game.Click(LevelsGame.Named<Button>(gm.Ending.levelEndingPrizePanel!, "Collect"));
        game.Headless.Step(2);
        Assert.True(gm.Ending.almEndGamePanel!.ActiveSelf);

        // Puts a save file on disk first, so that its absence after the reset proves that the
        // reset deleted it.
        gm.SaveGameToFile();
        game.Click(LevelsGame.Named<Button>(gm.Ending.almEndGamePanel!, "ResetGameToLevel1"));
        game.Headless.Step(3);
        // The reset brings a new manager, and Rebind makes the game object follow it. From here on
        // gm is the old one, so the checks go through game.Gm.
        game.Rebind();
        Assert.NotSame(gm, game.Gm);
        Assert.False(File.Exists(game.SaveFile));
        Assert.Equal((1, 1), (game.Gm.currentLevel, game.Gm.currentStage));
        Assert.Equal((1, 1), (game.Prefs.GetInt("almCurrentLevel"), game.Prefs.GetInt("almCurrentStage")));
        Assert.Equal(". . . . / . . . . / . . . . / . . . .", game.Board());
        Assert.False(game.Gm.Ending.almEndGamePanel!.ActiveSelf);
    }

    [Fact]
    public void A_start_past_the_last_level_shows_the_end_panel_over_the_finished_last_level()
    {
        using var game = new LevelsGame(preferences: p => p.SetInt("almCurrentLevel", 51));
        var gm = game.Gm;
        Assert.True(gm.Ending.almEndGamePanel!.ActiveSelf);
        Assert.Equal("34 . . . / x . . x / . . . . / . . x .", game.Board());
        Assert.Equal("50", gm.currentLevelNumberText!.Value);
        // The third target still wears picture 1, the look of a stage in progress, and not picture
        // 2, which finished stages get.
        Assert.True(gm.Targets.targetNumber3Images[1]!.Enabled);
        Assert.Equal("34", gm.Targets.targetNumber3Texts[0]!.Value);

        // Nothing is left to play: a drop is refused.
        gm.CloseALMEndGamePanel();
        // Slot (2, 1) is neither taken nor locked on this board, so the refusal comes from the
        // level being over.
        game.DragNextTileTo(2, 1);
        game.Headless.Step(3);
        Assert.Null(game.Slot(2, 1).numberTile);
        // The restart button leads back to the end panel.
        gm.RestartCurrentLevel();
        Assert.True(gm.Ending.almEndGamePanel.ActiveSelf);
    }

    /// <summary>
    /// The other numbers on the board stop at 8, so the value given here is the largest one, and it
    /// makes the difference between the two titles.
    /// </summary>
    [Theory]
    [InlineData(16, "SUPERB!")]
    [InlineData(9, "NOT BAD!")]
    public void A_full_board_ends_the_game_with_the_level_and_stage_and_deletes_the_file(int biggest, string title)
    {
        using var game = new LevelsGame();
        var gm = game.Gm;
        gm.currentStage = 3;
        // Writes a save file, so that the check after the game over has something that must be
        // gone.
        gm.SaveGameToFile();
        var played = gm.PlayGamesCount;
        // One slot is free, and the 7 dropped there has 1, 2 and 5 around it. Nothing merges, the
        // board is full and the game ends.
        game.Lay("1 2 3 4", "5 6 7 8", $"{biggest} x 1 2", "3 4 5 .");
        game.Place(3, 3, 7);

        Assert.True(gm.PanelView.gameOverPanel!.ActiveSelf);
        Assert.Equal(GameState.MenuPanelOpened, gm.gameState);
        Assert.False(File.Exists(game.SaveFile));
        Assert.Equal(played + 1, gm.PlayGamesCount);
        var controller = gm.PanelView.gameOverPanel.GetComponent<ALMGameOverController>()!;
        Assert.Equal(("1", "1", "3"), (controller.gameOverPanelLevelText!.Value, controller.gameOverPanelLastLevelReachedText!.Value, controller.gameOverPanelStageText!.Value));
        Assert.Equal(title, controller.TitleText!.Value);
        // The score field gets 16 children, as many as the 4 by 4 board has slots.
        Assert.Equal(16, game.Host.FindWithTag(BoardTags.ScoreGameField)!.Transform.ChildCount);

        // The restart of the level is the way on.
        game.Click(LevelsGame.Named<Button>(gm.PanelView.gameOverPanel, "NewGame"));
        game.Headless.Step(2);
        Assert.False(gm.PanelView.gameOverPanel.ActiveSelf);
        Assert.Equal(". . . . / . . . . / . . . . / . . . .", game.Board());
    }
}
