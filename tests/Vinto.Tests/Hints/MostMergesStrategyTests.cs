using Vinto.Board;
using Vinto.Board.Hints;
using Vinto.BoardModel;
using Vinto.Modes.Levels;

namespace Vinto.Tests.Hints;

public class MostMergesStrategyTests
{
    private static readonly MostMergesStrategy Strategy = new(new GreedyStrategy());

    public static TheoryData<string[], int, int> Boards => new()
    {
        // A placed 2 at (1,0) merges the 2, then the 3, then the 4; by (3,3) it merges once.
        { ["2 3 . .", ". 4 . .", ". . . .", ". . . 2"], 2, LiveBoard.Cell(1, 0) },
        // Locked slots never merge and are never chosen: the one cell next to the 2 is (1,1).
        { ["x 2 x .", "3 . x .", "x x x .", ". . . ."], 2, LiveBoard.Cell(1, 1) },
        // Locked slots around a 1 do not count as equal neighbours of each other.
        { ["x x . .", "x . . .", ". . . .", ". . . ."], 1, MostMergesStrategy.NoCell },
        // Nothing equals the next tile anywhere: no hint rather than a guess.
        { ["5 . . .", ". . 7 .", ". . . .", ". 9 . ."], 2, MostMergesStrategy.NoCell },
        // A full board has no cell at all.
        { ["1 2 3 4", "5 6 7 8", "9 10 11 12", "13 14 15 16"], 2, MostMergesStrategy.NoCell },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_cell_is_the_one_whose_cascade_merges_most(string[] rows, int next, int expected)
    {
        var board = HintProbe.Board(rows);
        var before = board.ToString();

        Assert.Equal(expected, Strategy.ChooseCell(board, next, 1, EndlessStage.BuildUp));
        Assert.Equal(before, board.ToString());
    }

    [Fact]
    public void Among_equal_cells_the_greedy_bot_chooses()
    {
        // Every cell next to one of the three 2s makes one step; the bot prefers some cell that is not the first.
        var board = HintProbe.Board(". . . .", ". 2 . .", ". . . .", "4 . 2 2");
        var greedy = new GreedyStrategy().ChooseCell(board, 2, 3, EndlessStage.BuildUp);
        Assert.NotEqual(LiveBoard.Cell(0, 0), greedy);

        Assert.Equal(greedy, Strategy.ChooseCell(board, 2, 3, EndlessStage.BuildUp));
    }

    [Fact]
    public void In_the_reverse_stage_the_cascade_runs_downwards()
    {
        // Stage 2 lowers merged tiles towards its target 1: a 4 at (0,1) merges the 4, then the 3. Raising, (2,2)
        // or (3,3) would merge the 4 and then the 5 instead.
        var level = new ALMLevel(1, [new ALMTargetNum(3, false), new ALMTargetNum(1, false), new ALMTargetNum(2, false)], [], []);
        var stage = LevelStages.Of(level, 2);
        var board = HintProbe.Board("4 . 3 .", "9 8 7 .", ". . . 5", ". . 4 .");

        Assert.Equal(LiveBoard.Cell(0, 1), Strategy.ChooseCell(board, 4, 4, stage));
        Assert.Contains(Strategy.ChooseCell(board, 4, 4, LevelStages.Of(level, 1)), new[] { LiveBoard.Cell(2, 2), LiveBoard.Cell(3, 3) });
    }
}
