/*
 * Plays the Levels mode on a small board and checks its rules: three stages that build up, come
 * down and build up again, locked slots, restarts and the turning of the safe's door. A test lays
 * tiles, places or drags the next one, and compares the board and the target panel as short
 * strings. Panel makes the second string from the images and texts on show. Level and stage are
 * checked in the manager and, in several tests, in the stored preferences as well, since both must
 * move together.
 */
using Vinto.Board;
using Vinto.Engine;
using Vinto.Modes.Levels;
using Vinto.Ui;

namespace Vinto.Tests.Levels;

public class LevelPlayTests
{
    /// <summary>The visible state of the target panel: for each place, which picture and which text show, and the text.</summary>
    private static string Panel(ALMGameManager gm)
    {
        // Finds the first enabled picture and text and writes their state, so "p2:3" is picture 2
        // with the text 3. Without a text just the picture is written, and with no picture the
        // index is -1.
        string Place(Image?[] images, Text?[] texts)
        {
            var picture = Array.FindIndex(images, i => i is { Enabled: true });
            var text = Array.FindIndex(texts, t => t is { Enabled: true });
            return text < 0 ? $"p{picture}" : $"p{picture}:{texts[text]!.Value}";
        }
        return string.Join(" ", Place(gm.Targets.targetNumber1Images, gm.Targets.targetNumber1Texts), Place(gm.Targets.targetNumber2Images, gm.Targets.targetNumber2Texts),
            Place(gm.Targets.targetNumber3Images, gm.Targets.targetNumber3Texts));
    }

    [Fact]
    public void A_first_start_is_level_one_stage_one_on_an_empty_board()
    {
        // With the tutorial marked as not yet shown, the start must open it on its first page.
        using var game = new LevelsGame(tutorialShown: false);
        Assert.Equal((1, 1), (game.Gm.currentLevel, game.Gm.currentStage));
        // The stage in progress has picture 1 and its number. Stages still to come have picture 0
        // and give no number away, and finished ones change to picture 2.
        Assert.Equal("p1:3 p0 p0", Panel(game.Gm));
        Assert.Equal(". . . . / . . . . / . . . . / . . . .", game.Board());
        Assert.Equal((1, 1), (game.NextTile.Number, game.OtherNextTile.Number));
        Assert.Equal((1, 1), (game.Prefs.GetInt("almCurrentLevel"), game.Prefs.GetInt("almCurrentStage")));
        Assert.True(game.Gm.ALMTutorialPanel!.ActiveSelf);
        Assert.True(game.Gm.ALMTutarialPages[0]!.ActiveSelf);
        Assert.Contains(game.Host.Log.Recent, line => line.Contains("Current Alm Level Number is:1 at the starting.", StringComparison.Ordinal));
    }

    [Fact]
    public void Level_one_builds_up_comes_down_builds_up_again_and_opens_the_safe()
    {
        using var game = new LevelsGame();
        var gm = game.Gm;
        game.Lay("2 . . .");
        game.Place(0, 1, 2);
        // Stage 1 (target 3) ends: one 3 stays, the next tiles are 3 and 3, the door is back at rest.
        Assert.Equal((2, 2), (gm.currentStage, game.Prefs.GetInt("almCurrentStage")));
        Assert.Equal(". 3 . . / . . . . / . . . . / . . . .", game.Board());
        Assert.Equal((3, 3), (game.NextTile.Number, game.OtherNextTile.Number));
        Assert.Equal("p2:3 p1:1 p0", Panel(gm));
        Assert.Equal(0, gm.gAngle);

        // Stage 2 lowers: 3 onto 3 gives 2, and the door turns the other way.
        game.Place(0, 0, 3);
        Assert.Equal("2 . . . / . . . . / . . . . / . . . .", game.Board());
        Assert.Equal(60, gm.gAngle);
        Assert.True(gm.SafeLockDoorRotation > 0);
        // Within two of the stage-1 target the reverse rule offers the target itself.
        Assert.Equal((3, 3), (game.NextTile.Number, game.OtherNextTile.Number));
        // This 3 has no equal beside it, just the 2 above, so it stays and waits for the next 3.
        game.Place(1, 0, 3);
        game.Place(1, 1, 3);
        // 3 + 3 gives 2 at [1,1], which pulls in the 2 at [0,0] and becomes 1: the stage-2 target.
        Assert.Equal(3, gm.currentStage);
        Assert.Equal(". . . . / . 1 . . / . . . . / . . . .", game.Board());
        Assert.Equal("p2:3 p2:1 p1:2", Panel(gm));
        Assert.Equal((1, 1), (game.NextTile.Number, game.OtherNextTile.Number));

        // Stage 3 builds up again, so 1 beside 1 gives 2, its target, and the level is done.
        game.Place(1, 2, 1);
        Assert.True(gm.Ending.levelEndingPrizePanel!.ActiveSelf);
        Assert.True(gm.Ending.safeOpeningAnimation!.ActiveSelf);
        Assert.Equal("10", gm.Ending.levelEndingPrizeAmount!.Value);
        // Level 2 has begun behind the panel.
        Assert.Equal((2, 1), (gm.currentLevel, gm.currentStage));
        Assert.Equal((2, 1), (game.Prefs.GetInt("almCurrentLevel"), game.Prefs.GetInt("almCurrentStage")));
        Assert.Equal(". . . . / . . . . / . . . . / . . . .", game.Board());
        Assert.Equal("p1:4 p0 p0", Panel(gm));

        // Read with the panel already open, so the 10 added below can only come from the click on
        // Collect.
        var coins = gm.Coins;
        game.Click(LevelsGame.Named<Button>(gm.Ending.levelEndingPrizePanel, "Collect"));
        game.Headless.Step(2);
        Assert.Equal(coins + 10, gm.Coins);
        Assert.False(gm.Ending.levelEndingPrizePanel.ActiveSelf);
        Assert.False(gm.Ending.safeOpeningAnimation.ActiveSelf);
        Assert.Equal(GameState.None, gm.gameState);
    }

    [Fact]
    public void Locked_slots_hold_never_merge_and_fill_the_board()
    {
        using var game = new LevelsGame(preferences: p => p.SetInt("almCurrentLevel", 6));
        var gm = game.Gm;
        // Start level 6 (normal: locked position 10, row 2 column 1) by restarting into it.
        gm.currentLevel = 6;
        gm.RestartCurrentLevel();
        game.Headless.Step(2);
        // Positions count from 1, row by row: (10 - 1) / 4 gives row 2 and the remainder gives
        // column 1.
        Assert.Equal(". . . . / . . . . / . x . . / . . . .", game.Board());
        Assert.Equal("p1:6 p0 p0", Panel(gm));

        // A drop onto the locked slot is refused.
        game.NextTile.Number = 1;
        game.DragNextTileTo(2, 1);
        game.Headless.Step(3);
        // A locked slot holds a tile with the number -1 and no text. The dragged tile must be back
        // in its first place, ready for another drop.
        Assert.Equal(-1, game.Slot(2, 1).numberTile!.Number);
        Assert.Equal("", game.Slot(2, 1).numberTile!.TileText!.Value);
        Assert.Equal(Vinto.Board.Place.NextTileFirst, game.NextTile.place);

        // A dot leaves a slot as it is, so the level's own locked slot at (2, 1) stays beside the
        // new one. The two have the same number, yet they must not merge when the 5 lands below.
        game.Lay(". . . .", ". . . .", ". . x .");
        game.Place(3, 1, 5);
        Assert.Equal(". . . . / . . . . / . x x . / . 5 . .", game.Board());

        // The dots again keep what is there: two locked slots in row 2 and the 5 at (3, 1). That
        // leaves (3, 3) as the one free slot, and the 14 finds no equal beside it, so the locked
        // slots count as filled and the game is over.
        game.Lay("1 2 3 4", "5 6 7 8", "9 . . 10", "11 . 12 .");
        game.Place(3, 3, 14);
        Assert.False(gm.AreThereAnyEmptyTiles());
        Assert.True(gm.PanelView.gameOverPanel!.ActiveSelf);
    }

    [Fact]
    public void Restarting_level_12_gives_its_locked_slot_stage_one_and_the_panel_for_stage_one()
    {
        using var game = new LevelsGame();
        var gm = game.Gm;
        gm.currentLevel = 12;
        // A later stage and two tiles give the restart something to undo: it must go back to stage
        // 1 and clear the board, but keep the level.
        gm.currentStage = 2;
        game.Lay("4 5 . .");
        gm.RestartCurrentLevel();
        game.Headless.Step(2);
        Assert.Equal(". . . . / . x . . / . . . . / . . . .", game.Board());
        Assert.Equal((12, 1), (gm.currentLevel, gm.currentStage));
        Assert.Equal((12, 1), (game.Prefs.GetInt("almCurrentLevel"), game.Prefs.GetInt("almCurrentStage")));
        Assert.Equal("p1:11 p0 p0", Panel(gm));
        Assert.Equal((1, 1), (game.NextTile.Number, game.OtherNextTile.Number));
    }

    [Fact]
    public void The_restart_button_asks_first_and_keeping_the_level_is_the_default()
    {
        // Rated already: at level 12 the question would otherwise bring the rating over it.
        using var game = new LevelsGame(preferences: p => p.SetInt("RatingSubmitted", 1));
        var gm = game.Gm;
        var scene = game.Host.Scenes.ActiveScene!.Roots.First();
        gm.currentLevel = 12;
        gm.currentStage = 2;
        game.Lay("4 5 . .");
        var ask = gm.PanelView.askForRestartingPanel!;

        game.Click(LevelsGame.Named<Button>(scene, "RestartLevelButton"));
        game.Headless.Step();
        Assert.True(ask.ActiveInHierarchy, "the level restarted without asking");
        Assert.Equal("Restart the level?", LevelsGame.Named<Text>(ask, "Question").Value);
        // The colours mark the default: No has the main button colour and Yes the secondary one.
        Assert.Equal(SceneArt.Instance.Button, LevelsGame.Named<Image>(ask, "No").Color);
        Assert.Equal(SceneArt.Instance.SecondaryButton, LevelsGame.Named<Image>(ask, "Yes").Color);
        Assert.Equal(GameState.MenuPanelOpened, gm.gameState);
        // While the question is open the board must be untouched, as nothing has been answered
        // yet.
        Assert.Equal("4 5 . . / . . . . / . . . . / . . . .", game.Board());

        // Enter with no ring keeps the level.
        game.Headless.PressKey(Key.Confirm);
        game.Headless.Step(2);
        Assert.False(ask.ActiveInHierarchy);
        Assert.Equal(GameState.None, gm.gameState);
        Assert.Equal("4 5 . . / . . . . / . . . . / . . . .", game.Board());
        // Stage 2 is still there. A restart would have set it to 1 even if the board looked the
        // same.
        Assert.Equal(2, gm.currentStage);

        game.Click(LevelsGame.Named<Button>(scene, "RestartLevelButton"));
        game.Headless.Step();
        // The answer Yes has to be clicked, and it gives the same result as a direct restart of
        // level 12: one locked slot and stage 1.
        game.Click(LevelsGame.Named<Button>(ask, "Yes"));
        game.Headless.Step(2);
        Assert.False(ask.ActiveInHierarchy);
        Assert.Equal(". . . . / . x . . / . . . . / . . . .", game.Board());
        Assert.Equal((12, 1), (gm.currentLevel, gm.currentStage));
    }

    [Fact]
    public void The_door_turns_a_little_and_comes_back()
    {
        using var game = new LevelsGame();
        game.Gm.RotateSafeLockDoor(-60);
        game.Gm.RotateSafeLockDoor(-60);
        // gAngle adds up the turns asked for, -60 twice, while the rotation of the door stays
        // between -60 and -40. Turning by the negated sum brings both back to 0.
        Assert.Equal(-120, game.Gm.gAngle);
        Assert.InRange(game.Gm.SafeLockDoorRotation, -60f, -40f);
        game.Gm.RotateSafeLockDoor(-game.Gm.gAngle);
        Assert.Equal(0, game.Gm.gAngle);
        Assert.Equal(0f, game.Gm.SafeLockDoorRotation, 3);
        // The rotation value is 0 as soon as the call returns. The door object is checked after
        // half a second, which gives it time to follow.
        game.Headless.StepSeconds(0.5f);
        Assert.Equal(0f, game.Gm.Door.safeLockDoor!.Transform.LocalRotation, 3);
    }

    [Fact]
    public void A_lowering_below_one_or_without_a_tile_changes_nothing()
    {
        using var game = new LevelsGame();
        // Announces the error before the calls that log it.
        game.Headless.ExpectError("DecreaseTileNumberByOne:ERROR");
        // The lowering works on targetSlot, which a drop would normally have set. The slot is
        // empty here, which gives the first error.
        game.Gm.targetSlot = game.Slot(0, 0);
        game.Gm.DecreaseTileNumberByOne();
        Assert.Contains(game.Host.Log.Recent, l => l.Contains("DecreaseTileNumberByOne:ERROR", StringComparison.Ordinal));
        game.Lay("1 . . .");
        // The first call takes the 1 down to 0. The second finds 0, logs an error and leaves it,
        // which with the empty slot makes the two errors counted below.
        game.Gm.DecreaseTileNumberByOne();
        game.Gm.DecreaseTileNumberByOne();
        Assert.Equal(0, game.Slot(0, 0).numberTile!.Number);
        Assert.Equal(2, game.Host.Log.Recent.Count(l => l.Contains("DecreaseTileNumberByOne:ERROR", StringComparison.Ordinal)));
    }
}
