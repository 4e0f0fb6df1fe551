namespace Vinto.Modes.Levels;

/// <summary>
/// A saved Level-mode game, also the working copy of every board change of the mode. The members' order is their
/// order in the file; the board operations on the record live in the mode's own part of this class.
/// </summary>
public sealed partial class ALMSave
{
    public bool IsRemoveFiveTilesBoosterUsed;
    public int[,] TilePlaces = new int[4, 4];
    public int CurrentLevel = 1;
    public int CurrentStage = 1;
    public int[] LockedTiles = [];
    public List<ALMTargetNum> targetNums = [];
    public int NextTileNumber = 1;
    public int OtherNextTileNumber = 1;
    public int TrashCoinCount = 250;
    public int TargetSlotRow = -1;
    public int TargetSlotCol = -1;
    public int Booster0LastUsedLevel;
    public int Booster1LastUsedLevel;
    public int Booster2LastUsedLevel;
}
