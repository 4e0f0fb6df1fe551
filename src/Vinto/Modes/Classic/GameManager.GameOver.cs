using Vinto.Board;
using Vinto.Engine;
using Vinto.Services.GameServices;

namespace Vinto.Modes.Classic;

/// <summary>The end of a Classic game: results, the panel and the score card.</summary>
public sealed partial class GameManager
{
    /// <summary>A full board: the results are kept, the file goes and the panel covers the board.</summary>
    public override void GameOver()
    {
        PlaySound("game_over_sound");
        Services.ReportClassicScore(Score);
        StoreHighestNumber();
        if (!IsRemoveTilesBoosterUsed)
        {
            PlayGamesCount += 1;
            CalculateGainedAchievemts(AchievemtType.PlayGames);
        }
        CalculateGainedAchievemts(AchievemtType.MakePoints);
        DeleteSavedGameFile();
        frontPanels?.SetActive(true);
        mBoosterBuyPanel?.SetActive(false);
        vBoosterBuyPanel?.SetActive(false);
        wBoosterBuyPanel?.SetActive(false);
        boosterBuyPanel?.SetActive(false);
        gameOverPanel?.SetActive(true);
        gameState = GameState.MenuPanelOpened;
        PrepareScoreCard();
        Services.OfferRatingIfDue();
    }

    /// <summary>Fills the small copy of the final board on the shareable card.</summary>
    public void PrepareScoreCard()
    {
        if (Host.FindWithTag(BoardTags.ScoreGameField) is not { } card) return;
        var children = card.Transform.Children.Where(c => !c.GameObject.IsDestroyed).ToList();
        if (children.Count == Size * Size)
        {
            for (var i = 0; i < Size; i++)
                for (var j = 0; j < Size; j++)
                    if (children[4 * i + j].GameObject.GetComponent<NumberTile>() is { } tile)
                        tile.Number = AllSlots[i, j]?.numberTile?.Number ?? 0;
            return;
        }
        for (var i = 0; i < Size; i++)
        {
            for (var j = 0; j < Size; j++)
            {
                var tile = NewTile(card.Transform);
                tile.GameObject.Name = $"NumberTile[{i},{j}]";
                if (tile.GetComponent<DragAndDrop>() is { } drag) drag.Enabled = false;
                tile.Number = AllSlots[i, j]?.numberTile?.Number ?? 0;
                tile.SetImageSize(widthOfTile / 2.54f);
                tile.Transform.LocalScale = System.Numerics.Vector3.One;
            }
        }
    }
}
