/*
 * Draws each interface icon as a few white shapes on a SpriteCanvas, placing them by fractions of
 * its width, so the canvas should be square. The methods do not clear it and share only the white
 * paint, so each needs a blank canvas and can be called in any order. Home and Lock cut their
 * openings with Erase, which must follow the shapes it cuts.
 */
using System.Numerics;
using Vinto.Engine;

namespace Vinto.Ui.Art;

/// <summary>White interface icons, for the game to tint; drawn in fractions of the canvas size.</summary>
internal static class UiIcons
{
    private static readonly Paint _white = Paint.Solid(Color.White);

    public static void Menu(SpriteCanvas c)
    {
        var u = (float)c.Width;
        // Bars sit at 0.3, 0.5 and 0.7 of the height, centred on the canvas.
        for (var i = 0; i < 3; i++)
            c.StrokeLine(u * 0.22f, u * (0.3f + i * 0.2f), u * 0.78f, u * (0.3f + i * 0.2f), u * 0.11f, _white);
    }

    public static void Close(SpriteCanvas c)
    {
        var u = (float)c.Width;
        c.StrokeLine(u * 0.26f, u * 0.26f, u * 0.74f, u * 0.74f, u * 0.12f, _white);
        c.StrokeLine(u * 0.74f, u * 0.26f, u * 0.26f, u * 0.74f, u * 0.12f, _white);
    }

    public static void Restart(SpriteCanvas c)
    {
        var u = (float)c.Width;
        var (cx, cy, r) = (u * 0.5f, u * 0.53f, u * 0.27f);
        const float gap = 1.0f;
        // Angles run clockwise from +x, so -π/2 is the top; starting half a gap past it centres
        // the one-radian opening there.
        var start = -MathF.PI / 2 + gap / 2;
        var end = start + MathF.Tau - gap;
        c.StrokeArc(cx, cy, r, u * 0.1f, start, MathF.Tau - gap, _white);
        // Arrowhead at the arc's end, pointing on round the circle.
        var e = new Vector2(cx + MathF.Cos(end) * r, cy + MathF.Sin(end) * r);
        // The circle's tangent in the direction of the sweep; it carries the tip 0.17u into the
        // gap, whose arc is 0.27u long.
        var along = new Vector2(-MathF.Sin(end), MathF.Cos(end));
        var outwards = new Vector2(MathF.Cos(end), MathF.Sin(end));
        c.FillRoundedPolygon([e + along * u * 0.17f, e + outwards * u * 0.13f, e - outwards * u * 0.13f], u * 0.02f, _white);
    }

    public static void Undo(SpriteCanvas c)
    {
        var u = (float)c.Width;
        var (cx, cy, r) = (u * 0.54f, u * 0.56f, u * 0.25f);
        // Over the top from the left, and a little way down the right.
        c.StrokeArc(cx, cy, r, u * 0.1f, MathF.PI, MathF.PI * 1.3f, _white);
        // The arrowhead at the left end, pointing down the way the arc comes back.
        var e = new Vector2(cx - r, cy + u * 0.02f);
        // This head sits where the arc starts, so it points against the sweep, which leaves that
        // point upwards.
        var along = new Vector2(0, 1);
        var outwards = new Vector2(-1, 0);
        c.FillRoundedPolygon([e + along * u * 0.17f, e + outwards * u * 0.13f, e - outwards * u * 0.13f], u * 0.02f, _white);
    }

    public static void Home(SpriteCanvas c)
    {
        var u = (float)c.Width;
        c.FillRoundedPolygon([new(u * 0.5f, u * 0.17f), new(u * 0.86f, u * 0.5f), new(u * 0.14f, u * 0.5f)], u * 0.04f, _white);
        // Starts at 0.44u, above the roof's base at 0.5u, so the overlap leaves no seam.
        c.FillRoundRect(u * 0.24f, u * 0.44f, u * 0.52f, u * 0.38f, u * 0.06f, _white);
        // The door runs to 0.88u, past the wall's end at 0.82u, so it is open below and its lower
        // rounded corners fall outside the wall.
        c.FillRoundRect(u * 0.43f, u * 0.58f, u * 0.14f, u * 0.3f, u * 0.05f, _white, 1f, BlendMode.Erase);
    }

    public static void Play(SpriteCanvas c)
    {
        var u = (float)c.Width;
        // Sits right of centre as a box, but the triangle's centroid is at about 0.49u, so it
        // looks centred.
        c.FillRoundedPolygon([new(u * 0.34f, u * 0.24f), new(u * 0.78f, u * 0.5f), new(u * 0.34f, u * 0.76f)], u * 0.06f, _white);
    }

    public static void Pause(SpriteCanvas c)
    {
        var u = (float)c.Width;
        c.FillRoundRect(u * 0.28f, u * 0.24f, u * 0.15f, u * 0.52f, u * 0.05f, _white);
        c.FillRoundRect(u * 0.57f, u * 0.24f, u * 0.15f, u * 0.52f, u * 0.05f, _white);
    }

    public static void Lock(SpriteCanvas c)
    {
        var u = (float)c.Width;
        // The upper half circle ends at 0.33u and 0.67u, where the two legs take over; they run
        // into the body, which hides their round ends. TargetArt.LockedTarget repeats these
        // proportions with its own numbers, so a change here does not reach it.
        c.StrokeArc(u * 0.5f, u * 0.4f, u * 0.17f, u * 0.09f, MathF.PI, MathF.PI, _white);
        c.StrokeLine(u * 0.33f, u * 0.4f, u * 0.33f, u * 0.5f, u * 0.09f, _white);
        c.StrokeLine(u * 0.67f, u * 0.4f, u * 0.67f, u * 0.5f, u * 0.09f, _white);
        c.FillRoundRect(u * 0.22f, u * 0.45f, u * 0.56f, u * 0.4f, u * 0.08f, _white);
        // Circle and slot overlap to form one keyhole; Erase uses only the paint's alpha, so white
        // cuts right through.
        c.FillCircle(u * 0.5f, u * 0.6f, u * 0.055f, _white, 1f, BlendMode.Erase);
        c.FillRoundRect(u * 0.475f, u * 0.6f, u * 0.05f, u * 0.14f, u * 0.025f, _white, 1f, BlendMode.Erase);
    }
}
