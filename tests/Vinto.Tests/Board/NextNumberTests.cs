/*
 * Checks how the next tile's number is drawn from the biggest number on the board, mostly by
 * counting many draws. Fixed seeds make the statistical tests repeatable, and their tolerances
 * leave room for sampling noise. The remaining tests cover the small-board rule, the fixed
 * sequence of TestMode and the logged sample.
 */
using Vinto.Tests.Support;

namespace Vinto.Tests.Board;

public class NextNumberTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_board_whose_biggest_number_is_below_three_yields_one(int biggest)
    {
        using var game = new ClassicGame();
        // Zero stands for a board with nothing laid, so Lay is skipped.
        if (biggest > 0) game.Lay($"{biggest} . . .");
        for (var i = 0; i < 50; i++)
            Assert.Equal(1, game.Gm.GetNextNumber());
    }

    [Fact]
    public void The_bell_shaped_draw_stays_below_the_maximum_and_peaks_in_the_middle()
    {
        using var game = new ClassicGame(seed: 11);
        // Thirteen counters cover 0 to 12, so a draw of 0 or 12 is counted and fails an assertion
        // below instead of running past the array.
        var counts = new int[13];
        const int draws = 20000;
        for (var i = 0; i < draws; i++)
            counts[game.Gm.CalcualteRandomWithNormalDistribution(12)]++;

        Assert.Equal(0, counts[0]);
        Assert.Equal(0, counts[12]);
        var mode = Array.IndexOf(counts, counts.Max());
        Assert.Equal(6, mode);
        // Here n is the count and v its index, the drawn number, so this is the average draw. It
        // should lie near 6, half of the maximum 12.
        var mean = counts.Select((n, v) => (double)n * v).Sum() / draws;
        Assert.InRange(mean, 5.85, 6.15);
        // sigma 2: about 38 % of draws land on 5, 6 or 7 after rounding ... within one sigma (4..8) about 79 %.
        var withinOneSigma = counts[4..9].Sum() / (double)draws;
        // The range 4..9 leaves out its end, so the sum covers 4 to 8.
        Assert.InRange(withinOneSigma, 0.74, 0.84);
        // 3 and 9 are equally far from 6, so their counts should be nearly equal if the curve is
        // symmetric.
        Assert.InRange(counts[3] / (double)counts[9], 0.85, 1.18);
    }

    [Fact]
    public void With_biggest_eight_every_number_lies_from_one_to_seven()
    {
        using var game = new ClassicGame(seed: 3);
        game.Lay("8 . . .");
        var seen = Enumerable.Range(0, 3000).Select(_ => game.Gm.GetNextNumber()).ToHashSet();
        // The first argument is the allowed superset: no draw may leave 1 to 7, but not every
        // number has to turn up.
        Assert.Subset(Enumerable.Range(1, 7).ToHashSet(), seen);
    }

    /// <summary>
    /// The small numbers are 3, 3 and 5, so about 6000 of the 28000 draws should be small, 4000 of
    /// them a 3 and 2000 a 5. The rest fall in 9 to 19 and peak at 14, the middle of that range.
    /// </summary>
    [Fact]
    public void Small_numbers_far_below_the_biggest_come_back_in_proportion_to_their_count()
    {
        using var game = new ClassicGame(seed: 5);
        game.Lay("20 3 3 5", "15 16 . .");
        var counts = new Dictionary<int, int>();
        const int draws = 28000;
        for (var i = 0; i < draws; i++)
        {
            var n = game.Gm.GetNextNumber();
            counts[n] = counts.GetValueOrDefault(n) + 1;
        }

        Assert.All(counts.Keys, n => Assert.True(n is 3 or 5 || n is >= 9 and <= 19, $"unexpected {n}"));
        // b is drawn from 1..14: three chances in 14 of a small number, 3 twice as often as 5.
        var small = counts.GetValueOrDefault(3) + counts.GetValueOrDefault(5);
        Assert.InRange(small / (double)draws, 3 / 14.0 - 0.015, 3 / 14.0 + 0.015);
        Assert.InRange(counts[3] / (double)counts[5], 1.8, 2.2);
        Assert.Equal(14, counts.Where(p => p.Key >= 9).MaxBy(p => p.Value).Key);
    }

    [Fact]
    public void The_test_sequence_counts_up_from_two()
    {
        using var game = new ClassicGame();
        game.Gm.TestMode = true;
        // Array elements are evaluated from left to right, so the three calls run in the order of
        // the expected numbers.
        Assert.Equal([2, 3, 4], new[] { game.Gm.GetNextNumber(), game.Gm.GetNextNumber(), game.Gm.GetNextNumber() });
    }

    [Fact]
    public void The_log_sample_covers_every_maximum()
    {
        using var game = new ClassicGame();
        game.Gm.TestRandomNumbers();
        // Single fails unless exactly one entry starts this way, and the next check needs the last
        // maximum, 49, in that same entry.
        var sample = game.Host.Log.Recent.Single(l => l.StartsWith("Max: 1 Numbers:", StringComparison.Ordinal));
        Assert.Contains("Max: 49 Numbers: ", sample);
        Assert.Contains(game.Host.Log.Recent, l => l.StartsWith("NotInRange = ", StringComparison.Ordinal));
    }
}
