/*
 * Checks the simulated draw of next numbers in three ways: its range for a given biggest tile, its
 * weights for small tiles left on the board, and its agreement with the numbers the Classic
 * manager hands out. Draw returns pairs of number and count, and the range tests read the first
 * and last pair as the extremes, so they rely on ascending order. Seeds are fixed, so the
 * tolerances have to absorb only the spread of one known sample.
 */
using Vinto.Balancing;
using Vinto.Core;

namespace Vinto.Tests.Balancing;

/// <summary>The next-number distribution of the balancing tool follows the game's rules.</summary>
public sealed class NumberDistributionTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vinto-sim-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Up to a biggest tile of 13 the draw still reaches down to 1, while at 30 it covers only the
    /// eleven numbers from 19 to 29.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 1)]
    [InlineData(8, 1, 7)]
    [InlineData(13, 1, 12)]
    [InlineData(30, 19, 29)]
    public void Building_up_draws_below_the_biggest_tile(int max, int lowest, int highest)
    {
        var counts = NumberDistribution.Draw(max, 20000, seed: 3);

        Assert.Equal(20000, counts.Sum(c => c.Count));
        Assert.Equal(lowest, counts[0].Number);
        Assert.Equal(highest, counts[^1].Number);
    }

    [Fact]
    public void Small_numbers_left_behind_come_back_each_as_often_as_it_lies_on_the_board()
    {
        var counts = NumberDistribution.Draw(20, 100000, seed: 5, otherTiles: [3, 3, 5]).ToDictionary(c => c.Number, c => c.Count);

        // With a biggest tile of 20 the usual window is 9 to 19; 3 and 5 can come only because
        // they lie on the board.
        Assert.All(counts.Keys, n => Assert.True(n is 3 or 5 or >= 9 and <= 19, $"{n} came"));
        // b is drawn from 1 to 14: 3 of the 14 pick a small number, and 3 lies there twice.
        Assert.InRange((counts[3] + counts[5]) / 100000.0, 0.20, 0.23);
        // The 3 is picked by 2 of the 14 values and the 5 by 1, so the expected ratio is 2.
        Assert.InRange(counts[3] / (double)counts[5], 1.8, 2.2);
    }

    /// <summary>
    /// Under a target of 20, a smallest tile of 10 gives 10 to 19. Under 30, a smallest tile of 5
    /// gives only the twelve numbers 5 to 16. With 19 right below the target, 20 is the only number
    /// left.
    /// </summary>
    [Theory]
    [InlineData(20, 19, 20, 20)]
    [InlineData(20, 10, 10, 19)]
    [InlineData(30, 5, 5, 16)]
    public void The_reverse_rule_draws_from_the_smallest_tile_up_to_the_target(int target, int smallest, int lowest, int highest)
    {
        var counts = NumberDistribution.Draw(target, 20000, seed: 9, reverse: true, smallest: smallest);

        Assert.Equal(lowest, counts[0].Number);
        Assert.Equal(highest, counts[^1].Number);
    }

    [Fact]
    public void The_same_seed_draws_the_same_numbers_and_another_seed_others()
    {
        Assert.Equal(NumberDistribution.Draw(25, 5000, seed: 1, otherTiles: [2, 4]), NumberDistribution.Draw(25, 5000, seed: 1, otherTiles: [2, 4]));
        Assert.NotEqual(NumberDistribution.Draw(25, 5000, seed: 1, otherTiles: [2, 4]), NumberDistribution.Draw(25, 5000, seed: 2, otherTiles: [2, 4]));
    }

    [Fact]
    public void The_distribution_matches_what_the_Classic_manager_draws_in_play()
    {
        Directory.CreateDirectory(_folder);
        var game = HeadlessGame.StartForBot(_folder, "classic", seed: 4, prepare: prefs => Preferences.Coins.Write(prefs, 0));
        var gm = game.Gm;
        gm.CreateFieldTile(gm.AllSlots[0, 0], 20);
        gm.CreateFieldTile(gm.AllSlots[1, 1], 3);
        gm.CreateFieldTile(gm.AllSlots[2, 2], 3);
        gm.CreateFieldTile(gm.AllSlots[3, 3], 5);
        const int draws = 40000;
        // Nothing is placed between the draws, so all 40000 see the same board of 20, 3, 3 and 5,
        // which is also what Draw is given below.
        var played = Enumerable.Range(0, draws).Select(_ => gm.GetNextNumber()).CountBy(n => n).ToDictionary();

        var simulated = NumberDistribution.Draw(20, draws, seed: 4, otherTiles: [3, 3, 5]).ToDictionary(c => c.Number, c => c.Count);

        // The key sets are compared first, because the loop looks up played[number] and would
        // throw on a number that was not drawn in play.
        Assert.Equal(played.Keys.Order(), simulated.Keys.Order());
        // The shares may differ by 0.012, which is 480 of the 40000 draws.
        foreach (var (number, count) in simulated)
            Assert.InRange(played[number] / (double)draws, count / (double)draws - 0.012, count / (double)draws + 0.012);
    }
}
