namespace Vinto.Modes.Levels;

/// <summary>The records a Level-mode game starts from when no saved game is played on.</summary>
public sealed partial class ALMSave
{
    /// <summary>The level from stage 1 on its empty board, with its locked slots and the bin at the price given.</summary>
    public static ALMSave NewAtLevel(int level, int[] lockedTiles, int trashPrice)
    {
        var fresh = new ALMSave { TrashCoinCount = trashPrice, CurrentLevel = level };
        fresh.ClearBoardForNewLevelStarting(lockedTiles);
        return fresh;
    }

    /// <summary>
    /// The game behind the end-of-catalogue panel: the last level as it was finished, with its locked slots and one
    /// tile of its stage-3 target, and the level number the store holds (or the saved one, whichever is higher), so
    /// that nothing can be played until the catalogue starts again. The trash price and the booster memory stay.
    /// </summary>
    public static ALMSave FinishedCatalogue(ALMSave save, ALMLevel? last, int storedLevel)
    {
        var finished = new ALMSave
        {
            CurrentLevel = Math.Max(save.CurrentLevel, storedLevel),
            CurrentStage = 1,
            TrashCoinCount = save.TrashCoinCount,
            Booster0LastUsedLevel = save.Booster0LastUsedLevel,
            Booster1LastUsedLevel = save.Booster1LastUsedLevel,
            Booster2LastUsedLevel = save.Booster2LastUsedLevel,
        };
        if (last is null) return finished;
        finished.ClearBoardForNewLevelStarting(last.lockedTiles);
        var target = last.TargetOfStage(3) ?? 1;
        var side = finished.TilePlaces.GetLength(1);
        var free = Enumerable.Range(0, finished.TilePlaces.Length).First(i => finished.TilePlaces[i / side, i % side] == 0);
        finished.TilePlaces[free / side, free % side] = target;
        (finished.NextTileNumber, finished.OtherNextTileNumber) = (target, target);
        return finished;
    }
}
