using System.Collections;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Saves;

namespace Vinto.Modes.Classic;

/// <summary>Writing the running Classic game to its file, and putting a saved game back onto the board.</summary>
public sealed partial class GameManager
{
    protected override string SavedGameFileName => SaveFileName;

    private bool _startedFromFile;

    public Save CreateSaveGameObject()
    {
        var save = new Save
        {
            Score = Score,
            CurrentLevel = currentLevel,
            LevelSliderValue = LevelBarValue,
            IsRemoveFiveTilesBoosterUsed = IsRemoveTilesBoosterUsed,
        };
        CaptureBoard(save);
        return save;
    }

    public override void SaveGameToFile() => WriteSavedGame(CreateSaveGameObject);

    protected override void SaveSettledGame() => WriteSavedGame(CreateSaveGameObject, soon: true);

    /// <summary>The record to start with: the saved game, or a new one when there is none or it is damaged.</summary>
    private Save ChooseStartRecord()
    {
        if (!isTutorialMode &&
            SavedGameFiles.TryRead<Save>(SaveFilePath, LibraryName, Log, out var saved))
        {
            _startedFromFile = true;
            return saved;
        }
        Log.Info("No game saved!");
        CoinsForTrashUsage = TrashPriceStep;
        return new Save { TrashCoinCount = TrashPriceStep };
    }

    public IEnumerator SetSceneEndOfFrame(Save save)
    {
        yield return Wait.EndOfFrame;
        SetScene(save);
        Recorder.BeginGame(save, _startedFromFile);
    }

    /// <summary>Fills the board and the game's counters from the record.</summary>
    public void SetScene(Save save)
    {
        try
        {
            ClearAllNumberTiles();
            RestoreScoreAndLevel(save.Score, save.CurrentLevel, save.LevelSliderValue);
            IsRemoveTilesBoosterUsed = save.IsRemoveFiveTilesBoosterUsed;
            RestoreBoard(save);
            FinishRestore(signInAllowed: Preferences.IsTutorialShown.Read(Host.Prefs) == 1);
            if (isTutorialMode && !isTutorialShown) StartTutorial();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
