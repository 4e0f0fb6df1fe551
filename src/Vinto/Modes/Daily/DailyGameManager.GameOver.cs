using Vinto.Board;

namespace Vinto.Modes.Daily;

/// <summary>The end of a daily game: the day's records, the file goes, and the panel with the day's card.</summary>
public sealed partial class DailyGameManager
{
    public override void GameOver()
    {
        PlaySound("game_over_sound");
        Log.Info($"Daily game of {Plan.DayText} over with a score of {Score}{(Plan.IsPractice ? " (practice)" : "")}");
        CountGamePlayed();
        KeepRecords(played: true, ended: true, soon: false);
        DeleteSavedGameFile();
        ShowGameOverPanel();
        gameState = GameState.MenuPanelOpened;
        Recorder.Finished();
        PrepareScoreCard();
    }
}
