/*
 * Paints each booster picture in layers onto a canvas, later calls covering earlier ones, so the
 * order of drawing is part of the design. Positions and sizes are fractions of the canvas width,
 * which lets a picture scale with its canvas but assumes a square one. The pictures share an
 * outline thickness of 0.03 of the width, passed to the Ink helpers as t.
 */
using System.Numerics;
using Vinto.Engine;

namespace Vinto.Ui.Art;

/// <summary>
/// The three booster pictures: two small tiles taken away (removes the two smallest), a bomb (removes four at
/// random) and a broom (clears the board).
/// </summary>
internal static class BoosterIcons
{
    public static void TwoSmallest(SpriteCanvas c)
    {
        var u = (float)c.Width;
        var t = u * 0.03f;
        DrawMiniTile(c, 0.1f, 0.36f, TilePalette.Picture(0).Base, t);
        // The second tile starts at 0.47 while the first ends at 0.1 + 0.4 = 0.5, so it overlaps
        // the first slightly and must come after it.
        DrawMiniTile(c, 0.47f, 0.3f, TilePalette.Picture(1).Base, t);
        var red = Oklch.ToColor(0.62f, 0.2f, 25);
        // The gradient runs from 0.13 to 0.43, exactly the disc's top and bottom (0.28 minus and
        // plus 0.15).
        Ink.Circle(c, u * 0.76f, u * 0.28f, u * 0.15f, Paint.Vertical(Oklch.Shift(red, 0.08f), red, u * 0.13f, u * 0.43f), t);
        c.StrokeLine(u * 0.69f, u * 0.28f, u * 0.83f, u * 0.28f, u * 0.06f, Paint.Solid(Color.White));
    }

    public static void Bomb(SpriteCanvas c)
    {
        var u = (float)c.Width;
        var t = u * 0.03f;
        var body = Oklch.ToColor(0.36f, 0.04f, 265);
        // The gradient's centre lies up and left of the body's centre, which makes the ball look
        // lit from that side; the soft white spot below sits near the same point.
        Ink.Circle(c, u * 0.45f, u * 0.58f, u * 0.3f,
            Paint.Radial(Oklch.Shift(body, 0.14f), Oklch.Shift(body, -0.1f), new Vector2(u * 0.37f, u * 0.48f), u * 0.38f), t);
        c.FillCircle(u * 0.35f, u * 0.47f, u * 0.07f, Paint.Solid(new Color(1, 1, 1, 0.55f)), u * 0.05f);
        // With both radii equal the star has no spikes and serves as the bomb's stubby neck.
        Ink.Polygon(c, Outlines.Star(u * 0.64f, u * 0.33f, u * 0.07f, u * 0.07f, 4, MathF.PI / 4), u * 0.02f,
            Paint.Solid(Oklch.ToColor(0.6f, 0.02f, 260)), t);
        // The fuse is stroked twice along the same points: first 0.04 + 2 * 0.03 = 0.1 wide in the
        // outline colour, then 0.04 wide in its own, leaving a 0.03 border on either side. Keep
        // both point lists equal.
        c.StrokePolyline(Ink.At(c, new(0.66f, 0.3f), new(0.72f, 0.2f), new(0.8f, 0.17f)), u * 0.04f + 2 * t, Paint.Solid(Ink.Outline));
        c.StrokePolyline(Ink.At(c, new(0.66f, 0.3f), new(0.72f, 0.2f), new(0.8f, 0.17f)), u * 0.04f,
            Paint.Solid(Oklch.ToColor(0.62f, 0.08f, 60)));
        c.FillPolygon(Outlines.Star(u * 0.83f, u * 0.14f, u * 0.13f, u * 0.05f, 8), Paint.Solid(Oklch.ToColor(0.78f, 0.17f, 60)));
        c.FillPolygon(Outlines.Star(u * 0.83f, u * 0.14f, u * 0.07f, u * 0.03f, 8, 0.3f), Paint.Solid(Oklch.ToColor(0.96f, 0.1f, 100)));
    }

    public static void Broom(SpriteCanvas c)
    {
        var u = (float)c.Width;
        var t = u * 0.03f;
        // The handle goes first so that the bristles and the band cover its lower end.
        Ink.Line(c, Ink.P(c, 0.78f, 0.12f), Ink.P(c, 0.5f, 0.5f), u * 0.07f,
            Paint.Vertical(Oklch.ToColor(0.62f, 0.1f, 55), Oklch.ToColor(0.5f, 0.09f, 50), u * 0.1f, u * 0.5f), t);
        var straw = Paint.Vertical(Oklch.ToColor(0.9f, 0.12f, 95), Oklch.ToColor(0.74f, 0.13f, 80), u * 0.45f, u * 0.9f);
        // The corners go round the shape in order, narrow top edge first; swapping two would make
        // the outline cross itself.
        var bristles = Ink.At(c, new(0.45f, 0.46f), new(0.6f, 0.57f), new(0.44f, 0.9f), new(0.1f, 0.7f));
        Ink.Polygon(c, bristles, u * 0.03f, straw, t);
        var line = Paint.Solid(Oklch.ToColor(0.62f, 0.12f, 70, 0.8f));
        for (var i = 1; i <= 3; i++)
        {
            // Gives 0.25, 0.5 and 0.75, so the three straw lines fall inside the bristles and none
            // lies on a side edge.
            var f = i / 4f;
            var top = Vector2.Lerp(Ink.P(c, 0.45f, 0.5f), Ink.P(c, 0.58f, 0.58f), f);
            var bottom = Vector2.Lerp(Ink.P(c, 0.14f, 0.7f), Ink.P(c, 0.44f, 0.87f), f);
            // Starts a quarter of the way down, leaving the part near the band clear.
            c.StrokeLine(Vector2.Lerp(top, bottom, 0.25f).X, Vector2.Lerp(top, bottom, 0.25f).Y, bottom.X, bottom.Y, u * 0.02f, line);
        }
        Ink.Line(c, Ink.P(c, 0.42f, 0.47f), Ink.P(c, 0.61f, 0.58f), u * 0.07f, Paint.Solid(Oklch.ToColor(0.58f, 0.19f, 25)), t);
        var sparkle = Paint.Solid(Color.White);
        c.FillPolygon(Outlines.Sparkle(u * 0.76f, u * 0.74f, u * 0.09f), sparkle);
        c.FillPolygon(Outlines.Sparkle(u * 0.88f, u * 0.56f, u * 0.05f), sparkle);
    }

    /// <summary>
    /// The x and y are the tile's top-left corner as fractions of the width, whereas t is already
    /// in pixels.
    /// </summary>
    private static void DrawMiniTile(SpriteCanvas c, float x, float y, Color face, float t)
    {
        var u = (float)c.Width;
        var s = u * 0.4f;
        Ink.RoundRect(c, u * x, u * y, s, s, s * 0.22f, Paint.Vertical(Oklch.Shift(face, 0.07f), Oklch.Shift(face, -0.05f), u * y, u * y + s), t);
        c.InnerHighlight(u * x, u * y, s, s, s * 0.22f, s * 0.06f, new Color(1, 1, 1, 0.45f));
    }
}
