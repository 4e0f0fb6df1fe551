using Vinto.Board;
using Vinto.Engine;
using Vinto.Modes.Levels;
using Vinto.Tests.Levels;
using Vinto.Tests.Support;
using Vinto.Tests.TimeChallenge;

namespace Vinto.Tests.Board;

/// <summary>
/// A board rebuilt from a snapshot while a merge is under way: the snapshot already holds the merge as done, so
/// nothing the interrupted cascade had scheduled may reach the rebuilt board.
/// </summary>
public class RebuildDuringCascadeTests
{
    /// <summary>One mode's game, seen through what every mode shares.</summary>
    private sealed class AnyMode(IDisposable game, HeadlessHost headless, BoardManager manager, Action<int, int> drag) : IDisposable
    {
        public HeadlessHost Headless => headless;
        public BoardManager Manager => manager;

        public static AnyMode Start(string mode) => mode switch
        {
            "classic" => From(new ClassicGame()),
            "time" => From(new TimeChallengeGame()),
            _ => FromLevels(new LevelsGame()),
        };

        private static AnyMode From(ClassicGame g) => new(g, g.Headless, g.Gm, g.DragNextTileTo);
        private static AnyMode From(TimeChallengeGame g) => new(g, g.Headless, g.Tcm, g.DragNextTileTo);
        private static AnyMode FromLevels(LevelsGame g) => new(g, g.Headless, g.Gm, g.DragNextTileTo);

        public void Lay(int row, int col, int number) => manager.CreateFieldTile(manager.AllSlots[row, col], number);

        public void Drop(int row, int col, int number)
        {
            manager.GetNextTile()!.Number = number;
            drag(row, col);
        }

        public int[] Numbers() => manager.AllSlots.Cast<Slot>().Select(s => s.numberTile?.Number ?? 0).ToArray();

        public void Settle() => Assert.True(headless.StepUntil(() =>
            manager.gameState != GameState.CheckForSuccess && !manager.AreThereMovingTiles(), 600), "the board did not settle");

        public void Dispose() => game.Dispose();
    }

    /// <summary>Board "4 . 7 8 / 1 2 . .", a 4 dropped at [0,1]: it merges with the 4 beside it and becomes 5.</summary>
    private static AnyMode MergeUnderWay(string mode, bool growthPending)
    {
        var game = AnyMode.Start(mode);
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
        Assert.DoesNotContain(6, numbers);
        var expected = booster switch { "W" => new[] { 5, 7, 8 }, "M" => null, _ => Array.Empty<int>() };
        if (expected is not null) Assert.Equal(expected, numbers.Order());
        else Assert.Single(numbers);
        Assert.DoesNotContain(game.Headless.Host.Log.Recent.Skip(logged), line => line.Contains("ERROR", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_restarted_during_a_merge_starts_on_its_own_board()
    {
        using var game = MergeUnderWay("levels", growthPending: true);
        var levels = (ALMGameManager)game.Manager;
        var logged = game.Headless.Host.Log.Recent.Count;
        levels.RestartCurrentLevel();
        var fresh = game.Numbers();
        game.Settle();
        game.Headless.StepSeconds(1);

        Assert.Equal(fresh, game.Numbers());
        Assert.All(game.Numbers(), n => Assert.True(n is 0 or ALMSave.LockedCell));
        Assert.Equal(1, levels.currentStage);
        Assert.DoesNotContain(game.Headless.Host.Log.Recent.Skip(logged), line => line.Contains("ERROR", StringComparison.Ordinal));
    }
}
