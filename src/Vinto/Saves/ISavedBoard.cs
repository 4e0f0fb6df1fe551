namespace Vinto.Saves;

/// <summary>
/// The part of a saved game that every mode's record holds: the grid (by row and column, 0 an empty slot), the
/// last placement's slot (−1 and −1 for none), the next-tile pair, the bin's price and the levels at which the
/// boosters W, M and V were last used. The records keep these as fields, in their own order in the file.
/// </summary>
public interface ISavedBoard
{
    int[,] TilePlaces { get; set; }
    int TargetSlotRow { get; set; }
    int TargetSlotCol { get; set; }
    int NextTileNumber { get; set; }
    int OtherNextTileNumber { get; set; }
    int TrashCoinCount { get; set; }
    int Booster0LastUsedLevel { get; set; }
    int Booster1LastUsedLevel { get; set; }
    int Booster2LastUsedLevel { get; set; }
}
