using System.Collections;
using Vinto.Core;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Saves;

namespace Vinto.Modes.Levels;

/// <summary>The saved Level-mode game, which is also the working copy of every board change of the mode.</summary>
public sealed partial class ALMGameManager
{
    protected override string SavedGameFileName => SaveFileName;

    public ALMSave CreateSaveGameObject()
    {
        var save = new ALMSave
        {
            CurrentLevel = currentLevel,
            CurrentStage = currentStage,
            LockedTiles = GetLockedTilesOfCurrentLevel(currentLevel),
            IsRemoveFiveTilesBoosterUsed = IsRemoveTilesBoosterUsed,
        };
        CaptureBoard(save);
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
        var fresh = ALMSave.NewAtLevel(level, GetLockedTilesOfCurrentLevel(level), CoinsForTrashUsage);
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
        SetScene(ALMSave.FinishedCatalogue(save, LastCatalogueLevel(), Preferences.AlmCurrentLevel.Read(Host.Prefs)));
        ShowFinishedCatalogue();
    }

    /// <summary>Puts the record onto the board: level, stage, target panel, trash price, booster memory, tiles (−1 a locked tile) and the pair.</summary>
    public void SetScene(ALMSave save)
    {
        try
        {
            ClearAllNumberTiles();
            currentLevel = save.CurrentLevel;
            ShowLevelNumber(_prizeLevel ?? currentLevel);
            currentStage = save.CurrentStage;
            SetTargetNumberArrowPanel(currentLevel, currentStage, CurrentALMLevel());
            RestoreBoard(save);
            FinishRestore(signInAllowed: true);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Every non-zero cell makes a tile, so a −1 becomes a locked tile.</summary>
    protected override bool CellMakesTile(int number) => number != 0;

    /// <summary>The finished last level's panel and number: all its targets reached but the last, which the board shows.</summary>
    private void ShowFinishedCatalogue()
    {
        if (LastCatalogueLevel() is not { } last) return;
        SetTargetNumberArrowPanel(last.levelNo, 3, last);
        LevelView.currentLevelText?.ShowNumber(last.levelNo);
        currentLevelNumberText?.ShowNumber(last.levelNo);
    }

    private ALMLevel? LastCatalogueLevel()
    {
        PointAtCatalogueInUse();
        return almLevels.Count == 0 ? null : almLevels[^1];
    }
}
