namespace Vinto.BoardModel;

/// <summary>
/// A one-move greedy player: it tries the tile in every empty cell, plays out the cascade and keeps the cell whose
/// board scores best. The score prefers reaching the target, then merge steps, the biggest (or smallest) tile's
/// progress, free cells, and good hubs: free cells whose neighbours hold a run x, x+1, x+2… (x, x−1… when merges
/// lower), along which a tile placed there would cascade, above all a hub for the other next tile.
/// </summary>
public sealed class GreedyStrategy : IPlacementStrategy
{
    private const int MaxRun = 8;
    private readonly SimBoard _scratch = new();

    public double StepWeight { get; init; } = 50;
    public double ProgressWeight { get; init; } = 30;
    public double EmptyWeight { get; init; } = 12;
    public double BestHubWeight { get; init; } = 6;
    public double HubWeight { get; init; } = 1;
    public double NextHubWeight { get; init; } = 8;
    public double NextMergeBonus { get; init; } = 10;

    public int ChooseCell(SimBoard board, int number, int otherNextNumber, SimStage stage)
    {
        var best = -1;
        var bestScore = double.NegativeInfinity;
        for (var cell = 0; cell < SimBoard.CellCount; cell++)
        {
            if (board[cell] != 0) continue;
            _scratch.CopyFrom(board);
            _scratch[cell] = number;
            var steps = _scratch.Cascade(cell, stage.Step, stage.IsReached, out var reached);
            if (reached) return cell;
            var score = Score(_scratch, steps, otherNextNumber, stage);
            if (score > bestScore)
            {
                bestScore = score;
                best = cell;
            }
        }
        return best;
    }

    private double Score(SimBoard board, int steps, int otherNextNumber, SimStage stage)
    {
        var empties = board.EmptyCount();
        if (empties == 0) return -1e9;
        var progress = stage.Step > 0 ? board.Biggest() : -board.Smallest();
        var (hubs, bestHub, nextHub, nextMerges) = (0, 0, 0, false);
        for (var cell = 0; cell < SimBoard.CellCount; cell++)
        {
            if (board[cell] != 0) continue;
            var hub = 0;
            foreach (var neighbour in SimBoard.Neighbours(cell))
            {
                var number = board[neighbour];
                if (number <= 0) continue;
                hub = Math.Max(hub, Run(board, cell, number, stage.Step));
                if (number != otherNextNumber) continue;
                nextMerges = true;
                nextHub = Math.Max(nextHub, Run(board, cell, number, stage.Step));
            }
            hubs += hub;
            bestHub = Math.Max(bestHub, hub);
        }
        return StepWeight * steps + ProgressWeight * progress + EmptyWeight * empties + BestHubWeight * bestHub +
               HubWeight * hubs + (nextMerges ? NextMergeBonus + NextHubWeight * nextHub : 0);
    }

    /// <summary>How many cascade steps a tile numbered x placed in the empty cell would make.</summary>
    private static int Run(SimBoard board, int cell, int x, int step)
    {
        var length = 0;
        while (length < MaxRun && HasNeighbour(board, cell, x))
        {
            length++;
            x += step;
        }
        return length;
    }

    private static bool HasNeighbour(SimBoard board, int cell, int number)
    {
        foreach (var neighbour in SimBoard.Neighbours(cell))
            if (board[neighbour] == number) return true;
        return false;
    }
}
