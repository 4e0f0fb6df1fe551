namespace Vinto.BoardModel;

/// <summary>
/// The board's rules that the live board and the board model share: the 4 by 4 cells, row by row, the fixed order in
/// which a placed tile gathers its up to eight neighbours, and which neighbour merges into it.
/// </summary>
public static class BoardRules
{
    public const int Side = 4;
    public const int CellCount = Side * Side;
    public const int Empty = 0;
    /// <summary>A locked cell (Level mode): it holds a slot and never merges.</summary>
    public const int Locked = -1;

    private static readonly int[][] NeighbourTable = BuildNeighbours();

    public static int Index(int row, int col) => row * Side + col;

    /// <summary>The neighbours of the cell at the index, in the order a placed tile gathers them.</summary>
    public static IReadOnlyList<int> Neighbours(int index) => NeighbourTable[index];

    /// <summary>Whether a neighbour holding <paramref name="neighbour"/> slides into a centre holding <paramref name="centre"/>.</summary>
    public static bool Merges(int centre, int neighbour) => neighbour == centre && centre != Empty && centre != Locked;

    private static int[][] BuildNeighbours()
    {
        var table = new int[CellCount][];
        for (var row = 0; row < Side; row++)
        {
            for (var col = 0; col < Side; col++)
            {
                var list = new List<int>(8);
                void Add(int r, int c) => list.Add(Index(r, c));
                if (col >= 1 && row <= 2) Add(row + 1, col - 1);
                if (row >= 1 && col <= 2) Add(row - 1, col + 1);
                if (row >= 1) Add(row - 1, col);
                if (col >= 1) Add(row, col - 1);
                if (row >= 1 && col >= 1) Add(row - 1, col - 1);
                if (row <= 2) Add(row + 1, col);
                if (col <= 2) Add(row, col + 1);
                if (row <= 2 && col <= 2) Add(row + 1, col + 1);
                table[Index(row, col)] = [.. list];
            }
        }
        return table;
    }
}
