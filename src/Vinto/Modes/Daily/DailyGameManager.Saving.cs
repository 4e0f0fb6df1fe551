using System.Collections;
using Vinto.Engine;

namespace Vinto.Modes.Daily;

/// <summary>
/// The daily game's file and the day's records. Today's game and a practice game of a past day each have a file;
/// a file of another day is left for a new game of the day chosen.
/// </summary>
public sealed partial class DailyGameManager
{
    public const string TodayFileName = "/dailygame.json";
    public const string PracticeFileName = "/dailypractice.json";

    protected override string SavedGameFileName => Plan.IsPractice ? PracticeFileName : TodayFileName;

    public DailySave CreateSaveGameObject()
    {
        var save = new DailySave
        {
            Day = Plan.DayText,
            Score = Score,
            CurrentLevel = currentLevel,
            LevelSliderValue = LevelBarValue,
            Coins = Board.Saturating.Add(Coins, CoinsInFlight),
        };
        CaptureBoard(save);
        save.Draws = Draws.Operations;
        return save;
    }

    public override void SaveGameToFile() => WriteGame(soon: false);

    /// <summary>A settled move: the game, and the day counts as played.</summary>
    protected override void SaveSettledGame()
    {
        WriteGame(soon: true);
        KeepRecords(played: true, ended: false, soon: true);
    }

    private void WriteGame(bool soon)
    {
        try
        {
            var bytes = DailySaveFile.Encode(CreateSaveGameObject());
            if (soon) Host.Files.Enqueue(SaveFilePath, bytes, reason => Log.Error("Exception: " + reason));
            else Host.Files.WriteNow(SaveFilePath, bytes);
            Recorder.Checkpoint(soon);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Exception(e);
        }
    }

    /// <summary>
    /// The day's records, for the day's own game only: the day played (which keeps the streak), its best score and
    /// the games that ended. A practice game of a past day changes none of them.
    /// </summary>
    private void KeepRecords(bool played, bool ended, bool soon)
    {
        if (Plan.IsPractice) return;
        var records = Records;
        var changed = false;
        if (played && records.LastPlayed != Plan.Day)
        {
            records.MarkPlayed(Plan.Day);
            changed = true;
        }
        changed |= records.RaiseBest(Plan.Day, Score);
        if (ended)
        {
            records.CountEnded(Plan.Day);
            changed = true;
        }
        if (changed) records.Save(Host.Files, now: !soon);
    }

    /// <summary>The saved game of the day chosen, or a new one when there is none, it is damaged, or it is of another day.</summary>
    private DailySave ChooseStartRecord()
    {
        if (DailySaveFile.Read(SaveFilePath, Log) is { } saved)
        {
            if (saved.Day == Plan.DayText) return saved;
            Log.Info($"The saved daily game is of {saved.Day}; a new game of {Plan.DayText} starts");
        }
        else
        {
            Log.Info($"No daily game of {Plan.DayText} saved");
        }
        CoinsForTrashUsage = TrashPriceStep;
        return new DailySave { Day = Plan.DayText };
    }

    public IEnumerator SetSceneEndOfFrame(DailySave save)
    {
        yield return Wait.EndOfFrame;
        SetScene(save);
        Recorder.BeginSeeded(Plan.Seed, save.Draws);
    }

    /// <summary>Fills the board and the game's counters from the record.</summary>
    public void SetScene(DailySave save)
    {
        try
        {
            ClearAllNumberTiles();
            RestoreScoreAndLevel(save.Score, save.CurrentLevel, save.LevelSliderValue);
            RestoreBoard(save);
            FinishRestore(signInAllowed: false);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
