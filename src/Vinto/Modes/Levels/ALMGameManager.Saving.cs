using System.Collections;
using System.Globalization;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Saves;

namespace Vinto.Modes.Levels;

/// <summary>The saved Level-mode game, which is also the working copy of every board change of the mode.</summary>
public sealed partial class ALMGameManager
{
    protected override string SavedGameFileName => SaveFileName;

    public ALMSave CreateSaveGameObject()
    {
        var save = new ALMSave { TilePlaces = BoardNumbers() };
        save.CurrentLevel = currentLevel;
        save.CurrentStage = currentStage;
        save.LockedTiles = GetLockedTilesOfCurrentLevel(currentLevel);
        save.TrashCoinCount = CoinsForTrashUsage;
        save.IsRemoveFiveTilesBoosterUsed = IsRemoveTilesBoosterUsed;
        (save.Booster0LastUsedLevel, save.Booster1LastUsedLevel, save.Booster2LastUsedLevel) = BoosterLastUsedLevels();
        (save.TargetSlotRow, save.TargetSlotCol) = TargetSlotIndices();
        (save.NextTileNumber, save.OtherNextTileNumber) = NextNumbersForSave();
        return save;
    }

    public override void SaveGameToFile() => WriteSavedGame(CreateSaveGameObject);

    protected override void SaveSettledGame() => WriteSavedGame(CreateSaveGameObject, soon: true);

    /// <summary>
    /// The saved game; without one (or with a damaged one, kept aside) the stored level from stage 1 on its empty
    /// board. A game over deletes the file, so the stored level is what keeps the player's progress.
    /// </summary>
    private ALMSave ChooseStartRecord()
    {
        var read = SavedGameFiles.Read<ALMSave>(SaveFilePath, LibraryName, Log);
        if (read.Record is { } saved) return saved;
        if (read.Status == SavedGameStatus.None) Log.Info("No game saved!");
        CoinsForTrashUsage = TrashPriceStep;
        var level = Math.Max(1, Preferences.AlmCurrentLevel.Read(Host.Prefs));
        var fresh = new ALMSave { TrashCoinCount = CoinsForTrashUsage, CurrentLevel = level };
        fresh.ClearBoardForNewLevelStarting(GetLockedTilesOfCurrentLevel(level));
        // The next numbers follow the stored stage.
        Preferences.AlmCurrentStage.Write(Host.Prefs, fresh.CurrentStage);
        return fresh;
    }

    public IEnumerator SetSceneEndOfFrame(ALMSave save)
    {
        yield return Wait.EndOfFrame;
        if (!_catalogueFinishedAtStart)
        {
            SetScene(save);
            Recorder.BeginGame(save, File.Exists(SaveFilePath));
            yield break;
        }
        SetScene(FinishedCatalogueRecord(save));
        ShowFinishedCatalogue();
    }

    /// <summary>Puts the record onto the board: level, stage, target panel, trash price, booster memory, tiles (−1 a locked tile) and the pair.</summary>
    public void SetScene(ALMSave save)
    {
        try
        {
            ClearAllNumberTiles();
            currentLevel = save.CurrentLevel;
            if (currentLevelText is not null) currentLevelText.Value = currentLevel.ToString(CultureInfo.InvariantCulture);
            currentStage = save.CurrentStage;
            SetTargetNumberArrowPanel(currentLevel, currentStage, CurrentALMLevel());
            CoinsForTrashUsage = save.TrashCoinCount;
            RestoreBoosterLastUsedLevels(save.Booster0LastUsedLevel, save.Booster1LastUsedLevel, save.Booster2LastUsedLevel);
            RestoreBoard(save.TilePlaces, save.TargetSlotRow, save.TargetSlotCol, save.NextTileNumber, save.OtherNextTileNumber);
            FinishRestore(signInAllowed: true);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Every non-zero cell makes a tile, so a −1 becomes a locked tile.</summary>
    protected override bool CellMakesTile(int number) => number != 0;

    /// <summary>
    /// The game behind the end-of-catalogue panel at a start past the last level: the last level as it was finished,
    /// with its locked slots and one tile of its stage-3 target, and the level number that the store holds, so that
    /// nothing can be played until the catalogue starts again. The trash price and the booster memory stay.
    /// </summary>
    private ALMSave FinishedCatalogueRecord(ALMSave save)
    {
        var last = LastCatalogueLevel();
        var finished = new ALMSave
        {
            CurrentLevel = Math.Max(save.CurrentLevel, Preferences.AlmCurrentLevel.Read(Host.Prefs)),
            CurrentStage = 1,
            TrashCoinCount = save.TrashCoinCount,
            Booster0LastUsedLevel = save.Booster0LastUsedLevel,
            Booster1LastUsedLevel = save.Booster1LastUsedLevel,
            Booster2LastUsedLevel = save.Booster2LastUsedLevel,
        };
        if (last is null) return finished;
        finished.ClearBoardForNewLevelStarting(last.lockedTiles);
        var target = last.TargetOfStage(3) ?? 1;
        var free = Enumerable.Range(0, Size * Size).First(i => finished.TilePlaces[i / Size, i % Size] == 0);
        finished.TilePlaces[free / Size, free % Size] = target;
        (finished.NextTileNumber, finished.OtherNextTileNumber) = (target, target);
        return finished;
    }

    /// <summary>The finished last level's panel and number: all its targets reached but the last, which the board shows.</summary>
    private void ShowFinishedCatalogue()
    {
        if (LastCatalogueLevel() is not { } last) return;
        SetTargetNumberArrowPanel(last.levelNo, 3, last);
        var number = last.levelNo.ToString(CultureInfo.InvariantCulture);
        if (currentLevelText is not null) currentLevelText.Value = number;
        if (currentLevelNumberText is not null) currentLevelNumberText.Value = number;
    }

    private ALMLevel? LastCatalogueLevel()
    {
        PointAtCatalogueInUse();
        return almLevels.Count == 0 ? null : almLevels[^1];
    }
}
