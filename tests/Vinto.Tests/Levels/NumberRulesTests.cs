/*
 * Checks which next numbers ALMNumberRules offers for a given board, stage and level, without
 * starting a game. Board turns text rows into the numbers the rules read, and Level builds a level
 * from its targets. Where the draw is random, Histogram repeats it thousands of times and the
 * tests compare the range, mean or share of the results with the expected spread. The fixed seeds
 * make each run draw the same sequence, so the tolerances do not cause occasional failures.
 */
using Vinto.Engine;
using Vinto.Modes.Levels;

namespace Vinto.Tests.Levels;

public class NumberRulesTests
{
    /// <summary>Board numbers from rows of text: '.' an empty slot, 'x' a locked one.</summary>
    private static ALMBoardNumbers Board(params string[] rows)
    {
        // Rows left out stay null and so count as empty, but a row that is given needs all four
        // cells, parted by single blanks.
        var cells = new int?[4, 4];
        for (var row = 0; row < rows.Length; row++)
        {
            var parts = rows[row].Split(' ');
            for (var col = 0; col < 4; col++)
                cells[row, col] = parts[col] switch { "." => null, "x" => -1, var n => int.Parse(n, System.Globalization.CultureInfo.InvariantCulture) };
        }
        return new ALMBoardNumbers(cells);
    }

    private static ALMLevel Level(int p, int c, int t3) => new ALMLevelRow(p, c, t3, []).ToLevel(1);

    private static Dictionary<int, int> Histogram(Func<int> draw, int count)
    {
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < count; i++)
        {
            var n = draw();
            counts[n] = counts.GetValueOrDefault(n) + 1;
        }
        return counts;
    }

    [Theory]
    [InlineData("19 . . .", 20)]
    [InlineData("20 20 . .", 20)]
    [InlineData("18 19 . x", 20)]
    public void Within_two_of_the_stage_one_target_the_reverse_rule_offers_the_target(string row, int expected)
    {
        // The smallest tiles are 19, 20 and 18, so the gaps to 20 are 1, 0 and 2; the locked tile
        // must not count as the smallest. Twenty repeats show that the answer does not vary.
        var rules = new ALMNumberRules(new RandomSource(1));
        for (var i = 0; i < 20; i++)
            Assert.Equal(expected, rules.GetNextNumber(Board(row), 2, Level(20, 10, 15)));
    }

    [Fact]
    public void Up_to_a_gap_of_twelve_the_reverse_draw_spreads_between_the_smallest_tile_and_the_target()
    {
        var rules = new ALMNumberRules(new RandomSource(5));
        // The smallest tile is 8 and the target 20, a gap of exactly 12, the last one handled by
        // this case.
        var board = Board("20 8 . x", "15 . . .");
        var counts = Histogram(() => rules.GetNextNumber(board, 2, Level(20, 6, 12)), 20000);
        Assert.InRange(counts.Keys.Min(), 8, 9);
        // The target itself is not drawn here, so 19 is the top.
        Assert.Equal(19, counts.Keys.Max());
        // Each number is weighted by how often it came; the middle between 8 and 20 is 14.
        var mean = counts.Sum(p => (double)p.Key * p.Value) / 20000;
        Assert.InRange(mean, 13.7, 14.3);
    }

    [Fact]
    public void Past_a_gap_of_twelve_numbers_stay_within_twelve_of_the_smallest_tile_and_big_ones_come_back()
    {
        var rules = new ALMNumberRules(new RandomSource(9));
        // Smallest 30, stage-1 target 49: the two tiles above 42 are the big numbers left behind.
        var board = Board("30 45 47 x", "33 . . .");
        // 26000 is 13 times 2000, so the expected share of 2/13 for the big numbers is about 4000
        // draws.
        const int draws = 26000;
        var counts = Histogram(() => rules.GetNextNumber(board, 2, Level(49, 24, 34)), draws);
        Assert.All(counts.Keys, n => Assert.True(n is >= 30 and <= 41 or 45 or 47, $"unexpected {n}"));
        var big = counts.GetValueOrDefault(45) + counts.GetValueOrDefault(47);
        Assert.InRange(big / (double)draws, 2 / 13.0 - 0.01, 2 / 13.0 + 0.01);
        // The big numbers are left out before looking for the peak, which lies at 30 + 6 = 36, the
        // middle of the window.
        var window = counts.Where(p => p.Key <= 41).ToList();
        Assert.Equal(36, window.MaxBy(p => p.Value).Key);
    }

    [Fact]
    public void The_stage_stored_decides_the_direction_and_an_absent_stage_reads_as_reverse()
    {
        var rules = new ALMNumberRules(new RandomSource(2));
        // The smallest tile is 12, two below the target 14, so both reverse calls must give 14,
        // while building up stays below the biggest tile, 13.
        var board = Board("12 13 . .");
        var level = Level(14, 6, 10);
        Assert.All(Enumerable.Range(0, 200).Select(_ => rules.GetNextNumber(board, 1, level)), n => Assert.InRange(n, 1, 12));
        Assert.All(Enumerable.Range(0, 200).Select(_ => rules.GetNextNumber(board, 0, level)), n => Assert.Equal(14, n));
        Assert.All(Enumerable.Range(0, 200).Select(_ => rules.GetNextNumber(board, 2, level)), n => Assert.Equal(14, n));
    }

    [Fact]
    public void Building_up_never_offers_a_locked_tile()
    {
        var rules = new ALMNumberRules(new RandomSource(4));
        // With 20 as the biggest tile and a width of 12, the window runs from 9 to 19. The 18 is
        // inside it, which leaves 3 as the only small number.
        var board = Board("20 x x 3", "x 18 . .");
        var counts = Histogram(() => rules.CalculateRandomNormalUnionSmallsUniform(board, 20, 12), 12000);
        Assert.All(counts.Keys, n => Assert.True(n is 3 || n is >= 9 and <= 19, $"unexpected {n}"));
        // One small number: b is drawn from 1 to 12, so the 3 comes back once in 12 draws.
        Assert.InRange(counts[3] / 12000.0, 1 / 12.0 - 0.012, 1 / 12.0 + 0.012);
    }

    [Fact]
    public void The_smallest_ignores_locked_tiles_and_falls_back_on_the_last_biggest()
    {
        Assert.Equal(3, Board("x 9 3 .", "x . . 5").GetSmallestTileNumber());
        // No numbered tile is on this board, so the second argument, 17, is returned.
        var locked = new ALMBoardNumbers(new int?[,] { { -1, null, null, null }, { null, -1, null, null }, { null, null, null, null }, { null, null, null, null } }, 17);
        Assert.Equal(17, locked.GetSmallestTileNumber());
    }
}
