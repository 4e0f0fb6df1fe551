/*
 * Checks that the board can be played with the arrows and Enter and that the result equals a drag.
 * The tests move the highlight with KeyboardDriver.GoTo, which itself asserts that the slot was
 * reached, then press Confirm and read the slots. Refusals are proved by the next tile remaining
 * the same object or by the slot staying empty. Tests that set the next number do so before
 * Confirm, since that tile is the one dropped.
 */
using System.Numerics;
using Vinto.Board;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Tests.Support;

namespace Vinto.Tests.Keyboard;

public class KeyboardPlacementTests
{
    /// <summary>
    /// The driver gets a function, not the manager itself, so it asks for the current manager each
    /// time it needs the slots.
    /// </summary>
    private static KeyboardDriver Keys(ClassicGame game) => new(game.Headless, () => game.Gm);

    private static Vector2 Centre(Slot slot) => new(slot.Transform.Position.X, slot.Transform.Position.Y);

    [Fact]
    public void The_highlight_shows_with_the_first_arrow_follows_the_arrows_stops_at_the_edge_and_hides_on_the_mouse()
    {
        using var game = new ClassicGame();
        var keys = Keys(game);
        Assert.False(keys.Play.HighlightShown);

        keys.GoTo(2, 1);
        Assert.True(keys.Play.HighlightShown);
        Assert.Equal(Centre(game.Slot(2, 1)), keys.HighlightCentre);

        // From column 1 two presses reach the last column, 3. The other three must change nothing,
        // which shows that the highlight stops there and does not wrap.
        keys.Press(Key.Right, 5);
        Assert.Equal(3, keys.Play.column);
        Assert.Equal(Centre(game.Slot(2, 3)), keys.HighlightCentre);

        game.Headless.PointerMoveTo(new Vector2(20, 20));
        game.Headless.Step();
        Assert.False(keys.Play.HighlightShown);
    }

    [Fact]
    public void Enter_drops_the_next_tile_on_the_highlighted_slot_as_a_drag_does()
    {
        using var game = new ClassicGame();
        var keys = Keys(game);
        keys.GoTo(1, 2);
        game.SetNextNumber(4);
        var waiting = game.OtherNextTile;

        keys.Press(Key.Confirm);
        game.Settle();

        Assert.Equal(4, game.Slot(1, 2).numberTile?.Number);
        Assert.Same(waiting, game.Gm.GetNextTile());
        Assert.Contains("placing_block_sound", game.Audio.Played);
        // A count of one shows that the drop changed no other slot.
        Assert.Equal(1, game.Board().Cast<int?>().Count(n => n is not null));
    }

    [Fact]
    public void Enter_merges_like_a_drag()
    {
        using var game = new ClassicGame();
        // The 3 dropped at row 0, column 1 merges with the 3 on its left. The resulting 4 stands
        // where the tile was dropped, and the other slot becomes empty.
        game.Lay("3 . . .");
        var keys = Keys(game);
        keys.GoTo(0, 1);
        game.SetNextNumber(3);
        keys.Press(Key.Confirm);
        game.Settle();
        Assert.Equal(4, game.Slot(0, 1).numberTile?.Number);
        Assert.Null(game.Slot(0, 0).numberTile);
    }

    [Fact]
    public void Enter_is_refused_on_an_occupied_slot_on_a_busy_board_and_the_menu_takes_no_board_keys()
    {
        using var game = new ClassicGame();
        game.Lay(". . . .", ". 7 . .");
        var keys = Keys(game);
        var next = game.NextTile;

        keys.GoTo(1, 1);
        keys.Press(Key.Confirm);
        Assert.Same(next, game.NextTile);
        Assert.Equal(7, game.Slot(1, 1).numberTile?.Number);

        // The highlight is put on an empty slot first, so Confirm would have a valid place to drop
        // the tile if the open menu let the key through.
        keys.GoTo(0, 0);
        game.Gm.OpenMenuPanel();
        game.Headless.Step();
        keys.Press(Key.Right);
        keys.Press(Key.Confirm);
        Assert.Equal((0, 0), (keys.Play.row, keys.Play.column));
        Assert.False(keys.Play.HighlightShown);
        Assert.Same(next, game.NextTile);
        Assert.Null(game.Slot(0, 0).numberTile);
        // The panels must be closed again and a frame must pass, or the following keys would still
        // be kept from the board.
        game.Gm.CloseAllPanels();
        game.Headless.Step();

        // The first placement keeps the board busy for a few frames; a second Enter at once is refused.
        keys.GoTo(3, 3);
        keys.Press(Key.Confirm);
        // Guards the test itself: unless tiles are still moving here, the second Confirm would not
        // meet a busy board.
        Assert.True(game.Gm.AreThereMovingTiles());
        keys.Press(Key.Left);
        keys.Press(Key.Confirm);
        game.Settle();
        Assert.NotNull(game.Slot(3, 3).numberTile);
        Assert.Null(game.Slot(3, 2).numberTile);
    }

    [Fact]
    public void In_the_tutorial_only_the_target_slot_takes_the_tile()
    {
        using var game = new ClassicGame(preferences: p => Preferences.IsTutorialShown.Write(p, 0));
        Assert.True(game.Gm.isTutorialMode);
        var target = game.Gm.targetSlot!;
        var keys = Keys(game);
        // Picks a different row in the same column: row 1 when the target is in row 0, otherwise
        // row 0.
        var other = target.indRow == 0 ? 1 : 0;

        keys.GoTo(other, target.indColumn);
        keys.Press(Key.Confirm);
        game.Headless.Step(5);
        Assert.Null(game.Slot(other, target.indColumn).numberTile);

        keys.GoTo(target.indRow, target.indColumn);
        keys.Press(Key.Confirm);
        game.Headless.Step(5);
        Assert.NotNull(target.numberTile);
    }
}
