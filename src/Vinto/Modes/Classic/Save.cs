/*
 * Holds one Classic game as plain data: the 4 by 4 grid, the score and level, the upcoming
 * numbers, the target slot and the boosters' last levels. Board code that knows only ISavedBoard
 * reaches the fields through explicitly implemented properties. Boosters and the continue change
 * the grid through BoardGrid, and ToString gives a readable digest.
 */
using System.Text;
using Vinto.Board;
using Vinto.Economy;
using Vinto.Engine;
using Vinto.Saves;

namespace Vinto.Modes.Classic;

/// <summary>A saved Classic game. The members' order is their order in the file.</summary>
public sealed partial class Save : ISavedBoard
{
    public bool IsRemoveFiveTilesBoosterUsed;
    /// <summary>
    /// Only numbers above 0 count as tiles, so a new record, with sixteen zeros, is an empty board.
    /// </summary>
    public int[,] TilePlaces = new int[4, 4];
    public int Score;
    public int CurrentLevel = 1;
    public int LevelSliderValue;
    public int NextTileNumber = 1;
    public int OtherNextTileNumber = 1;
    public int TrashCoinCount = 250;
    /// <summary>
    /// −1 lies outside the grid's indices 0 to 3, so a new record points at no slot.
    /// </summary>
    public int TargetSlotRow = -1;
    public int TargetSlotCol = -1;
    public int Booster0LastUsedLevel;
    public int Booster1LastUsedLevel;
    public int Booster2LastUsedLevel;

    /// <summary>
    /// Fields cannot implement interface properties, so these forward to them. The array is passed
    /// by reference, not copied: a cell changed through the interface changes in the field too.
    /// </summary>
    int[,] ISavedBoard.TilePlaces { get => TilePlaces; set => TilePlaces = value; }
    int ISavedBoard.TargetSlotRow { get => TargetSlotRow; set => TargetSlotRow = value; }
    int ISavedBoard.TargetSlotCol { get => TargetSlotCol; set => TargetSlotCol = value; }
    int ISavedBoard.NextTileNumber { get => NextTileNumber; set => NextTileNumber = value; }
    int ISavedBoard.OtherNextTileNumber { get => OtherNextTileNumber; set => OtherNextTileNumber = value; }
    int ISavedBoard.TrashCoinCount { get => TrashCoinCount; set => TrashCoinCount = value; }
    int ISavedBoard.Booster0LastUsedLevel { get => Booster0LastUsedLevel; set => Booster0LastUsedLevel = value; }
    int ISavedBoard.Booster1LastUsedLevel { get => Booster1LastUsedLevel; set => Booster1LastUsedLevel = value; }
    int ISavedBoard.Booster2LastUsedLevel { get => Booster2LastUsedLevel; set => Booster2LastUsedLevel = value; }

    public int GetFilledTileCount()
    {
        var count = 0;
        foreach (var number in TilePlaces)
            if (number > 0) count++;
        return count;
    }

    /// <summary>
    /// BoardGrid receives only the grid, so the score, the next numbers and the target slot stay as
    /// they were.
    /// </summary>
    public void RemoveSmallest2Tiles() => BoardGrid.RemoveSmallest(TilePlaces, 2);
    public void RemoveSmallest5Tiles() => BoardGrid.RemoveSmallest(TilePlaces, 5);
    public void Remove4RandomTiles(RandomSource random) => BoardGrid.RemoveRandom(TilePlaces, 4, random);
    public void ClearBoard() => BoardGrid.Clear(TilePlaces);

    /// <summary>Applies the board operation of a booster or the continue to the grid; the random one draws from the generator given.</summary>
    public void Apply(BoardOperation operation, RandomSource? random = null) => BoardGrid.Apply(TilePlaces, operation, random);

    /// <summary>
    /// Each cell is written as a dot and its number, and each row ends with a dash: a row of 1, 0,
    /// 2, 0 becomes ".1.0.2.0-". The level, the slider value and the boosters' last levels are left
    /// out.
    /// </summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        for (var row = 0; row < TilePlaces.GetLength(0); row++)
        {
            for (var col = 0; col < TilePlaces.GetLength(1); col++)
                text.Append('.').Append(TilePlaces[row, col]);
            text.Append('-');
        }
        text.Append("\nOtherNextTileNumber:").Append(OtherNextTileNumber)
            .Append("NextTileNumber:").Append(NextTileNumber)
            .Append(" TargetSlotRow:").Append(TargetSlotRow)
            .Append("TargetSlotCol:").Append(TargetSlotCol)
            .Append(" Score:").Append(Score)
            .Append("TrashCoinCount:").Append(TrashCoinCount)
            .Append(" IsRemoveFiveTilesBoosterUsed: ").Append(IsRemoveFiveTilesBoosterUsed ? "True" : "False");
        return text.ToString();
    }
}
