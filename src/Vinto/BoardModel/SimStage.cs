namespace Vinto.BoardModel;

/// <summary>
/// One stage as the board model plays it: its number (odd stages raise merged tiles, the reverse stage lowers them),
/// the target that ends it, the number it starts from, and the locked cells.
/// </summary>
public sealed record SimStage(int Stage, int Target, int StartNumber, IReadOnlyList<int> LockedCells)
{
    /// <summary>Odd stages raise merged tiles, the reverse stage lowers them.</summary>
    public int Step => Stage % 2 == 0 ? -1 : 1;

    public bool IsReached(SimBoard board) => Step > 0 ? board.Biggest() == Target : board.Smallest() == Target;

    /// <summary>
    /// The board at the stage's start: the locked cells and, after stage 1, one tile with the number the stage
    /// before ended on, in a free cell chosen by <paramref name="pickCell"/>. Returns the next-tile pair.
    /// </summary>
    public (int Next, int Other) Prepare(SimBoard board, Func<IReadOnlyList<int>, int> pickCell)
    {
        board.Clear();
        foreach (var cell in LockedCells) board[cell] = SimBoard.Locked;
        if (StartNumber == 0) return (1, 1);
        var free = Enumerable.Range(0, SimBoard.CellCount).Where(i => board[i] == 0).ToList();
        board[pickCell(free)] = StartNumber;
        return (StartNumber, StartNumber);
    }
}
