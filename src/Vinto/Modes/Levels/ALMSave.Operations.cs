using Vinto.Economy;
using Vinto.Engine;

namespace Vinto.Modes.Levels;

/// <summary>
/// The board operations of Level mode on the record: the reductions between stages and at a level's start, and the
/// boosters. A cell of −1 is a locked slot; every operation leaves it in place. Scans run row by row, column by column.
/// </summary>
public sealed partial class ALMSave
{
    public const int LockedCell = BoardModel.BoardRules.Locked;

    private int Rows => TilePlaces.GetLength(0);
    private int Cols => TilePlaces.GetLength(1);

    /// <summary>Keeps the first cell with the biggest number; the next tiles both get that number.</summary>
    public void ClearBoardExceptBiggestTile()
    {
        var (best, keepRow, keepCol) = (0, 0, 0);
        for (var row = 0; row < Rows; row++)
            for (var col = 0; col < Cols; col++)
                if (TilePlaces[row, col] > best) (best, keepRow, keepCol) = (TilePlaces[row, col], row, col);
        ClearAllBut(keepRow, keepCol);
        NextTileNumber = OtherNextTileNumber = best;
    }

    /// <summary>Keeps the last cell with the smallest positive number; the next tiles both get that number.</summary>
    public void ClearBoardExceptSmallestTile()
    {
        var (best, keepRow, keepCol) = (GetBiggestTileNumber(), 0, 0);
        for (var row = 0; row < Rows; row++)
            for (var col = 0; col < Cols; col++)
                if (TilePlaces[row, col] > 0 && TilePlaces[row, col] <= best) (best, keepRow, keepCol) = (TilePlaces[row, col], row, col);
        ClearAllBut(keepRow, keepCol);
        NextTileNumber = OtherNextTileNumber = best;
    }

    /// <summary>An empty board with the level's locked slots, stage 1 and the next tiles 1 and 1.</summary>
    public void ClearBoardForNewLevelStarting(int[] lockedTiles, Log? log = null, int? managerLevel = null)
    {
        Array.Clear(TilePlaces);
        if (lockedTiles.Length == 0)
        {
            log?.Info("We have no Locked Tiles in LEVEL - " + (managerLevel ?? CurrentLevel));
        }
        else
        {
            foreach (var entry in lockedTiles)
            {
                var position = GetLockedTilePosition(entry);
                TilePlaces[position[0], position[1]] = LockedCell;
            }
        }
        NextTileNumber = 1;
        OtherNextTileNumber = 1;
        CurrentStage = 1;
    }

    public void RemoveSmallest2Tiles() => BoardGrid.RemoveSmallest(TilePlaces, 2);

    public void RemoveSmallest5Tiles() => BoardGrid.RemoveSmallest(TilePlaces, 5);


    public void Remove4RandomTiles(RandomSource random) => BoardGrid.RemoveRandom(TilePlaces, 4, random);

    /// <summary>Empties the cells of the two biggest tiles; among equal numbers those the sort puts last.</summary>
    public void RemoveBiggest2Tiles()
    {
        var tiles = BoardGrid.SortAscending(BoardGrid.Tiles(TilePlaces));
        for (var i = tiles.Count - 1; i >= 0 && i >= tiles.Count - 2; i--)
            TilePlaces[tiles[i].row, tiles[i].col] = 0;
    }

    /// <summary>Empties every tile's cell; the locked slots stay.</summary>
    public void ClearBoard()
    {
        for (var row = 0; row < Rows; row++)
            for (var col = 0; col < Cols; col++)
                if (TilePlaces[row, col] != LockedCell) TilePlaces[row, col] = 0;
    }

    public int GetBiggestTileNumber()
    {
        var biggest = 0;
        foreach (var number in TilePlaces)
            if (number > biggest) biggest = number;
        return biggest;
    }

    /// <summary>The smallest positive number, or 0 when no cell holds one.</summary>
    public int GetSmallestTileNumber()
    {
        var smallest = 1000;
        var found = false;
        foreach (var number in TilePlaces)
        {
            if (number <= 0) continue;
            smallest = Math.Min(smallest, number);
            found = true;
        }
        return found ? smallest : 0;
    }

    public int[] GetLockedTilePosition(int pos) => ALMCatalogue.GetLockedTilePosition(pos);

    private void ClearAllBut(int keepRow, int keepCol)
    {
        for (var row = 0; row < Rows; row++)
            for (var col = 0; col < Cols; col++)
                if ((row, col) != (keepRow, keepCol) && TilePlaces[row, col] != LockedCell) TilePlaces[row, col] = 0;
    }
}
