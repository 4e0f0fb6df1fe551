/*
 * Checks which drops the board accepts and what each outcome does to the waiting pair of tiles. An
 * accepted drop puts the tile in the slot and moves the second tile up to become the next one; a
 * refused drop sends the tile back and leaves the board as it was. Assertions made right after a
 * drag see the state before the animations end, and Settle runs them out.
 */
using System.Numerics;
using Vinto.Board;
using Vinto.Tests.Support;

namespace Vinto.Tests.Board;

public class PlacementTests
{
    [Fact]
    public void Dropping_on_an_empty_slot_places_the_tile_and_advances_the_pair()
    {
        using var game = new ClassicGame();
        var placed = game.NextTile;
        var waiting = game.OtherNextTile;

        game.DragNextTileTo(1, 2);

        Assert.Same(placed, game.Slot(1, 2).numberTile);
        Assert.Equal(Place.FieldTile, placed.place);
        Assert.False(placed.GetComponent<DragAndDrop>()!.Enabled);
        Assert.Same(game.Slot(1, 2), game.Gm.targetSlot);
        // The second tile already counts as the next one while it is still gliding, but it can be
        // dragged only after it arrives, as the checks after Settle show.
        Assert.Equal(Place.NextTileSecondMovingToFirst, waiting.place);
        Assert.Same(waiting, game.Gm.GetNextTile());
        // The placed tile, the one moving up and a newly made second tile.
        Assert.Equal(3, game.Gm.AllNumberTiles.Count);
        Assert.Contains("placing_block_sound", game.Audio.Played);

        game.Settle();
        Assert.Equal(Place.NextTileFirst, waiting.place);
        Assert.Equal(game.Gm.NextArea.nextTileSize, waiting.Transform.LocalScale.X);
        Assert.True(waiting.GetComponent<DragAndDrop>()!.Enabled);
        var spawn = game.Gm.NextArea.NextTileSpawn!.Transform.Position;
        Assert.Equal(spawn, waiting.Transform.Position);
    }

    public static TheoryData<string> RejectedDrops => new() { "occupied", "outside", "gap between slots" };

    [Theory]
    [MemberData(nameof(RejectedDrops))]
    public void A_rejected_drop_returns_the_tile_and_changes_nothing(string where)
    {
        using var game = new ClassicGame();
        game.Lay(". . . .", ". 5 . .");
        var tile = game.NextTile;
        var start = tile.Transform.Position;
        var before = game.Board();

        var slot = game.Slot(1, 1).Transform.Position;
        var half = game.Gm.heightOfTile / 2;
        // The occupied target is the centre of the slot holding the 5. The default case lies 3
        // units beyond that slot's right edge, so it belongs to no slot.
        var target = where switch
        {
            "occupied" => new Vector2(slot.X, slot.Y),
            "outside" => new Vector2(360, 1240),
            // Just past the slot's right edge: the ray towards (1, 1) would still reach a slot further on.
            _ => new Vector2(slot.X + half + 3, slot.Y),
        };
        game.DragNextTileToPoint(target);

        Assert.Equal(start, tile.Transform.Position);
        Assert.Equal(game.Gm.NextArea.nextTileSize, tile.Transform.LocalScale.X);
        Assert.Equal(Place.NextTileFirst, tile.place);
        Assert.Equal(before, game.Board());
        // The waiting pair plus the laid 5: the refused drop neither used up a tile nor made a new
        // one.
        Assert.Equal(2 + 1, game.Gm.AllNumberTiles.Count);
    }

    [Fact]
    public void A_centre_on_the_slot_border_counts_for_that_slot()
    {
        using var game = new ClassicGame();
        var slot = game.Slot(2, 2).Transform.Position;
        var half = game.Gm.heightOfTile / 2;

        // This is the slot's upper left corner, so both coordinates are tested at their limit at
        // once.
        game.DragNextTileToPoint(new Vector2(slot.X - half, slot.Y + half));

        Assert.False(game.Slot(2, 2).IsEmpty);
    }

    [Fact]
    public void Drops_are_refused_while_a_cascade_runs()
    {
        using var game = new ClassicGame();
        game.Lay("2 . . .");
        game.SetNextNumber(2);
        game.DragNextTileTo(0, 1);
        Assert.Equal(GameState.CheckForSuccess, game.Gm.gameState);

        var next = game.Gm.GetNextTile()!;
        // Wait until the next tile has arrived while the merge still runs. Otherwise the drop
        // could be refused merely because the tile was not yet in place; the check below confirms
        // that tiles are still moving.
        game.Headless.StepUntil(() => next.place == Place.NextTileFirst);
        Assert.True(game.Gm.AreThereMovingTiles());
        game.DragNextTileTo(3, 3);

        Assert.True(game.Slot(3, 3).IsEmpty);
        Assert.Equal(Place.NextTileFirst, next.place);
    }

    [Fact]
    public void SetNextTileDraggable_toggles_the_next_tile_and_ignores_a_missing_one()
    {
        using var game = new ClassicGame();
        game.Gm.SetNextTileDraggable(false);
        Assert.False(game.NextTile.GetComponent<DragAndDrop>()!.Enabled);
        game.Gm.SetNextTileDraggable(true);
        Assert.True(game.NextTile.GetComponent<DragAndDrop>()!.Enabled);

        game.Gm.ClearAllNumberTiles();
        game.Headless.Step();
        // With no next tile left, this call has to do nothing rather than throw.
        game.Gm.SetNextTileDraggable(false);
        Assert.Null(game.Gm.GetNextTile());
    }
}
