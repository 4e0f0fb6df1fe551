using System.Collections;
using Vinto.Engine;
using Vinto.Saves;

namespace Vinto.Modes.TimeChallenge;

/// <summary>The saved Time-challenge game: its record with the seconds left and the two once-per-game flags.</summary>
public sealed partial class TCMGameManager
{
    protected override string SavedGameFileName => SaveFileName;

    public TCMSave CreateSaveGameObject()
    {
        var save = new TCMSave
        {
            Score = TcmScore,
            SecondsLeft = currentTime,
            CurrentLevel = currentLevel,
            LevelSliderValue = LevelBarValue,
            isExtra60SecondsUsed = isExtra60SecondsUsed,
            isEndTilesRemoved = isEndTilesRemoved,
        };
        CaptureBoard(save);
        return save;
    }

    public override void SaveGameToFile() => WriteSavedGame(CreateSaveGameObject);

    protected override void SaveSettledGame() => WriteSavedGame(CreateSaveGameObject, soon: true);

    /// <summary>A new game: 100 seconds, level 1, no score, both offers still open, the trash at its first price.</summary>
    public TCMSave NewGameRecord()
    {
        CoinsForTrashUsage = TrashPriceStep;
        return new TCMSave { SecondsLeft = NewGameSeconds, TrashCoinCount = TrashPriceStep };
    }

    /// <summary>
    /// The saved game while it has time left; otherwise, and for a missing or damaged file (kept aside), a new game.
    /// </summary>
    private TCMSave ChooseStartRecord()
    {
        var read = SavedGameFiles.Read<TCMSave>(SaveFilePath, LibraryName, Log);
        if (read.Record is { } saved)
        {
            if (saved.SecondsLeft > 0) return saved;
            Log.Info("Game time has ended previous session");
        }
        else if (read.Status == SavedGameStatus.None)
        {
            Log.Info("No game saved!");
        }
        return NewGameRecord();
    }

    /// <summary>Rebuilds the game at the end of the frame, then covers it with the pause or the start panel.</summary>
    public IEnumerator SetSceneEndOfFrame(TCMSave save)
    {
        yield return Wait.EndOfFrame;
        SetScene(save);
        Recorder.BeginGame(save, File.Exists(SaveFilePath));
        if (File.Exists(SaveFilePath))
            OpenTCMPausePanel();
        else
            OpenTCMStartingPanel();
    }

    /// <summary>Fills the board, the clock and the game's counters from the record.</summary>
    public void SetScene(TCMSave save)
    {
        try
        {
            ClearAllNumberTiles();
            CurrentTime = save.SecondsLeft;
            RestoreScoreAndLevel(save.Score, save.CurrentLevel, save.LevelSliderValue);
            isExtra60SecondsUsed = save.isExtra60SecondsUsed;
            isEndTilesRemoved = save.isEndTilesRemoved;
            RestoreBoard(save);
            FinishRestore(signInAllowed: true);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
