using System.Numerics;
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
        frontPanels?.SetActive(true);
        mBoosterBuyPanel?.SetActive(false);
        vBoosterBuyPanel?.SetActive(false);
        wBoosterBuyPanel?.SetActive(false);
        boosterBuyPanel?.SetActive(false);
        gameOverPanel?.SetActive(true);
    }

    /// <summary>
    /// Fills the small copy of the final board on the shareable card; an empty slot gives its card tile 0, drawn as
    /// the board draws an empty slot.
    /// </summary>
    public void PrepareScoreCard()
    {
        if (Host.FindWithTag(BoardTags.ScoreGameField) is not { } card) return;
        var children = card.Transform.Children.Where(c => !c.GameObject.IsDestroyed).ToList();
        if (children.Count == Size * Size)
        {
            for (var i = 0; i < Size; i++)
                for (var j = 0; j < Size; j++)
                    if (children[4 * i + j].GameObject.GetComponent<NumberTile>() is { } tile)
                        FillCardCell(tile, i, j);
            return;
        }
        for (var i = 0; i < Size; i++)
        {
            for (var j = 0; j < Size; j++)
            {
                var tile = NewTile(card.Transform);
                tile.GameObject.Name = $"NumberTile[{i},{j}]";
                if (tile.GetComponent<DragAndDrop>() is { } drag) drag.Enabled = false;
                FillCardCell(tile, i, j);
                tile.SetImageSize(widthOfTile / 2.54f);
                tile.Transform.LocalScale = Vector3.One;
            }
        }
    }

    private void FillCardCell(NumberTile tile, int row, int col)
    {
        var slot = AllSlots[row, col];
        tile.Number = slot?.numberTile?.Number ?? 0;
        if (tile.Number == 0 && slot is not null) tile.ShowAsEmptySlot(slot);
        else tile.ShowAsTile();
    }
}
