using Vinto.Board;
using Vinto.Engine;

namespace Vinto.Economy;

/// <summary>The grid operations of the boosters and the continue, on a saved board's 4 by 4 numbers (0 = empty).</summary>
public static class BoardGrid
{
    /// <summary>The board's tiles in scan order: row 0 to 3, and within a row column 0 to 3.</summary>
    public static List<TileInfo> Tiles(int[,] places)
    {
        var tiles = new List<TileInfo>();
        for (var row = 0; row < places.GetLength(0); row++)
            for (var col = 0; col < places.GetLength(1); col++)
                if (places[row, col] > 0) tiles.Add(new TileInfo(places[row, col], row, col));
        return tiles;
    }

    /// <summary>Empties the cells of the smallest tiles; equal numbers go in scan order (three tiles: see <see cref="SortAscending"/>).</summary>
    public static void RemoveSmallest(int[,] places, int count)
    {
        var tiles = SortAscending(Tiles(places));
        foreach (var tile in tiles.Take(count))
            places[tile.row, tile.col] = 0;
    }

    /// <summary>
    /// Sorts by number. Four or more tiles keep scan order among equal numbers; exactly three are ordered by three
    /// compare-and-exchange steps (1-2, 1-3, 2-3), each exchanging only when the first is strictly greater.
    /// </summary>
    public static List<TileInfo> SortAscending(List<TileInfo> tiles)
    {
        if (tiles.Count == 3)
        {
            void Exchange(int a, int b)
            {
                if (tiles[a].number > tiles[b].number) (tiles[a], tiles[b]) = (tiles[b], tiles[a]);
            }
            Exchange(0, 1);
            Exchange(0, 2);
            Exchange(1, 2);
            return tiles;
        }
        return tiles.OrderBy(t => t.number).ToList();
    }

    /// <summary>Empties up to four distinct cells, drawn with the shared random generator.</summary>
    public static void RemoveRandom(int[,] places, int count, RandomSource random)
    {
        var tiles = Tiles(places);
        for (var i = 0; i < count && tiles.Count > 0; i++)
        {
            var index = random.Range(0, tiles.Count);
            places[tiles[index].row, tiles[index].col] = 0;
            tiles.RemoveAt(index);
        }
    }

    public static void Clear(int[,] places) => Array.Clear(places);

    /// <summary>Applies the board operation of a booster or the continue; the random one draws from the generator given.</summary>
    public static void Apply(int[,] places, BoardOperation operation, RandomSource? random)
    {
        switch (operation)
        {
            case BoardOperation.RemoveSmallestTwo: RemoveSmallest(places, 2); break;
            case BoardOperation.RemoveRandomFour: RemoveRandom(places, 4, random ?? throw new ArgumentNullException(nameof(random), "Removing four random tiles needs the game's generator.")); break;
            case BoardOperation.Clear: Clear(places); break;
            case BoardOperation.RemoveSmallestFive: RemoveSmallest(places, 5); break;
        }
    }
}
