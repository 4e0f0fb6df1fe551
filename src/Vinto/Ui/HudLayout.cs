using System.Numerics;
using Vinto.Ui.Type;

namespace Vinto.Ui;

/// <summary>
/// The band above the board on the 720 by 1280 canvas, shared by the mode scenes and the main menu. Its rows are
/// set whole <see cref="Step"/>s apart and no two of its pieces come closer than one step; the outer pieces line up
/// with the board's frame (20 to 700).
/// </summary>
public static class HudLayout
{
    /// <summary>The spacing scale: the smallest gap between two pieces of the band.</summary>
    public const float Step = 8;

    public const float Left = BoardLayout.BoardSide / -2 + 360;
    public const float Right = BoardLayout.BoardSide / 2 + 360;
    /// <summary>The top edge of the board's frame (its centre is at 712).</summary>
    public const float BoardTop = 712 + BoardLayout.BoardSide / 2;

    /// <summary>The row of the menu button, the coins and Time challenge's clock.</summary>
    public const float TopRowY = 1216;
    public const float ButtonSide = 72;
    public const float PillHeight = 64;
    public const float MenuX = Left + ButtonSide / 2;
    public static readonly Vector2 CoinsSize = new(180, PillHeight);
    public static readonly Vector2 CoinsCentre = new(Right - 90, TopRowY);

    /// <summary>The row of the level bar between its two level badges, two steps over the board; the rank toast covers it.</summary>
    public const float BarRowHeight = 56;
    public const float LevelBarY = BoardTop + 2 * Step + BarRowHeight / 2;
    /// <summary>A little less than the row, so that the toast over it hides the badges whole.</summary>
    public const float BadgeSide = BarRowHeight - 4;

    /// <summary>The rank pill, one step under the menu button and one over the level badge.</summary>
    public static readonly Vector2 RankPillSize = new(180, 40);
    public static readonly Vector2 RankPillCentre = new(Left + 90, LevelBarY + BarRowHeight / 2 + Step + 20);

    /// <summary>The score's lines from the top: caption, score, best; a step apart, the best a step over the rank toast.</summary>
    public static readonly float BestY = LevelBarY + BarRowHeight / 2 + Step + Caption / 2;
    public static readonly float ScoreY = BestY + Caption / 2 + Step + TypeScale.TileNumber.Size / 2;
    public static readonly float ScoreCaptionY = ScoreY + TypeScale.TileNumber.Size / 2 + Step + Caption / 2;

    private static float Caption => TypeScale.Caption.Size;

    /// <summary>Time challenge: the clock and the score each sit in the middle of one half of the room between the menu button and the coins.</summary>
    public static float TimeHalf(int half)
    {
        var from = Left + ButtonSide;
        var to = CoinsCentre.X - CoinsSize.X / 2;
        return from + (to - from) * (half == 0 ? 0.25f : 0.75f);
    }
}
