using Vinto.Balancing;
using Vinto.Balancing.Study;
using Vinto.BoardModel;
using Vinto.Modes.Levels;

namespace Vinto.Tests.Balancing;

/// <summary>The bots' slot choices, each a function of a board snapshot and the next numbers.</summary>
public sealed class StrategyTests
{
    public static TheoryData<string> Names => [.. BotStrategy.Names];

    private static SimBoard Board(params int[] cells)
    {
        var board = new SimBoard();
        for (var i = 0; i < cells.Length; i++) board[i] = cells[i];
        return board;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_strategy_takes_the_only_empty_slot_and_gives_up_on_a_full_board(string name)
    {
        var strategy = BotStrategy.Named(name).Create(new Random(1));
        var oneFree = Board(2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 0);
        var full = Board(2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17);

        Assert.Equal(15, strategy.ChooseCell(oneFree, 1, 1, EndlessStage.BuildUp));
        Assert.Equal(-1, strategy.ChooseCell(full, 1, 1, EndlessStage.BuildUp));
    }

    [Fact]
    public void Most_neighbours_takes_the_slot_where_the_tile_merges_most()
    {
        // Cell 5 touches three 4s, cell 10 two of them.
        var board = Board(
            4, 4, 0, 0,
            4, 0, 9, 0,
            0, 0, 0, 0,
            0, 0, 0, 7);

        var strategy = new MostNeighboursStrategy(new Random(2));

        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(5, strategy.ChooseCell(board, 4, 1, EndlessStage.BuildUp)));
    }

    [Fact]
    public void Greedy_prefers_the_slot_whose_cascade_reaches_the_stage_target()
    {
        var level = LevelStageStudy.CatalogueLevels(easy: false, 2, 2)[0];
        // Stage 1 of level 2 ends at a 4: a 3 beside the 3 in the corner makes it, and cell 10 is the first such cell.
        var board = Board(
            1, 0, 0, 0,
            0, 0, 0, 0,
            0, 0, 0, 0,
            2, 0, 0, 3);

        Assert.Equal(10, new GreedyStrategy().ChooseCell(board, 3, 1, LevelStages.Of(level, 1)));
    }

    [Fact]
    public void An_unknown_strategy_is_named_with_the_ones_there_are()
    {
        var e = Assert.Throws<ArgumentException>(() => BotStrategy.Named("clever"));
        Assert.Contains("greedy-spend", e.Message, StringComparison.Ordinal);
    }
}
