using Vinto.Board;

namespace Vinto.Modes.Classic;

/// <summary>The end of a Classic game: results, the panel and the score card.</summary>
public sealed partial class GameManager
{
    /// <summary>A full board: the results are kept, the file goes and the panel covers the board.</summary>
    public override void GameOver()
    {
        PlaySound("game_over_sound");
        Log.Info($"Classic game over with a score of {Score}");
        Services.ReportClassicScore(Score);
        StoreHighestNumber();
        RecordGamePlayed();
        DeleteSavedGameFile();
        ShowGameOverPanel();
        gameState = GameState.MenuPanelOpened;
        Recorder.Finished();
        PrepareScoreCard();
        Services.OfferRatingIfDue();
    }
}
