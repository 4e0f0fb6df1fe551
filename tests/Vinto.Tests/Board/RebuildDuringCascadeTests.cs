/*
 * Interrupts a merge with a booster or a level restart and checks that the pending growth step
 * does not act on the rebuilt board. MergeUnderWay sets up the same merge in any mode and stops
 * either right after the drop or once IncreaseTileNumberByOne is scheduled. Each test then
 * rebuilds, settles and waits longer, so that a leftover step would have time to show itself as a
 * wrong number or a logged error.
 */
using Vinto.Board;
using Vinto.Modes.Levels;
using Vinto.Tests.Support;

namespace Vinto.Tests.Board;

/// <summary>
/// A board rebuilt from a snapshot while a merge is under way: the snapshot already holds the merge as done, so
/// nothing the interrupted cascade had scheduled may reach the rebuilt board.
/// </summary>
public class RebuildDuringCascadeTests
{
    /// <summary>Board "4 . 7 8 / 1 2 . .", a 4 dropped at [0,1]: it merges with the 4 beside it and becomes 5.</summary>
    private static AnyModeGame MergeUnderWay(string mode, bool growthPending)
    {
        var game = AnyModeGame.Start(mode);
        foreach (var (row, col, number) in new[] { (0, 0, 4), (0, 2, 7), (0, 3, 8), (1, 0, 1), (1, 1, 2) })
            game.Lay(row, col, number);
        game.Headless.Step();
        game.Drop(0, 1, 4);
        if (growthPending)
            Assert.True(game.Headless.StepUntil(() => game.Manager.IsInvoking(nameof(BoardManager.IncreaseTileNumberByOne)), 120));
        return game;
    }

    public static TheoryData<string, string, bool> Rebuilds()
    {
        var cases = new TheoryData<string, string, bool>();
        foreach (var mode in new[] { "classic", "time", "levels" })
        {
            // W, M and V are tried with the growth pending, and W also right after the drop: four
            // cases for each of three modes, twelve in all.
            foreach (var booster in new[] { "W", "M", "V" }) cases.Add(mode, booster, true);
            cases.Add(mode, "W", false);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Rebuilds))]
    public void A_booster_during_a_merge_leaves_the_merged_tile_grown_once(string mode, string booster, bool growthPending)
    {
        using var game = MergeUnderWay(mode, growthPending);
        // Remembers how much was logged so far, so only lines written after the booster are
        // searched for errors.
        var logged = game.Headless.Host.Log.Recent.Count;
        switch (booster)
        {
            case "W": game.Manager.RewardRemoveSmallestTwoTiles(); break;
            case "M": game.Manager.RewardRemoveRandomFourTiles(); break;
            default: game.Manager.RewardClearBoard(); break;
        }
        game.Settle();
        game.Headless.StepSeconds(1);

        var numbers = game.Numbers().Where(n => n > 0).ToArray();
        // The merged tile must be 5. A 6 would mean that the old growth step ran again on the
        // rebuilt tile.
        Assert.DoesNotContain(6, numbers);
        // Once merged, the board holds 1, 2, 5, 7 and 8. W removes 1 and 2 and leaves 5, 7 and 8;
        // V leaves nothing; M removes four at random, so just the count of one survivor can be
        // checked.
        var expected = booster switch { "W" => new[] { 5, 7, 8 }, "M" => null, _ => Array.Empty<int>() };
        if (expected is not null) Assert.Equal(expected, numbers.Order());
        else Assert.Single(numbers);
        Assert.DoesNotContain(game.Headless.Host.Log.Recent.Skip(logged), line => line.Contains("ERROR", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_booster_during_the_merge_that_reaches_the_stage_target_still_ends_the_stage(bool growthPending)
    {
        using var game = AnyModeGame.Start("levels");
        var levels = (ALMGameManager)game.Manager;
        game.Lay(0, 0, 2);
        game.Lay(3, 3, 1);
        game.Lay(3, 2, 1);
        game.Headless.Step();
        game.Drop(0, 1, 2);
        // Two moments are tried: growth scheduled, and growth already done with the tile showing 3
        // but the stage not yet ended. The second condition needs both parts, because just after
        // the drop no growth is scheduled either.
        var merging = growthPending
            ? (Func<bool>)(() => levels.IsInvoking(nameof(BoardManager.IncreaseTileNumberByOne)))
            : () => !levels.IsInvoking(nameof(BoardManager.IncreaseTileNumberByOne)) && levels.targetSlot!.numberTile!.Number == 3;
        Assert.True(game.Headless.StepUntil(merging, 120));
        levels.RewardRemoveSmallestTwoTiles();
        game.Settle();
        game.Headless.StepSeconds(1.5f);

        // The booster takes the two 1s and leaves the merged 3. The stage must still advance from
        // 1 to 2, although the cascade that would have ended it was interrupted.
        Assert.Equal(2, levels.currentStage);
        Assert.Equal([3], game.Numbers().Where(n => n > 0));
    }

    [Fact]
    public void A_level_restarted_during_a_merge_starts_on_its_own_board()
    {
        using var game = MergeUnderWay("levels", growthPending: true);
        var levels = (ALMGameManager)game.Manager;
        var logged = game.Headless.Host.Log.Recent.Count;
        levels.RestartCurrentLevel();
        // Taken right after the restart, before any frame runs, so a late change by the old merge
        // shows up as a difference.
        var fresh = game.Numbers();
        game.Settle();
        game.Headless.StepSeconds(1);

        Assert.Equal(fresh, game.Numbers());
        // The restarted board may hold only empty and locked cells, so any numbered tile would
        // come from the interrupted game.
        Assert.All(game.Numbers(), n => Assert.True(n is 0 or ALMSave.LockedCell));
        Assert.Equal(1, levels.currentStage);
        Assert.DoesNotContain(game.Headless.Host.Log.Recent.Skip(logged), line => line.Contains("ERROR", StringComparison.Ordinal));
    }
}
