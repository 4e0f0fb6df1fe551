namespace Vinto.Board;

/// <summary>The number, row and column of one tile of a saved board.</summary>
public sealed class TileInfo
{
    public int number;
    public int row;
    public int col;

    public TileInfo() { }

    public TileInfo(int number, int row, int col)
    {
        this.number = number;
        this.row = row;
        this.col = col;
    }

    public override string ToString() => $"{number}@[{row},{col}]";
}
