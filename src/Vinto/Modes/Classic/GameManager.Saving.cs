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

    /// <summary>
    /// Set when the scene starts the tutorial: its scripted board is never written to the file, from its first move
    /// to its closing panel, so the next Classic start finds the game that was there before it (or none).
    /// </summary>
    private bool _tutorialBoard;

    public override void SaveGameToFile() => KeepGame(soon: false);

    protected override void SaveSettledGame() => KeepGame(soon: true);

    /// <summary>Writes the game and its recording; the tutorial's board keeps only its recording.</summary>
    private void KeepGame(bool soon)
    {
        if (_tutorialBoard) Recorder.Checkpoint(soon);
        else WriteSavedGame(CreateSaveGameObject, soon);
    }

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
