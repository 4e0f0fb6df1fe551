/*
 * Carries one game's state between the running board and the saved file. TCMGameManager fills it
 * in CreateSaveGameObject and reads it back in SetScene; a booster edits the captured grid in
 * between. NewGameRecord sets just the seconds and the trash price, so the other initial values
 * here are those of a new game.
 */
using Vinto.Saves;

namespace Vinto.Modes.TimeChallenge;

/// <summary>A saved Time-challenge game. The members' order is their order in the file.</summary>
public sealed partial class TCMSave : ISavedBoard
{
    public int[,] TilePlaces = new int[4, 4];
    public int Score;
    public int CurrentLevel = 1;
    public int LevelSliderValue;
    /// <summary>
    /// Zero or less makes ChooseStartRecord discard the saved game and start a new one.
    /// </summary>
    public float SecondsLeft;
    public int NextTileNumber = 1;
    public int OtherNextTileNumber = 1;
    public int TrashCoinCount = 250;
    /// <summary>
    /// -1 lies outside the grid's indices 0 to 3, so a new record points at no cell.
    /// </summary>
    public int TargetSlotRow = -1;
    public int TargetSlotCol = -1;
    public int Booster0LastUsedLevel;
    public int Booster1LastUsedLevel;
    public int Booster2LastUsedLevel;
    public bool isExtra60SecondsUsed;
    public bool isEndTilesRemoved;

    /// <summary>
    /// Fields cannot implement interface properties, so these forward to them; the grid is passed
    /// by reference, and edits through it change this record.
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
}
