using System.Numerics;

namespace Vinto.Ui;

/// <summary>Where the board and the next-tile area sit on the 720 by 1280 canvas, shared by the mode scenes.</summary>
public static class BoardLayout
{
    public static readonly Vector2 Canvas = new(720, 1280);
    public static readonly Vector2 CanvasCentre = Canvas / 2;

    public const float BoardSide = 680;
    public const float SlotSpacing = 12;
    public const float BoardPadding = 16;
    public static readonly Vector2 BoardCentre = new(360, 712);

    /// <summary>The side of one slot as the board's grid lays it out.</summary>
    public static float SlotSide => (BoardSide - 2 * BoardPadding - 3 * SlotSpacing) / 4;

    /// <summary>
    /// The lowest line at or above <paramref name="y"/> along which a panel's edge cuts no row of the board: the middle
    /// of a gap between two rows, or of the board's padding above its top row; above the board any line will do.
    /// </summary>
    public static float RowEdgeAtOrAbove(float y)
    {
        var top = BoardCentre.Y + BoardSide / 2 - BoardPadding;
        for (var row = 3; row >= 0; row--)
        {
            var above = top - row * (SlotSide + SlotSpacing) + (row == 0 ? BoardPadding : SlotSpacing) / 2;
            if (above >= y) return above;
        }
        return y;
    }

    public static readonly Vector2 NextAreaCentre = new(360, 250);
    public static Vector2 NextTilePosition => NextAreaCentre - new Vector2(SlotSide / 2, 0);
    public static Vector2 OtherNextTilePosition => NextAreaCentre + new Vector2(SlotSide / 2 + 8, 0);

    /// <summary>The area that catches a drag of the next tile, wider than the tile itself.</summary>
    public static readonly Vector2 TileDragArea = new(190, 190);
}
