/*
 * Checks how a placed tile merges with its equal neighbours in Classic mode. Most tests lay a
 * board from text, one string per row with a dot for an empty slot, set the next number and drag
 * the tile to a slot. Settle then runs the game until the merging is over, while the timing tests
 * stop in the middle to look at the moving tiles. The neighbour order at the end matters for the
 * cascade, because the last match in it carries the next check.
 */
using Vinto.Board;
using Vinto.Tests.Support;

namespace Vinto.Tests.Board;

public class CascadeTests
{
    [Fact]
    public void Equal_neighbours_slide_in_and_the_centre_grows_by_one()
    {
        using var game = new ClassicGame();
        game.Lay(". . . .", ". . . .", "3 . . .", ". 3 . .");
        game.SetNextNumber(3);
        game.DragNextTileTo(2, 1);
        game.Settle();

        Assert.Equal(4, game.Slot(2, 1).numberTile!.Number);
        Assert.True(game.Slot(2, 0).IsEmpty);
        Assert.True(game.Slot(3, 1).IsEmpty);
        // The score adds the number of each tile that slides in, here 3 + 3; the placed tile
        // itself doesn't count.
        Assert.Equal(6, game.Gm.Score);
        Assert.Equal("numberTile [2,1] : 4", game.Slot(2, 1).numberTile!.GameObject.Name);
        Assert.Contains("bomb_sound", game.Audio.Played);
        // The list also holds the two next tiles, so 3 means that a single tile is left on the
        // board.
        Assert.Equal(3, game.Gm.AllNumberTiles.Count);
    }

    [Fact]
    public void Three_equal_neighbours_give_one_growth_and_score_each_tile()
    {
        using var game = new ClassicGame();
        game.Lay("4 4 . .", "4 . . .");
        game.SetNextNumber(4);
        game.DragNextTileTo(1, 1);
        game.Settle();

        // The centre grows by one per merge, not per neighbour: three 4s make a 5, while the score
        // takes all three, 3 * 4 = 12.
        Assert.Equal(5, game.Slot(1, 1).numberTile!.Number);
        Assert.Equal(12, game.Gm.Score);
    }

    [Fact]
    public void A_cascade_continues_from_the_placed_slot_and_stops_when_nothing_matches()
    {
        using var game = new ClassicGame();
        game.Lay("2 . 4 .", ". . 3 .", ". 5 . .");
        game.SetNextNumber(2);
        game.DragNextTileTo(1, 1);
        game.Settle();

        // 2+2 -> 3, then the 3 at [1,2] -> 4, then the 4 at [0,2] -> 5, then the 5 at [2,1] -> 6.
        Assert.Equal(6, game.Slot(1, 1).numberTile!.Number);
        // Each step of the chain adds the one tile that slid in, 14 in total.
        Assert.Equal(2 + 3 + 4 + 5, game.Gm.Score);
        Assert.Equal(GameState.None, game.Gm.gameState);
        Assert.All(new[] { (0, 0), (0, 2), (1, 2), (2, 1) }, p => Assert.True(game.Slot(p.Item1, p.Item2).IsEmpty));
    }

    [Fact]
    public void Equal_tiles_that_do_not_touch_the_centre_stay_apart()
    {
        using var game = new ClassicGame();
        // The two 6s touch each other, but the check starts at the placed tile in [3,0], so they
        // are not merged.
        game.Lay(". . 6 6");
        game.SetNextNumber(1);
        game.DragNextTileTo(3, 0);
        game.Settle();

        Assert.Equal(6, game.Slot(0, 2).numberTile!.Number);
        Assert.Equal(6, game.Slot(0, 3).numberTile!.Number);
        Assert.Equal(0, game.Gm.Score);
    }

    [Fact]
    public void Only_the_last_match_in_neighbour_order_starts_the_next_check()
    {
        using var game = new ClassicGame();
        game.Lay("3 3 3 .", "3 . 3 .", "3 3 3 .");
        game.SetNextNumber(3);
        game.DragNextTileTo(1, 1);
        // Stops in the first frame in which tiles are on the move, since the flag examined below
        // can be read only before they arrive and are destroyed.
        game.Headless.StepUntil(() => game.Gm.AllNumberTiles.Any(t => t.place == Place.MovingToFieldTarget));

        var moving = game.Gm.AllNumberTiles.Where(t => t.place == Place.MovingToFieldTarget).ToList();
        Assert.Equal(8, moving.Count);
        // Exactly one of the eight carries the flag, so the next check starts once and not with
        // every arrival.
        var carrier = Assert.Single(moving, t => t.isCheckForSuccesTile);
        // The neighbour order ends with (row + 1, col + 1).
        Assert.Same(game.Slot(2, 2).numberTile, carrier);
        Assert.True(game.Slot(1, 1).numberTile!.flashTile);

        game.Settle();
        Assert.Equal(4, game.Slot(1, 1).numberTile!.Number);
        // Eight 3s slide in, which makes 8 * 3 = 24 points, yet the centre only becomes a 4.
        Assert.Equal(24, game.Gm.Score);
    }

    [Fact]
    public void A_merging_tile_flashes_in_place_then_slides_for_the_boom_time()
    {
        using var game = new ClassicGame();
        game.Lay("5 . . .");
        var neighbour = game.Slot(0, 0).numberTile!;
        var start = neighbour.Transform.Position;
        game.SetNextNumber(5);
        game.DragNextTileTo(0, 1);
        game.Headless.StepUntil(() => neighbour.place == Place.MovingToFieldTarget);

        var gm = game.Gm;
        // The cast rounds down and one more frame is taken off, so that the steps end while the
        // tile is still flashing in place.
        var flashFrames = (int)(gm.Timings.flashTime / game.Headless.FrameTime) - 1;
        game.Headless.Step(flashFrames);
        Assert.Equal(start, neighbour.Transform.Position);
        Assert.True(neighbour.TileFlashImage!.Enabled);

        game.Headless.StepUntil(() => !neighbour.flashTile);
        var slideFrames = 0;
        // The tile is destroyed when it reaches the centre, which ends the count; the limit of 200
        // keeps a tile that never arrives from hanging the test.
        while (!neighbour.IsDestroyed && slideFrames < 200)
        {
            game.Headless.Step();
            slideFrames++;
        }
        var expected = gm.Timings.ReachBoomTime / game.Headless.FrameTime;
        // Time passes in whole frames, so the slide may take one frame less or two more than the
        // exact quotient.
        Assert.InRange(slideFrames, expected - 1, expected + 2);
    }

    [Fact]
    public void Growth_with_an_empty_target_slot_logs_and_changes_nothing()
    {
        using var game = new ClassicGame();
        game.Gm.targetSlot = game.Slot(0, 0);
        // Called directly with an empty target slot, the method must write its error to the log
        // and return without throwing.
        game.Gm.IncreaseTileNumberByOne();
        Assert.Contains(game.Host.Log.Recent, l => l.Contains("IncreaseTileNumberByOne:ERROR => targetSlot.numberTile is null"));
    }

    /// <summary>
    /// The full order is down-left, up-right, up, left, up-left, down, right, down-right, as the
    /// row for [1,1] shows. At an edge the slots outside the board drop out and the rest keep their
    /// order: [0,0] leaves down, right, down-right.
    /// </summary>
    public static TheoryData<int, int, (int, int)[]> Neighbourhoods => new()
    {
        { 0, 0, [(1, 0), (0, 1), (1, 1)] },
        { 3, 3, [(2, 3), (3, 2), (2, 2)] },
        { 0, 2, [(1, 1), (0, 1), (1, 2), (0, 3), (1, 3)] },
        { 1, 1, [(2, 0), (0, 2), (0, 1), (1, 0), (0, 0), (2, 1), (1, 2), (2, 2)] },
    };

    [Theory]
    [MemberData(nameof(Neighbourhoods))]
    public void Neighbours_come_in_the_fixed_order(int row, int col, (int, int)[] expected)
    {
        using var game = new ClassicGame();
        var neighbours = game.Gm.GetNeighbours(row, col).Select(s => (s.indRow, s.indColumn));
        Assert.Equal(expected, neighbours);
    }
}
