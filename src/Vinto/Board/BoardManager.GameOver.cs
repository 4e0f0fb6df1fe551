using Vinto.Engine;
using Vinto.Services.GameServices;

namespace Vinto.Board;

/// <summary>The parts of a game over that the modes share: the counters, the panel and the score card.</summary>
public abstract partial class BoardManager
{
    /// <summary>Counts the game as played unless the continue was offered, then checks the score achievements.</summary>
    protected void RecordGamePlayed()
    {
        CountGamePlayed();
        CalculateGainedAchievemts(AchievemtType.MakePoints);
    }

    /// <summary>Counts the game as played, and checks the played-games achievements, unless the continue was offered.</summary>
    protected void CountGamePlayed()
    {
        if (IsRemoveTilesBoosterUsed) return;
        PlayGamesCount = Saturating.Add(PlayGamesCount, 1);
        CalculateGainedAchievemts(AchievemtType.PlayGames);
    }

    /// <summary>Covers the board with the game-over panel, closing any booster offer.</summary>
    protected void ShowGameOverPanel()
    {
        TallyGameOver();
        PanelView.frontPanels?.SetActive(true);
        BoosterView.mBoosterBuyPanel?.SetActive(false);
        BoosterView.vBoosterBuyPanel?.SetActive(false);
        BoosterView.wBoosterBuyPanel?.SetActive(false);
        BoosterView.boosterBuyPanel?.SetActive(false);
        PanelView.gameOverPanel?.SetActive(true);
    }

    /// <summary>Fills the small copy of the final board on the shareable card.</summary>
    public void PrepareScoreCard()
    {
        if (Host.FindWithTag(BoardTags.ScoreGameField) is { } card) ScoreCardBoard.Fill(card.Transform, AllSlots, NewTile, widthOfTile);
    }
}
