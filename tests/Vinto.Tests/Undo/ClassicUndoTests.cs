using Vinto.Board;
using Vinto.Economy;
using Vinto.Engine;
using Vinto.Replays;
using Vinto.Tests.Support;

namespace Vinto.Tests.Undo;

/// <summary>Undo in Classic mode, played through the real drag, the button's hit testing and the keyboard.</summary>
public sealed class ClassicUndoTests
{
    private static ClassicGame NewGame(int coins = 500) => new(preferences: prefs =>
    {
        prefs.SetInt("coins", coins);
        prefs.SetInt("RatingSubmitted", 1);
    });

    private static UndoButton UndoOf(ClassicGame game) =>
        game.Host.RootObjects.Select(r => r.GetComponentInChildren<UndoButton>()).First(b => b is not null)!;

    /// <summary>What the player sees of the game and what the rules carry on with, without the frame it was taken at.</summary>
    private static object State(ClassicGame game)
    {
        var s = game.Gm.CaptureReplayState("state");
        return (string.Join("/", s.Board.Select(r => string.Join(",", r))), string.Join(",", s.Next), s.Score, s.Coins, s.Level, s.TrashPrice, s.Draws,
            game.Gm.highScore, game.Gm.TrashUsageCount, game.Gm.partialGainedScore);
    }

    /// <summary>Steps until the move is kept in the file, which the settled save writes in the frame after.</summary>
    private static byte[] SavedBytes(ClassicGame game)
    {
        game.Headless.Step(3);
        return File.ReadAllBytes(game.Gm.SaveFilePath);
    }

    [Fact]
    public void An_undone_merge_leaves_the_saved_game_as_it_was_before_the_move_byte_for_byte_with_score_best_coins_and_draws()
    {
        using var game = NewGame();
        game.Lay(". . . .", ". 1 . .", ". . 1 .", ". . . .");
        // The first game's pair is 1 and 1: the second 1 comes up as the game drew it.
        game.DragNextTileTo(3, 0);
        game.Settle();
        Assert.Equal(1, game.NextTile.Number);
        var before = SavedBytes(game);
        // 98 points towards the next coin reward: the merge's 2 points pay 10 coins, which fly to the counter.
        game.Gm.partialGainedScore = 98;
        var stateBefore = State(game);

        game.DragNextTileTo(1, 2);
        game.Settle();
        Assert.Equal(2, game.Slot(1, 2).numberTile!.Number);
        Assert.True(game.Gm.CaptureReplayState("after").Score == 2 && game.Gm.highScore == 2);
        Assert.True(game.Gm.CoinsInFlight + game.Gm.Coins == 510, "the merge's coins were not won");
        Assert.NotEqual(before, SavedBytes(game));
        Assert.True(game.Gm.CanUndo);

        Assert.Equal(UndoOutcome.Done, game.Gm.TryUndo());
        var after = SavedBytes(game);
        // A coin still flying when the move was taken back never lands.
        game.Headless.StepSeconds(1.5f);

        Assert.Equal(before, after);
        Assert.Equal(stateBefore, State(game));
        Assert.Equal(500, game.Prefs.GetInt("coins", -1));
        Assert.Equal(1, game.Slot(1, 1).numberTile!.Number);
        Assert.Null(game.Slot(1, 2).numberTile);
        Assert.Equal((ReplayMoveKinds.Undo, 0), (game.Gm.Recorder.Document!.Moves[^1].Kind, game.Gm.Recorder.Document.Moves[^1].Cost));
    }

    [Fact]
    public void An_undone_discard_pays_the_bin_back_and_puts_the_tile_and_its_price_back()
    {
        using var game = NewGame();
        game.Place(0, 0, 2);
        var next = game.NextTile.Number;
        var stateBefore = State(game);

        Assert.True(game.Gm.TryDiscardNextTile(game.NextTile));
        game.Settle();
        Assert.Equal((400, 200), (game.Gm.Coins, game.Gm.CoinsForTrashUsage));

        Assert.Equal(UndoOutcome.Done, game.Gm.TryUndo());
        game.Settle();

        Assert.Equal(stateBefore, State(game));
        Assert.Equal(next, game.NextTile.Number);
        Assert.Equal((500, 100), (game.Gm.Coins, game.Gm.CoinsForTrashUsage));
    }

    [Fact]
    public void Undos_go_back_one_move_at_a_time_the_first_free_then_a_step_dearer_and_the_price_holds_when_the_game_is_resumed()
    {
        using var game = NewGame(coins: 150);
        var undo = UndoOf(game);
        game.Place(0, 0, 1);
        game.Place(0, 2, 2);
        game.Place(0, 3, 5);
        Assert.Equal(3, game.Gm.UndoSteps);
        Assert.Equal(0, game.Gm.UndoPrice);

        // The button, pressed where it is drawn, takes back the last move for nothing.
        game.Headless.Step();
        game.Click(undo.button!.GameObject);
        game.Settle();
        Assert.Null(game.Slot(0, 3).numberTile);
        Assert.Equal((100, 150), (game.Gm.UndoPrice, game.Gm.Coins));

        // Ctrl+Z takes back the move before, for a step of coins.
        game.Headless.PressKey(Key.Undo);
        game.Headless.Step();
        game.Settle();
        Assert.Null(game.Slot(0, 2).numberTile);
        Assert.Equal((200, 50), (game.Gm.UndoPrice, game.Gm.Coins));

        game.Gm.SaveGameToFile();
        game.Reload();
        Assert.Equal(200, game.Gm.UndoPrice);
        Assert.Equal(0, game.Gm.UndoSteps);
    }

    [Fact]
    public void An_undo_the_coins_do_not_pay_for_is_refused_as_the_bin_refuses_and_changes_nothing()
    {
        using var game = NewGame(coins: 150);
        var undo = UndoOf(game);
        game.Place(0, 0, 1);
        game.Place(0, 1, 3);
        Assert.Equal(UndoOutcome.Done, game.Gm.TryUndo());
        game.Place(0, 1, 3);
        Assert.Equal(UndoOutcome.Done, game.Gm.TryUndo());
        Assert.Equal(50, game.Gm.Coins);
        game.Place(0, 1, 3);
        var stateBefore = State(game);
        game.Headless.Step();

        game.Click(undo.button!.GameObject);
        game.Headless.Step();

        Assert.Equal(stateBefore, State(game));
        Assert.Equal(200, game.Gm.UndoPrice);
        Assert.False(game.Gm.UndoAffordable);
        Assert.True(game.Gm.TrashButton!.Transform.Parent!.GameObject.GetComponentInChildren<FadingTooltip>()!.IsShowing, "no 'Not enough coins'");
        Assert.NotEqual(undo.faceColor, undo.face!.Color);
    }

    [Fact]
    public void An_undo_is_not_offered_across_a_level_up_a_booster_a_discard_made_during_a_cascade_or_a_game_over()
    {
        // A merge that fills the level bar: its level-up panel cannot be crossed.
        using (var game = NewGame())
        {
            game.Lay(". . . .", ". 3 . .", ". . . .", ". . . .");
            game.Place(3, 3, 1);
            var bar = game.Gm.LevelView.levelSlider!;
            bar.Value = bar.MaxValue - 1;
            game.Place(1, 2, 3);
            Assert.Equal(2, game.Gm.currentLevel);
            AssertNoUndo(game);
        }
        // A booster rebuilds the board: the moves before it stay.
        using (var game = NewGame())
        {
            game.Place(0, 0, 1);
            game.Place(0, 2, 4);
            game.Gm.RewardRemoveSmallestTwoTiles();
            game.Settle();
            AssertNoUndo(game);
        }
        // A discard while the placement's cascade runs belongs to no settled board.
        using (var game = NewGame())
        {
            game.Lay(". . . .", ". 3 . .", ". . . .", ". . . .");
            game.Place(3, 3, 1);
            game.SetNextNumber(3);
            game.DragNextTileTo(1, 2);
            Assert.True(game.Gm.TryDiscardNextTile(game.NextTile));
            game.Settle();
            AssertNoUndo(game);
        }
        // The move that fills the board ends the game.
        using (var game = NewGame())
        {
            game.Lay("1 2 3 4", "5 6 7 8", "9 10 11 12", "13 14 15 .");
            game.Place(3, 3, 20);
            Assert.True(game.Gm.PanelView.gameOverPanel!.ActiveInHierarchy);
            AssertNoUndo(game);
        }
    }

    private static void AssertNoUndo(ClassicGame game)
    {
        Assert.Equal(0, game.Gm.UndoSteps);
        Assert.False(game.Gm.CanUndo);
        Assert.Equal(UndoOutcome.NotOffered, game.Gm.TryUndo());
        game.Headless.Step();
        Assert.False(UndoOf(game).button!.Interactable);
    }

    [Fact]
    public void A_next_tile_placed_in_the_frame_the_undo_made_it_takes_the_fields_size()
    {
        using var game = NewGame();
        game.Place(0, 0, 1);
        Assert.Equal(UndoOutcome.Done, game.Gm.TryUndo());
        var tile = game.NextTile;

        Assert.True(game.Gm.TryPlaceNextTile(tile, game.Slot(2, 2)));
        game.Settle();

        Assert.Equal(1f, tile.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_undo_button_stays_beside_the_bin_wherever_the_layout_puts_the_bin()
    {
        using var game = NewGame();
        var undo = UndoOf(game);
        var bin = game.Gm.TrashButton!.Transform;
        Assert.Equal(bin.Position + Vinto.Scenes.UndoUi.OffsetFromBin, undo.Transform.Position);

        bin.Position += new System.Numerics.Vector3(-300, 400, 0);
        game.Headless.Step();

        Assert.Equal(bin.Position + Vinto.Scenes.UndoUi.OffsetFromBin, undo.Transform.Position);
    }
}
