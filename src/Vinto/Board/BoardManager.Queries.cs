using Vinto.BoardModel;

namespace Vinto.Board;

/// <summary>Questions about the board.</summary>
public abstract partial class BoardManager
{
    /// <summary>True while any tile slides into a merge, or the board is not idle.</summary>
    public bool AreThereMovingTiles()
    {
        foreach (var tile in AllNumberTiles)
            if (tile.place == Place.MovingToFieldTarget) return true;
        return gameState != GameState.None;
    }

    public NumberTile? GetNextTile()
    {
        foreach (var tile in AllNumberTiles)
            if (tile.place is Place.NextTileSecondMovingToFirst or Place.NextTileFirst) return tile;
        return null;
    }

    public NumberTile? GetOtherNextTile()
    {
        foreach (var tile in AllNumberTiles)
            if (tile.place == Place.NextTileSecond) return tile;
        return null;
    }

    public void SetNextTileDraggable(bool canBeDragged)
    {
        if (GetNextTile()?.GetComponent<DragAndDrop>() is { } drag) drag.Enabled = canBeDragged;
    }

    public bool AreThereAnyEmptyTiles()
    {
        for (var row = 0; row < Size; row++)
            for (var col = 0; col < Size; col++)
                if (AllSlots[row, col] is not { IsEmpty: false }) return true;
        return false;
    }

    public bool isBoardEmpty()
    {
        foreach (var slot in AllSlots)
            if (slot is { IsEmpty: false }) return false;
        return true;
    }

    /// <summary>The biggest number on the board; on an empty board the last one seen, 0 before any.</summary>
    public int GetBiggestTileNumber()
    {
        var biggest = 0;
        foreach (var slot in AllSlots)
            if (slot?.numberTile is { } tile && tile.Number > biggest) biggest = tile.Number;
        if (biggest > 0)
        {
            lastBiggestTileNumber = biggest;
            return biggest;
        }
        return lastBiggestTileNumber;
    }

    /// <summary>The up to eight slots around (row, col), in the board's fixed neighbour order.</summary>
    public List<Slot> GetNeighbours(int row, int col)
    {
        var neighbours = BoardRules.Neighbours(BoardRules.Index(row, col));
        var list = new List<Slot>(neighbours.Count);
        foreach (var index in neighbours)
            list.Add(AllSlots[index / Size, index % Size]);
        return list;
    }

    /// <summary>Whether the neighbour's tile slides into the centre's: equal numbers, neither empty nor locked.</summary>
    protected static bool Merges(NumberTile centre, NumberTile neighbour) => BoardRules.Merges(centre.Number, neighbour.Number);
}
