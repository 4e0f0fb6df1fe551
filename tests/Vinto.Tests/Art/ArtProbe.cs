using Vinto.Core.Settings;
using Vinto.Engine;
using Vinto.Engine.Raylib;
using Vinto.Tests.Support;
using Vinto.Ui;
using Vinto.Ui.Art;
using Vinto.Ui.Type;

namespace Vinto.Tests.Art;

/// <summary>Measures on sprites and colours shared by the art tests.</summary>
internal static class ArtProbe
{
    /// <summary>The average colour of a tile picture where the number is drawn: the middle of its face.</summary>
    public static Color UnderText(Sprite s)
    {
        var (fx, fy, fw, fh) = TileArt.FaceBox;
        return Average(s, fx + fw * 0.25f, fy + fh * 0.32f, fx + fw * 0.75f, fy + fh * 0.68f);
    }

    /// <summary>
    /// The box a tile's number covers on its picture (fractions of the picture, top down), drawn as the tile draws
    /// it: centred a little above the picture's middle, shrunk to fit the tile, at the largest interface scale,
    /// where it covers the most face. Its height is that of the figures, from their top to the baseline.
    /// </summary>
    public static (float X0, float Y0, float X1, float Y1) NumberArea(int number)
    {
        var side = BoardLayout.SlotSide;
        var box = side * 0.86f;
        var text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var face = TypefaceRenderer.Face(TypeScale.TileNumber.Weight);
        var size = TypeScale.TileNumber.Size * DisplaySettings.MaxInterfaceScale;
        var width = face.Width(text, size, RaylibFont.LoadSize);
        if (width > box * 0.92f) size *= box * 0.92f / width;
        size = MathF.Min(size, box);
        width = face.Width(text, size, RaylibFont.LoadSize);
        var (top, baseline) = face.FigureSpan(size);
        var lineTop = side * (0.5f - 0.015f) - size / 2;
        return ((side - width) / 2 / side, (lineTop + top) / side, (side + width) / 2 / side, (lineTop + baseline) / side);
    }

    /// <summary>The lowest contrast of the text colour against any point of the picture in the box.</summary>
    public static (float Ratio, Color Under) WorstContrast(Sprite s, Color text, (float X0, float Y0, float X1, float Y1) box)
    {
        var worst = (Ratio: float.MaxValue, Under: Color.Clear);
        for (var y = (int)(box.Y0 * s.Height); y < (int)MathF.Ceiling(box.Y1 * s.Height); y++)
        {
            for (var x = (int)(box.X0 * s.Width); x < (int)MathF.Ceiling(box.X1 * s.Width); x++)
            {
                var c = s.GetPixel(x, y);
                var ratio = ColorMath.ContrastRatio(new Color(c.R, c.G, c.B), text);
                if (ratio < worst.Ratio) worst = (ratio, new Color(c.R, c.G, c.B));
            }
        }
        return worst;
    }

    /// <summary>The average opaque colour over most of a tile's face.</summary>
    public static Color Face(Sprite s)
    {
        var (fx, fy, fw, fh) = TileArt.FaceBox;
        return Average(s, fx + fw * 0.1f, fy + fh * 0.1f, fx + fw * 0.9f, fy + fh * 0.9f);
    }

    /// <summary>Distance in the OKLab space: about 0.02 is just noticeable, 0.1 is clearly different.</summary>
    public static float Distance(Color a, Color b)
    {
        var (la, aa, ba) = Lab(a);
        var (lb, ab, bb) = Lab(b);
        return MathF.Sqrt((la - lb) * (la - lb) + (aa - ab) * (aa - ab) + (ba - bb) * (ba - bb));
    }

    public static float MaxAlpha(Sprite s)
    {
        var max = 0;
        for (var i = 3; i < s.Pixels.Length; i += 4) max = Math.Max(max, s.Pixels[i]);
        return max / 255f;
    }

    private static (float L, float A, float B) Lab(Color c)
    {
        var (l, ch, h) = Oklch.FromColor(c);
        var rad = h * MathF.PI / 180f;
        return (l, ch * MathF.Cos(rad), ch * MathF.Sin(rad));
    }

    private static Color Average(Sprite s, float x0, float y0, float x1, float y1)
    {
        float r = 0, g = 0, b = 0, a = 0;
        for (var y = (int)(y0 * s.Height); y < (int)(y1 * s.Height); y++)
        {
            for (var x = (int)(x0 * s.Width); x < (int)(x1 * s.Width); x++)
            {
                var c = s.GetPixel(x, y);
                r += c.R * c.A;
                g += c.G * c.A;
                b += c.B * c.A;
                a += c.A;
            }
        }
        return new Color(r / a, g / a, b / a);
    }
}
