using Vinto.Engine;
using Vinto.Ui.Art;

namespace Vinto.Desktop.Icon;

/// <summary>
/// The program's icon, drawn from the game's own art: a rounded square in the board's night blue holding four tile
/// faces, the pictures of 1, 2, 3 and 4, as on a board.
/// </summary>
internal static class AppIcon
{
    public const int MinSize = 16;
    public const int MaxSize = 1024;
    public const int DefaultSize = 256;

    /// <summary>The numbers on the tiles, by row from the top.</summary>
    private static readonly int[] Numbers = [1, 2, 4, 3];

    public static Sprite Draw(int size)
    {
        if (size is < MinSize or > MaxSize)
            throw new ArgumentOutOfRangeException(nameof(size), $"An icon is {MinSize} to {MaxSize} pixels.");
        var canvas = new SpriteCanvas(size, size);
        var back = BoardTheme.Back(1);
        var inset = size * 0.02f;
        canvas.FillRoundRect(inset, inset, size - 2 * inset, size - 2 * inset, size * 0.2f,
            Paint.Vertical(Oklch.Shift(back, 0.05f), Oklch.Shift(back, -0.04f), inset, size - inset));
        var layer = new PixelLayer(canvas.ToSprite("icon_back"));

        var styles = TileArt.CreateStyles();
        var (faceX, faceY, faceW, faceH) = TileArt.FaceBox;
        var margin = size * 0.12f;
        var gap = size * 0.05f;
        var cell = (size - 2 * margin - gap) / 2;
        for (var i = 0; i < Numbers.Length; i++)
        {
            var picture = styles[Numbers[i] - 1].sprite ?? throw new InvalidOperationException($"Tile {Numbers[i]} has no picture.");
            // The picture is sized so that its face, not its shadow, fills the cell.
            var width = cell / faceW;
            var height = cell / faceH;
            var x = margin + i % 2 * (cell + gap) - faceX * width;
            var y = margin + i / 2 * (cell + gap) - faceY * height;
            layer.Draw(picture, x, y, width, height);
        }
        return layer.ToSprite("vinto_icon");
    }
}
