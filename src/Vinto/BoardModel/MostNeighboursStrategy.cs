namespace Vinto.BoardModel;

/// <summary>
/// The empty cell with the most neighbours equal to the tile, where it merges most at once; a random one of the best
/// when several tie, and a random empty cell when no cell has an equal neighbour.
/// </summary>
public sealed class MostNeighboursStrategy(Random random) : IPlacementStrategy
{
    public int ChooseCell(SimBoard board, int number, int otherNextNumber, SimStage stage)
    {
        var best = new List<int>();
        var empty = new List<int>();
        var most = 0;
        for (var cell = 0; cell < SimBoard.CellCount; cell++)
        {
            if (board[cell] != 0) continue;
            empty.Add(cell);
            var equal = 0;
            foreach (var neighbour in SimBoard.Neighbours(cell))
                if (board[neighbour] == number && number != SimBoard.Locked) equal++;
            if (equal == 0 || equal < most) continue;
            if (equal > most) best.Clear();
            most = equal;
            best.Add(cell);
        }
        var from = best.Count > 0 ? best : empty;
        return from.Count == 0 ? -1 : from[random.Next(from.Count)];
    }
}
