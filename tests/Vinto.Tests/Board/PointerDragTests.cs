/*
 * Plays whole mouse drags through the headless host and checks where tiles land, how slots and the
 * bin react on the way, and how a drag is cancelled. Carry presses and moves while keeping the
 * button down, so a test can inspect the drag midway; Release then ends it. Where the tile goes is
 * decided by the pointer, not by the tile's centre, which may lag behind. DragAndDrop holds the
 * current drag in static members, so each drag has to be ended.
 */
using System.Numerics;
using Vinto.Board;
using Vinto.Core;
using Vinto.Economy;
using Vinto.Engine;
using Vinto.Tests.Levels;
using Vinto.Tests.Support;

namespace Vinto.Tests.Board;

/// <summary>The drag as a mouse makes it: the tile under the pointer, the drop where the pointer is, and the looks on the way.</summary>
public class PointerDragTests
{
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Takes the first DropTargetLook under any root of the active scene, so it works for Classic
    /// and Level mode alike.
    /// </summary>
    private static DropTargetLook Look(GameHost host) =>
        host.Scenes.ActiveScene!.Roots.Select(r => r.GetComponentInChildren<DropTargetLook>()).First(l => l is not null)!;

    /// <summary>Presses on the next tile at the offset from its centre and carries it to the point; the button stays down.</summary>
    private static void Carry(HeadlessHost headless, NumberTile tile, Vector2 grab, Vector2 to, int frames = 4)
    {
        // The start is fixed before the press, since the tile itself moves once the drag begins.
        var from = Flat(tile.Transform.Position) + grab;
        headless.PointerMoveTo(from);
        headless.PointerDown();
        headless.Step();
        for (var i = 1; i <= frames; i++)
        {
            // At i = frames the fraction is exactly 1, so the last move ends on the target. Fewer
            // frames mean a quicker drag that gives the tile less time to catch up.
            headless.PointerMoveTo(Vector2.Lerp(from, to, i / (float)frames));
            headless.Step();
        }
    }

    private static void Release(HeadlessHost headless)
    {
        // The button change takes effect when the next frame is stepped.
        headless.PointerUp();
        headless.Step();
    }

    public static TheoryData<int, int> Slots => new() { { 0, 0 }, { 0, 3 }, { 1, 1 }, { 2, 1 }, { 3, 3 } };

    [Theory]
    [MemberData(nameof(Slots))]
    public void A_tile_let_go_with_the_pointer_on_a_slot_lands_in_that_slot(int row, int col)
    {
        using var game = new ClassicGame();
        var tile = game.NextTile;

        game.DragNextTileTo(row, col);

        Assert.Same(tile, game.Slot(row, col).numberTile);
        // Exactly one slot is filled, so the tile did not also land in a neighbour.
        Assert.Single(game.Board().Cast<int?>(), n => n is not null);
    }

    [Fact]
    public void A_tile_grabbed_off_centre_does_not_jump_then_glides_under_the_pointer_and_drops_where_the_pointer_is()
    {
        using var game = new ClassicGame();
        var tile = game.NextTile;
        game.Headless.StepSeconds(1);
        var start = Flat(tile.Transform.Position);
        // The offset is about 64 units long (50 and 40 along the axes), far more than the 16
        // allowed below, so a tile that snapped its centre to the pointer would be caught.
        var grab = new Vector2(50, -40);
        var headless = game.Headless;
        headless.PointerMoveTo(start + grab);
        headless.PointerDown();
        headless.Step();
        var firstMove = start + grab + new Vector2(10, 0);
        headless.PointerMoveTo(firstMove);
        headless.Step();

        // Lifted where it was grabbed: the tile moved about as far as the pointer did, nowhere near the 64 to its centre.
        Assert.True(Vector2.Distance(Flat(tile.Transform.Position), start) < 16, "the tile jumped when the drag began");
        Assert.Equal(1.1f, tile.Transform.LossyScale.X, 3);

        var slot = Flat(game.Slot(1, 2).Transform.Position);
        headless.PointerMoveTo(slot);
        // Within 0.2 seconds the remaining offset must be gone, with the tile's centre exactly
        // under the pointer.
        headless.StepSeconds(0.2f);
        Assert.Equal(slot, Flat(tile.Transform.Position));
        Assert.Equal(1.1f, tile.Transform.LossyScale.X, 3);

        Release(headless);
        Assert.Same(tile, game.Slot(1, 2).numberTile);
    }

    [Fact]
    public void A_quick_drop_decides_by_the_pointer_even_before_the_tile_has_caught_up()
    {
        using var game = new ClassicGame();
        var tile = game.NextTile;
        game.Headless.StepSeconds(1);
        // Grabbed near its top edge and let go at once low in slot [0,1]: the tile's centre still lags below the
        // pointer, over slot [1,1].
        var pointer = Flat(game.Slot(0, 1).Transform.Position) - new Vector2(0, 70);
        Carry(game.Headless, tile, new Vector2(0, 60), pointer, frames: 1);
        // Confirms the setup: by its own centre the tile would go to slot (1, 1). Without this
        // check the test could pass even if the drop followed the tile instead of the pointer.
        Assert.Same(game.Slot(1, 1), DragAndDrop.SlotAt(game.Host, Flat(tile.Transform.Position)));
        Release(game.Headless);

        Assert.Same(tile, game.Slot(0, 1).numberTile);
    }

    public static TheoryData<string> CancelWays => new() { "right button", "Escape", "cancel call" };

    [Theory]
    [MemberData(nameof(CancelWays))]
    public void A_cancelled_drag_puts_the_tile_back_and_does_nothing_else(string way)
    {
        // The coins are there so that a cancelled drag that wrongly paid for something would show
        // up in the balance.
        using var game = new ClassicGame(preferences: p => Preferences.Coins.Write(p, 500));
        var tile = game.NextTile;
        var start = tile.Transform.Position;
        var headless = game.Headless;
        Carry(headless, tile, Vector2.Zero, Flat(game.Slot(2, 2).Transform.Position));

        switch (way)
        {
            // The first two ways go through the input, while the last calls CancelDrag directly,
            // which returns true because a drag is running.
            case "right button": headless.Input.PressSecondary(); break;
            case "Escape": headless.PressKey(Key.Back); break;
            default: Assert.True(DragAndDrop.CancelDrag(game.Host)); break;
        }
        headless.Step(2);
        // The button is still down after the cancel. Letting it go over the empty slot (2, 2) must
        // not place the tile after all.
        Release(headless);
        headless.Step(30);

        Assert.Equal(start, tile.Transform.Position);
        Assert.Equal(game.Gm.NextArea.nextTileSize, tile.Transform.LossyScale.X, 3);
        Assert.Equal(Place.NextTileFirst, tile.place);
        Assert.Null(DragAndDrop.itemBeingDragged);
        Assert.All(game.Board().Cast<int?>(), n => Assert.Null(n));
        Assert.False(game.Gm.PanelView.frontPanels!.ActiveSelf, "Escape during a drag must not open the menu");
        // Back normally leaves the mode when no panel is open, so the unchanged mode shows that
        // the cancel used up the key press.
        Assert.Equal(GameModes.Classic, Preferences.GameMode.Read(game.Prefs));
        Assert.Equal(500, Preferences.Coins.Read(game.Prefs));
        // With no drag left to cancel, the call returns false.
        Assert.False(DragAndDrop.CancelDrag(game.Host));

        // The next drag works as ever.
        game.DragNextTileTo(2, 2);
        Assert.Same(tile, game.Slot(2, 2).numberTile);
    }

    [Fact]
    public void The_slot_under_a_dragged_tile_is_lit_where_it_accepts_and_marked_where_it_refuses()
    {
        using var game = new ClassicGame();
        // Puts a 5 in (1, 1), the slot that must refuse, while (2, 2) stays empty and accepts.
        game.Lay(". . . .", ". 5 . .");
        var look = Look(game.Host);
        var headless = game.Headless;

        Carry(headless, game.NextTile, Vector2.Zero, Flat(game.Slot(2, 2).Transform.Position));
        Assert.Same(game.Slot(2, 2), look.Target);
        Assert.True(look.Accepts);
        Assert.True(look.acceptLook!.ActiveSelf);
        Assert.Equal(game.Slot(2, 2).Transform.Position, look.acceptLook.Transform.Position);
        Assert.NotEqual(CursorShape.NotAllowed, game.Host.Events.Cursor);

        // The same drag moves on to the occupied slot, so the accept look has to go off as the
        // refuse look comes on.
        headless.PointerMoveTo(Flat(game.Slot(1, 1).Transform.Position));
        headless.Step();
        Assert.Same(game.Slot(1, 1), look.Target);
        Assert.False(look.Accepts);
        Assert.True(look.refuseLook!.ActiveSelf);
        Assert.False(look.acceptLook.ActiveSelf);
        Assert.Equal(CursorShape.NotAllowed, game.Host.Events.Cursor);

        // Off the board there is nothing to light.
        headless.PointerMoveTo(new Vector2(360, 1240));
        headless.Step();
        Assert.Null(look.Target);
        Assert.False(look.refuseLook.ActiveSelf || look.acceptLook.ActiveSelf);
        // Off the board the refusing cursor must give way to the grab cursor, since the tile is
        // still held.
        Assert.Equal(CursorShape.Grab, game.Host.Events.Cursor);
        Release(headless);
    }

    [Fact]
    public void During_a_cascade_an_empty_slot_refuses_the_dragged_tile()
    {
        using var game = new ClassicGame();
        game.Lay("2 . . .");
        game.SetNextNumber(2);
        game.DragNextTileTo(0, 1);
        var next = game.Gm.GetNextTile()!;
        // The next tile can be picked up only once it has moved up, and the merge must still be
        // running then; the check below makes sure of both conditions together.
        game.Headless.StepUntil(() => next.place == Place.NextTileFirst);
        Assert.True(game.Gm.AreThereMovingTiles());
        var look = Look(game.Host);

        Carry(game.Headless, next, Vector2.Zero, Flat(game.Slot(3, 3).Transform.Position), frames: 2);

        // The slot is empty and still found as the target, so the refusal comes from the running
        // cascade.
        Assert.Same(game.Slot(3, 3), look.Target);
        Assert.False(look.Accepts);
        Release(game.Headless);
    }

    [Fact]
    public void A_locked_slot_of_Level_mode_refuses_the_dragged_tile()
    {
        using var game = new LevelsGame();
        // The x lays a locked cell, which holds a tile numbered -1, as the last assertion shows.
        game.Lay(". x . .");
        var look = Look(game.Host);

        Carry(game.Headless, game.NextTile, Vector2.Zero, Flat(game.Slot(0, 1).Transform.Position));

        Assert.Same(game.Slot(0, 1), look.Target);
        Assert.False(look.Accepts);
        Release(game.Headless);
        Assert.Equal(-1, game.Slot(0, 1).numberTile!.Number);
    }

    [Fact]
    public void The_bin_opens_at_once_under_a_tile_that_it_can_take_and_a_quick_drop_there_discards()
    {
        using var game = new ClassicGame(preferences: p => Preferences.Coins.Write(p, 300));
        var bin = game.Gm.TrashButton!.GetComponent<TrashScript>()!;
        var tile = game.NextTile;

        // Two frames are enough to reach the bin, so it has to react without a waiting time.
        Carry(game.Headless, tile, Vector2.Zero, Flat(bin.Transform.Position), frames: 2);

        Assert.True(bin.IsReacting);
        Assert.Same(bin.OpenedSprite, bin.backgroundImage!.Sprite);
        Assert.Equal(bin.priceReadyColor, bin.priceImage!.Color);
        Assert.False(bin.AlertCoin!.ActiveSelf);
        Release(game.Headless);

        Assert.Equal(Place.MovingToTrash, tile.place);
        // Discarding costs 100 coins, taken from 300 as soon as the tile is released.
        Assert.Equal(200, Preferences.Coins.Read(game.Prefs));
        // Past the bin's own decision time it stays closed: the tile is gone.
        game.Headless.StepSeconds(0.3f);
        Assert.False(bin.IsReacting);
        Assert.Same(bin.ClosedSprite, bin.backgroundImage.Sprite);
    }

    /// <summary>
    /// With 50 coins the player cannot pay the 100 that a discard costs, so the bin stays closed
    /// and the refusal shows before the button is released.
    /// </summary>
    [Fact]
    public void The_bin_refuses_a_tile_it_cannot_take_before_the_drop_and_its_notice_fades()
    {
        using var game = new ClassicGame(preferences: p => Preferences.Coins.Write(p, 50));
        var bin = game.Gm.TrashButton!.GetComponent<TrashScript>()!;
        var tile = game.NextTile;

        Carry(game.Headless, tile, Vector2.Zero, Flat(bin.Transform.Position), frames: 2);

        Assert.Same(bin.ClosedSprite, bin.backgroundImage!.Sprite);
        Assert.Equal(bin.priceRefusedColor, bin.priceImage!.Color);
        Assert.True(bin.AlertCoin!.ActiveSelf, "\"Not enough coins\" shows while the tile is over the bin");
        Release(game.Headless);
        Assert.Equal(Place.NextTileFirst, tile.place);
        Assert.Equal(50, Preferences.Coins.Read(game.Prefs));

        // No further input happens here, so the notice must vanish by time alone.
        game.Headless.StepSeconds(3);
        Assert.False(bin.AlertCoin.ActiveSelf, "the notice goes away on its own");
    }

    [Fact]
    public void A_tile_let_go_just_after_leaving_the_open_bin_is_not_thrown_away()
    {
        using var game = new ClassicGame(preferences: p => Preferences.Coins.Write(p, 300));
        var bin = Flat(game.Gm.TrashButton!.Transform.Position);
        var tile = game.NextTile;
        Carry(game.Headless, tile, Vector2.Zero, bin, frames: 2);
        // Gives the bin time to set onTrash, so that the test really begins from a tile the bin
        // was ready to take.
        game.Headless.StepSeconds(0.3f);
        Assert.True(DragAndDrop.onTrash);

        // One frame after leaving, the tile may still lag near the bin, but the pointer is 150
        // units away and that must decide.
        game.Headless.PointerMoveTo(bin + new Vector2(-150, 0));
        game.Headless.Step();
        Release(game.Headless);

        Assert.Equal(Place.NextTileFirst, tile.place);
        Assert.Equal(300, Preferences.Coins.Read(game.Prefs));
    }
}
