namespace Vinto.BoardModel;

/// <summary>A player without a plan: any empty cell, each as likely as the others.</summary>
public sealed class RandomSlotStrategy(Random random) : IPlacementStrategy
{
    public int ChooseCell(SimBoard board, int number, int otherNextNumber, SimStage stage)
    {
        var empty = new List<int>(SimBoard.CellCount);
        for (var cell = 0; cell < SimBoard.CellCount; cell++)
            if (board[cell] == 0) empty.Add(cell);
        return empty.Count == 0 ? -1 : empty[random.Next(empty.Count)];
    }
}
