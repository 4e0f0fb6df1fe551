/*
 * Plays placements in Level mode and Time challenge test games and checks when TryUndo takes a
 * move back. In Level mode a merge inside a stage can be undone, which is judged against the board
 * and save file captured just before it; the move that ends a stage cannot. Time challenge refuses
 * outright, and the key test calls the mapping alone, without a game.
 */
using Vinto.Board;
using Vinto.Economy;
using Vinto.Engine;
using Vinto.Engine.Raylib;
using Vinto.Tests.Levels;
using Vinto.Tests.TimeChallenge;

namespace Vinto.Tests.Undo;

/// <summary>Undo in Level mode, where Time challenge has none, and the key that asks for it.</summary>
public sealed class LevelsAndOtherModesUndoTests
{
    [Fact]
    public void A_merge_within_a_stage_is_taken_back_with_the_doors_turn_and_the_saved_game_as_it_was()
    {
        using var game = new LevelsGame();
        game.Lay(". . . .", ". . . .", ". . . .", "1 . . .");
        game.Place(0, 3, 1);
        game.Headless.Step(3);
        var before = File.ReadAllBytes(game.SaveFile);
        var board = game.Board();

        // This 1 lands beside the 1 at row 3, column 0, and the merge turns gAngle to -60; without
        // that check, the 0 expected after the undo would prove nothing.
        game.Place(3, 1, 1);
        Assert.Equal(-60, game.Gm.gAngle);
        Assert.True(game.Gm.CanUndo);

        Assert.Equal(UndoOutcome.Done, game.Gm.TryUndo());
        game.Settle();

        Assert.Equal(board, game.Board());
        Assert.Equal(0, game.Gm.gAngle);
        Assert.Equal(before, File.ReadAllBytes(game.SaveFile));
    }

    [Fact]
    public void A_move_that_ends_a_stage_cannot_be_taken_back()
    {
        using var game = new LevelsGame();
        game.Place(3, 3, 1);
        game.Lay("2 . . .");
        // The 2 meets the laid 2 and the stage counter moves to 2, which leaves no step to undo.
        game.Place(0, 1, 2);
        Assert.Equal(2, game.Gm.currentStage);

        Assert.Equal(0, game.Gm.UndoSteps);
        Assert.Equal(UndoOutcome.NotOffered, game.Gm.TryUndo());
    }

    [Fact]
    public void Time_challenge_offers_no_undo_and_has_no_undo_button()
    {
        using var game = new TimeChallengeGame();
        game.Place(0, 0, 1);

        Assert.False(game.Tcm.OffersUndo);
        Assert.Equal(UndoOutcome.NotOffered, game.Tcm.TryUndo());
        Assert.DoesNotContain(game.Host.RootObjects, r => r.GetComponentInChildren<UndoButton>() is not null);
    }

    [Theory]
    [InlineData(true, false, false, Key.Undo)]
    [InlineData(false, false, false, null)]
    [InlineData(true, true, false, null)]
    [InlineData(true, false, true, null)]
    public void Ctrl_and_the_physical_Z_key_alone_ask_for_an_undo(bool ctrl, bool shift, bool alt, Key? expected) =>
        Assert.Equal(expected, RaylibInput.Map(Raylib_cs.KeyboardKey.Z, alt, shift, ctrl));
}
