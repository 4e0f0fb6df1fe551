namespace Vinto.BoardModel;

/// <summary>
/// A board model with the game's merge rule and no engine: 16 cells row by row, 0 an empty slot, −1 a locked one.
/// A placed tile draws in every neighbour that merges with it (see <see cref="BoardRules"/>) and changes by one step; the check then
/// repeats from the changed tile, as the game's cascade does.
/// </summary>
public sealed class SimBoard
{
    public const int Side = BoardRules.Side;
    public const int CellCount = BoardRules.CellCount;
    public const int Locked = BoardRules.Locked;

    private readonly int[] _cells = new int[CellCount];

    public int this[int index]
    {
        get => _cells[index];
        set => _cells[index] = value;
    }

    public int this[int row, int col]
    {
        get => _cells[row * Side + col];
        set => _cells[row * Side + col] = value;
    }

    public static IReadOnlyList<int> Neighbours(int index) => BoardRules.Neighbours(index);

    public void CopyFrom(SimBoard other) => Array.Copy(other._cells, _cells, CellCount);

    public SimBoard Clone()
    {
        var copy = new SimBoard();
        copy.CopyFrom(this);
        return copy;
    }

    public void Clear() => Array.Clear(_cells);

    public int EmptyCount()
    {
        var count = 0;
        foreach (var cell in _cells)
            if (cell == 0) count++;
        return count;
    }

    public bool IsFull => EmptyCount() == 0;

    /// <summary>The biggest tile number, or 0 when no tile is on the board.</summary>
    public int Biggest()
    {
        var biggest = 0;
        foreach (var cell in _cells)
            if (cell > biggest) biggest = cell;
        return biggest;
    }

    /// <summary>The smallest tile number (locked slots not counted), or 0 when no tile is on the board.</summary>
    public int Smallest()
    {
        var smallest = int.MaxValue;
        foreach (var cell in _cells)
            if (cell > 0 && cell < smallest) smallest = cell;
        return smallest == int.MaxValue ? 0 : smallest;
    }

    /// <summary>
    /// Runs the cascade from a tile that has just been placed at the index: each step removes the equal neighbours
    /// and moves the tile by <paramref name="step"/>. Stops early when <paramref name="reached"/> says the stage's
    /// target is met after a step. Returns the number of steps.
    /// </summary>
    public int Cascade(int index, int step, Func<SimBoard, bool>? reached, out bool targetReached)
    {
        targetReached = false;
        var steps = 0;
        while (true)
        {
            var number = _cells[index];
            var merged = false;
            foreach (var neighbour in BoardRules.Neighbours(index))
            {
                if (!BoardRules.Merges(number, _cells[neighbour])) continue;
                _cells[neighbour] = 0;
                merged = true;
            }
            if (!merged) return steps;
            // 0 marks an empty cell here; no stage target lies below 1, so play never lowers a 1.
            if (number + step >= 1) _cells[index] = number + step;
            steps++;
            if (reached?.Invoke(this) == true)
            {
                targetReached = true;
                return steps;
            }
        }
    }

    public override string ToString() =>
        string.Join(" / ", Enumerable.Range(0, Side).Select(r => string.Join(" ", _cells.Skip(r * Side).Take(Side).Select(c => c == 0 ? "." : c.ToString(System.Globalization.CultureInfo.InvariantCulture)))));
}
