namespace Vinto.Modes.TimeChallenge;

/// <summary>A saved Time-challenge game. The members' order is their order in the file.</summary>
public sealed partial class TCMSave
{
    public int[,] TilePlaces = new int[4, 4];
    public int Score;
    public int CurrentLevel = 1;
    public int LevelSliderValue;
    public float SecondsLeft;
    public int NextTileNumber = 1;
    public int OtherNextTileNumber = 1;
    public int TrashCoinCount = 250;
    public int TargetSlotRow = -1;
    public int TargetSlotCol = -1;
    public int Booster0LastUsedLevel;
    public int Booster1LastUsedLevel;
    public int Booster2LastUsedLevel;
    public bool isExtra60SecondsUsed;
    public bool isEndTilesRemoved;
}
