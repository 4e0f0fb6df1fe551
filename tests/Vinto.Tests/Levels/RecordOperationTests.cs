/*
 * Checks the operations that rewrite a saved board directly, without a running game. Record fills
 * the 4 by 4 TilePlaces of an ALMSave from text, the operation under test changes that same
 * object, and Show prints it in the same notation for comparison. In the record an empty cell is 0
 * and a locked slot is -1, so each operation has to tell both apart from real tile numbers.
 */
using Vinto.Engine;
using Vinto.Modes.Levels;

namespace Vinto.Tests.Levels;

public class RecordOperationTests
{
    /// <summary>A record from rows of text: '.' an empty cell, 'x' a locked slot, numbers separated by blanks.</summary>
    private static ALMSave Record(params string[] rows)
    {
        var save = new ALMSave();
        for (var row = 0; row < 4; row++)
        {
            // Rows that are left out are filled with empty cells; a row that is given must have
            // all four.
            var cells = row < rows.Length ? rows[row].Split(' ') : [".", ".", ".", "."];
            for (var col = 0; col < 4; col++)
                save.TilePlaces[row, col] = cells[col] switch { "." => 0, "x" => -1, var n => int.Parse(n, System.Globalization.CultureInfo.InvariantCulture) };
        }
        return save;
    }

    private static string Show(ALMSave save) => string.Join(" / ", Enumerable.Range(0, 4).Select(r =>
        string.Join(" ", Enumerable.Range(0, 4).Select(c => save.TilePlaces[r, c] switch { 0 => ".", -1 => "x", var n => n.ToString(System.Globalization.CultureInfo.InvariantCulture) }))));

    [Fact]
    public void A_new_level_gets_its_locked_slots_stage_one_and_the_next_tiles_one_and_one()
    {
        var save = Record("4 5 . .", ". . 6 .", ". . . .", ". . . 7");
        (save.CurrentStage, save.NextTileNumber, save.OtherNextTileNumber, save.CurrentLevel, save.TrashCoinCount) = (3, 9, 8, 16, 400);
        // Positions count from 1, row by row, so 1 is the first cell and 16 the last. Level and
        // trash coins keep their values while the stage and both next tiles go back to 1.
        save.ClearBoardForNewLevelStarting([1, 16]);
        Assert.Equal("x . . . / . . . . / . . . . / . . . x", Show(save));
        Assert.Equal((1, 1, 1, 16, 400), (save.CurrentStage, save.NextTileNumber, save.OtherNextTileNumber, save.CurrentLevel, save.TrashCoinCount));

        // The lock at 16 disappears, so locks of the previous level are not carried over. Position
        // 5 is the first cell of the second row, and 0 ends up on the first cell, just as 1 does.
        save.ClearBoardForNewLevelStarting([5, 0]);
        Assert.Equal("x . . . / x . . . / . . . . / . . . .", Show(save));
    }

    [Fact]
    public void A_level_without_locked_slots_is_logged()
    {
        var log = new Log();
        // The level in the message comes from managerLevel, not from the record, whose level is
        // not set here.
        Record("3 . . .").ClearBoardForNewLevelStarting([], log, managerLevel: 7);
        Assert.True(log.Contains("We have no Locked Tiles in LEVEL - 7"));
    }

    [Fact]
    public void The_end_of_a_stage_keeps_one_tile_and_the_locked_slots()
    {
        // The 7 occurs twice, and the one met first in row order stays.
        var biggest = Record("x 3 . .", ". . 7 .", "7 5 . .", ". . . x");
        biggest.ClearBoardExceptBiggestTile();
        Assert.Equal("x . . . / . . 7 . / . . . . / . . . x", Show(biggest));
        Assert.Equal((7, 7), (biggest.NextTileNumber, biggest.OtherNextTileNumber));

        // Here the 3 occurs twice, and the later one stays, unlike the tie between the biggest
        // tiles. Both next tiles take the number that was kept.
        var smallest = Record("x 3 . .", ". . 7 .", "9 5 . .", ". . . 3");
        smallest.ClearBoardExceptSmallestTile();
        Assert.Equal("x . . . / . . . . / . . . . / . . . 3", Show(smallest));
        Assert.Equal((3, 3), (smallest.NextTileNumber, smallest.OtherNextTileNumber));
    }

    [Theory]
    [InlineData("5 9 9 12", "5 9 . .")]
    [InlineData("x 8 . .", "x . . .")]
    [InlineData("x . . .", "x . . .")]
    [InlineData("9 4 9 x", ". 4 . x")]
    public void W_in_the_reverse_stage_removes_the_two_biggest(string row, string expected)
    {
        var save = Record(row);
        // From 5 9 9 12 go the 12 and the later 9. With one numbered tile only that one goes, and
        // with none the record stays as it was.
        save.RemoveBiggest2Tiles();
        Assert.Equal(expected + " / . . . . / . . . . / . . . .", Show(save));
    }

    [Fact]
    public void The_boosters_never_touch_locked_slots()
    {
        var cleared = Record("x 3 4 .", "5 x . .", ". . 9 .", ". . . x");
        cleared.ClearBoard();
        Assert.Equal("x . . . / . x . . / . . . . / . . . x", Show(cleared));

        var smallestTwo = Record("x 3 4 .", "5 x . .");
        smallestTwo.RemoveSmallest2Tiles();
        Assert.Equal("x . . . / 5 x . . / . . . . / . . . .", Show(smallestTwo));

        // Exactly four unlocked tiles are on the board, so the result is the same whatever the
        // random source picks.
        var four = Record("x 3 4 6", "5 x . .");
        four.Remove4RandomTiles(new RandomSource(3));
        Assert.Equal("x . . . / . x . . / . . . . / . . . .", Show(four));
    }

    [Fact]
    public void The_record_smallest_ignores_locked_and_empty_cells()
    {
        // With only a locked slot the answer is 0. In the next record both -1 and 0 are below 4,
        // so they would win if they were compared as tiles.
        Assert.Equal(0, Record("x . . .").GetSmallestTileNumber());
        Assert.Equal(4, Record("x 9 . .", ". 4 . .").GetSmallestTileNumber());
        Assert.Equal(9, Record("x 9 . .", ". 4 . .").GetBiggestTileNumber());
    }
}
