namespace Vinto.Modes.Levels;

/// <summary>
/// The board's numbers as Level mode's next-number rules read them: null for an empty slot, −1 for a locked one.
/// It remembers the last biggest number, as the board does, so an empty board still has a biggest and a smallest.
/// </summary>
public sealed class ALMBoardNumbers
{
    private readonly int?[,] _cells;

    public ALMBoardNumbers(int?[,] cells, int lastBiggestTileNumber = 0)
    {
        _cells = cells;
        LastBiggestTileNumber = lastBiggestTileNumber;
    }

    public int LastBiggestTileNumber { get; private set; }
    public int Rows => _cells.GetLength(0);
    public int Cols => _cells.GetLength(1);
    public int? this[int row, int col] => _cells[row, col];

    /// <summary>The biggest number on the board; on a board without a positive number the last biggest seen.</summary>
    public int GetBiggestTileNumber()
    {
        var biggest = 0;
        foreach (var cell in _cells)
            if (cell is { } number && number > biggest) biggest = number;
        if (biggest <= 0) return LastBiggestTileNumber;
        LastBiggestTileNumber = biggest;
        return biggest;
    }

    /// <summary>The smallest number of the tiles, locked ones not counted; starts from the biggest, so never −1 or 0 on an empty board.</summary>
    public int GetSmallestTileNumber()
    {
        var smallest = GetBiggestTileNumber();
        foreach (var cell in _cells)
            if (cell is { } number && number != ALMSave.LockedCell && number < smallest) smallest = number;
        return smallest;
    }

    /// <summary>The numbers of the tiles, locked ones left out, in scan order.</summary>
    public List<int> TileNumbers(Func<int, bool> keep)
    {
        var numbers = new List<int>();
        for (var row = 0; row < Rows; row++)
            for (var col = 0; col < Cols; col++)
                if (_cells[row, col] is { } number && number != ALMSave.LockedCell && keep(number)) numbers.Add(number);
        return numbers;
    }
}
