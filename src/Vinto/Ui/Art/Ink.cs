/*
 * Each outline is a larger dark copy painted first, with the fill on top leaving a border t pixels
 * wide. A translucent fill therefore lets the dark copy show through.
 */
using System.Numerics;
using Vinto.Engine;

namespace Vinto.Ui.Art;

/// <summary>Shapes drawn with a dark outline around them, for pictures that must read on any background.</summary>
internal static class Ink
{
    public static readonly Color Outline = Oklch.ToColor(0.25f, 0.03f, 265);

    public static void RoundRect(SpriteCanvas c, float x, float y, float w, float h, float r, Paint fill, float t)
    {
        // Growing the corner radius by t as well keeps the border equally wide round the corners.
        c.FillRoundRect(x - t, y - t, w + 2 * t, h + 2 * t, r + t, Paint.Solid(Outline));
        c.FillRoundRect(x, y, w, h, r, fill);
    }

    public static void Polygon(SpriteCanvas c, Vector2[] points, float r, Paint fill, float t)
    {
        // The points stay put; only the rounding radius grows, which pushes the edge outwards by
        // t.
        c.FillRoundedPolygon(points, r + t, Paint.Solid(Outline));
        c.FillRoundedPolygon(points, r, fill);
    }

    public static void Line(SpriteCanvas c, Vector2 a, Vector2 b, float width, Paint fill, float t)
    {
        // Width covers both sides, hence 2 * t here.
        c.StrokeLine(a.X, a.Y, b.X, b.Y, width + 2 * t, Paint.Solid(Outline));
        c.StrokeLine(a.X, a.Y, b.X, b.Y, width, fill);
    }

    public static void Circle(SpriteCanvas c, float cx, float cy, float r, Paint fill, float t)
    {
        c.FillCircle(cx, cy, r + t, Paint.Solid(Outline));
        c.FillCircle(cx, cy, r, fill);
    }

    /// <summary>Points given in fractions of the canvas size, scaled to pixels.</summary>
    public static Vector2[] At(SpriteCanvas c, params ReadOnlySpan<Vector2> unit) => Outlines.Place(unit, c.Width, 0, 0);

    /// <summary>
    /// Scales y by the height, whereas At uses the width for both axes; they agree only on square
    /// canvases.
    /// </summary>
    public static Vector2 P(SpriteCanvas c, float x, float y) => new(x * c.Width, y * c.Height);
}
