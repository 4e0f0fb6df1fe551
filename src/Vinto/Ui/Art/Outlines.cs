using System.Numerics;

namespace Vinto.Ui.Art;

/// <summary>Point lists for the polygons the artwork uses (pixel space, y down).</summary>
public static class Outlines
{
    /// <summary>A star with the given number of points; the first point looks straight up when rotation is 0.</summary>
    public static Vector2[] Star(float cx, float cy, float outer, float inner, int points, float rotation = 0f)
    {
        var pts = new Vector2[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = rotation - MathF.PI / 2 + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return pts;
    }

    /// <summary>A slim four-pointed twinkle.</summary>
    public static Vector2[] Sparkle(float cx, float cy, float size) => Star(cx, cy, size, size * 0.28f, 4);

    /// <summary>Points moved and scaled: p * scale + offset.</summary>
    public static Vector2[] Place(ReadOnlySpan<Vector2> points, float scale, float ox, float oy)
    {
        var pts = new Vector2[points.Length];
        for (var i = 0; i < pts.Length; i++)
            pts[i] = new Vector2(points[i].X * scale + ox, points[i].Y * scale + oy);
        return pts;
    }
}
