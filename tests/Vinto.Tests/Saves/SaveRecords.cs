/*
 * Supplies one filled sample record for each of the three kinds of save, for tests that encode
 * them or compare them member by member. Each call builds a new record with a new board, so a test
 * may change its copy freely. The numbers are also search patterns for DamagedStreams, so changing
 * them can break its cases.
 */
using Vinto.Modes.Classic;
using Vinto.Modes.Levels;
using Vinto.Modes.TimeChallenge;

namespace Vinto.Tests.Saves;

/// <summary>Records whose members all hold different values, so a swapped or misplaced member shows.</summary>
internal static class SaveRecords
{
    /// <summary>
    /// Counting up row by row makes a transposed board differ from the right one, and the -1 covers
    /// a negative value.
    /// </summary>
    public static int[,] Board() => new int[4, 4] { { 1, 2, 3, 4 }, { 5, 6, 7, 8 }, { 9, 10, 11, 12 }, { 13, 14, 15, -1 } };

    /// <summary>
    /// DamagedStreams finds the target row by the bytes of 106 followed by 2, so TrashCoinCount and
    /// TargetSlotRow must keep these values and stay neighbours in the stream.
    /// </summary>
    public static Save Save() => new()
    {
        IsRemoveFiveTilesBoosterUsed = true,
        TilePlaces = Board(),
        Score = 101,
        CurrentLevel = 102,
        LevelSliderValue = 103,
        NextTileNumber = 104,
        OtherNextTileNumber = 105,
        TrashCoinCount = 106,
        TargetSlotRow = 2,
        TargetSlotCol = 3,
        Booster0LastUsedLevel = 107,
        Booster1LastUsedLevel = 108,
        Booster2LastUsedLevel = 109,
    };

    /// <summary>
    /// 37.5 has an exact binary form, so it can be compared without a tolerance. The two flags
    /// differ, so swapping them shows.
    /// </summary>
    public static TCMSave TcmSave() => new()
    {
        TilePlaces = Board(),
        Score = 201,
        CurrentLevel = 202,
        LevelSliderValue = 203,
        SecondsLeft = 37.5f,
        NextTileNumber = 204,
        OtherNextTileNumber = 205,
        TrashCoinCount = 206,
        TargetSlotRow = 1,
        TargetSlotCol = 0,
        Booster0LastUsedLevel = 207,
        Booster1LastUsedLevel = 208,
        Booster2LastUsedLevel = 209,
        isExtra60SecondsUsed = true,
        isEndTilesRemoved = false,
    };

    /// <summary>
    /// Called without arguments, it gives an empty target list; otherwise the targets are copied
    /// into a new list in the order given.
    /// </summary>
    public static ALMSave AlmSave(params ALMTargetNum[] targets) => new()
    {
        IsRemoveFiveTilesBoosterUsed = true,
        TilePlaces = Board(),
        CurrentLevel = 16,
        CurrentStage = 2,
        LockedTiles = [1, 16],
        targetNums = [.. targets],
        NextTileNumber = 301,
        OtherNextTileNumber = 302,
        TrashCoinCount = 303,
        TargetSlotRow = 3,
        TargetSlotCol = 2,
        Booster0LastUsedLevel = 304,
        Booster1LastUsedLevel = 305,
        Booster2LastUsedLevel = 306,
    };
}
