using Vinto.Board;
using Vinto.Economy;
using Vinto.Engine;

namespace Vinto.Modes.TimeChallenge;

/// <summary>The grid operations of the boosters and the continue, the same as on Classic's record.</summary>
public sealed partial class TCMSave
{
    public int GetFilledTileCount() => BoardGrid.Tiles(TilePlaces).Count;

    public void RemoveSmallest2Tiles() => BoardGrid.RemoveSmallest(TilePlaces, 2);
    public void RemoveSmallest5Tiles() => BoardGrid.RemoveSmallest(TilePlaces, 5);
    public void Remove4RandomTiles(RandomSource random) => BoardGrid.RemoveRandom(TilePlaces, 4, random);
    public void ClearBoard() => BoardGrid.Clear(TilePlaces);

    /// <summary>Applies the board operation of a booster or the continue to the grid; the random one draws from the generator given.</summary>
    public void Apply(BoardOperation operation, RandomSource? random = null) => BoardGrid.Apply(TilePlaces, operation, random);
}
