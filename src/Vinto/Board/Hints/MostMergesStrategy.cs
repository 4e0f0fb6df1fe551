using Vinto.BoardModel;

namespace Vinto.Board.Hints;

/// <summary>
/// Chooses the empty cell where the tile makes the most cascade steps (a cascade that reaches the stage's target
/// stops there, but it has come further than any that does not). Among equal cells the inner strategy's own choice
/// wins, then the cell that clears the most tiles, then the first. Where the tile merges nowhere there is no cell
/// (<see cref="NoCell"/>): a hint that names a slot must have a merge to show.
/// </summary>
public sealed class MostMergesStrategy(IPlacementStrategy inner) : IPlacementStrategy
{
    public const int NoCell = -1;

    private readonly SimBoard _scratch = new();
    private readonly int[] _steps = new int[SimBoard.CellCount];
    private readonly int[] _emptiesAfter = new int[SimBoard.CellCount];

    public int ChooseCell(SimBoard board, int number, int otherNextNumber, SimStage stage)
    {
        Func<SimBoard, bool> reachedTest = stage.IsReached;
        var most = 0;
        for (var cell = 0; cell < SimBoard.CellCount; cell++)
        {
            _steps[cell] = 0;
            if (board[cell] != 0) continue;
            _scratch.CopyFrom(board);
            _scratch[cell] = number;
            _steps[cell] = _scratch.Cascade(cell, stage.Step, reachedTest, out _);
            _emptiesAfter[cell] = _scratch.EmptyCount();
            most = Math.Max(most, _steps[cell]);
        }
        if (most == 0) return NoCell;

        var choice = inner.ChooseCell(board, number, otherNextNumber, stage);
        if (choice is >= 0 and < SimBoard.CellCount && _steps[choice] == most) return choice;
        var best = NoCell;
        for (var cell = 0; cell < SimBoard.CellCount; cell++)
            if (_steps[cell] == most && (best == NoCell || _emptiesAfter[cell] > _emptiesAfter[best])) best = cell;
        return best;
    }
}
