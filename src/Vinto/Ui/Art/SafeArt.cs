using System.Numerics;
using Vinto.Engine;

namespace Vinto.Ui.Art;

/// <summary>The reward safe: a steel door, and its dial as a separate picture so it can turn.</summary>
internal static class SafeArt
{
    private static readonly Color Steel = Oklch.ToColor(0.56f, 0.03f, 250);

    /// <summary>
    /// The door, in the tiles' manner: a bevelled steel slab with a soft shadow, a recessed panel, a diagonal shine,
    /// bolts with highlights round the edge, two hinges on the left and a lever on the right; the dial goes on top.
    /// </summary>
    public static void Door(SpriteCanvas c)
    {
        var u = (float)c.Width;
        var t = u * 0.022f;
        var (y, w) = Slab(c, 0.14f, -0.12f, 0.4f);
        c.BottomShade(u * 0.08f, y, w, w, u * 0.1f, u * 0.04f, new Color(0, 0, 0, 0.25f));

        // The recessed panel: lit from above, so its top edge is in shade and its bottom edge catches the light.
        var (px, pw, pr) = (u * 0.18f, u * 0.64f, u * 0.06f);
        var py = y + (w - pw) / 2;
        c.FillRoundRect(px, py, pw, pw, pr, Paint.Vertical(Oklch.Shift(Steel, -0.1f), Oklch.Shift(Steel, 0.04f), py, py + pw));
        c.InnerHighlight(px, py, pw, pw, pr, u * 0.03f, new Color(0, 0, 0, 0.3f));
        c.BottomShade(px, py, pw, pw, pr, u * 0.02f, new Color(1, 1, 1, 0.3f));
        c.StrokeRoundRect(px, py, pw, pw, pr, u * 0.012f, Paint.Solid(Oklch.Shift(Steel, -0.2f).WithAlpha(0.7f)));

        // A broad diagonal shine across the upper left, only on the door.
        c.FillPolygon(Ink.At(c, new(0.08f, 0.42f), new(0.42f, 0.07f), new(0.58f, 0.07f), new(0.08f, 0.58f)),
            Paint.Linear(new Color(1, 1, 1, 0.16f), new Color(1, 1, 1, 0f), new(u * 0.2f, u * 0.2f), new(u * 0.45f, u * 0.45f)), 1f, BlendMode.Atop);

        foreach (var (bx, by) in new[] { (0.14f, 0.13f), (0.5f, 0.11f), (0.86f, 0.13f), (0.88f, 0.49f), (0.86f, 0.85f), (0.5f, 0.87f), (0.14f, 0.85f) })
            Bolt(c, u * bx, u * by, u * 0.022f);
        foreach (var hy in new[] { 0.25f, 0.65f })
        {
            Ink.RoundRect(c, u * 0.035f, u * hy, u * 0.06f, u * 0.12f, u * 0.02f, Paint.Vertical(Oklch.Shift(Steel, 0.1f), Oklch.Shift(Steel, -0.15f), u * hy, u * (hy + 0.12f)), t * 0.6f);
            c.StrokeLine(u * 0.065f, u * (hy + 0.015f), u * 0.065f, u * (hy + 0.105f), u * 0.008f, Paint.Solid(Oklch.Shift(Steel, -0.25f)));
        }
        // The lever: a hub and a grip, right of the dial.
        var gold = Oklch.ToColor(0.78f, 0.13f, 80);
        Ink.RoundRect(c, u * 0.765f, u * 0.33f, u * 0.05f, u * 0.34f, u * 0.025f, Paint.Linear(Oklch.Shift(Steel, 0.22f), Oklch.Shift(Steel, -0.08f), new(u * 0.765f, 0), new(u * 0.815f, 0)), t * 0.6f);
        Ink.Circle(c, u * 0.79f, u * 0.5f, u * 0.04f, Paint.Radial(Oklch.Shift(gold, 0.12f), Oklch.Shift(gold, -0.12f), new(u * 0.78f, u * 0.49f), u * 0.05f), t * 0.6f);
    }

    /// <summary>The safe's open cabinet behind the door: a steel frame round a deep, dark inside with a shelf.</summary>
    public static void Body(SpriteCanvas c)
    {
        var u = (float)c.Width;
        var (y, w) = Slab(c, 0.06f, -0.16f, 0.3f);
        var (ix, iw, ir) = (u * 0.15f, u * 0.7f, u * 0.05f);
        var iy = y + (w - iw) / 2;
        var inside = Oklch.ToColor(0.2f, 0.03f, 265);
        c.FillRoundRect(ix, iy, iw, iw, ir, Paint.Vertical(Oklch.Shift(inside, -0.08f), Oklch.Shift(inside, 0.06f), iy, iy + iw));
        // The inner walls, lit from the front: the left one lighter, the top one in deep shade.
        c.FillPolygon([new(ix, iy), new(ix + u * 0.07f, iy + u * 0.07f), new(ix + u * 0.07f, iy + iw - u * 0.07f), new(ix, iy + iw)],
            Paint.Solid(new Color(1, 1, 1, 0.07f)), 1f, BlendMode.Atop);
        c.FillPolygon([new(ix, iy), new(ix + iw, iy), new(ix + iw - u * 0.07f, iy + u * 0.07f), new(ix + u * 0.07f, iy + u * 0.07f)],
            Paint.Solid(new Color(0, 0, 0, 0.3f)), 1f, BlendMode.Atop);
        var shelf = iy + iw * 0.56f;
        c.FillRoundRect(ix + u * 0.02f, shelf, iw - u * 0.04f, u * 0.03f, u * 0.01f, Paint.Vertical(Oklch.Shift(Steel, 0.1f), Oklch.Shift(Steel, -0.1f), shelf, shelf + u * 0.03f));
        c.StrokeRoundRect(ix, iy, iw, iw, ir, u * 0.014f, Paint.Solid(Oklch.Shift(Steel, -0.25f)));
    }

    /// <summary>The square steel slab that door and cabinet share, with its shadow and lit top edge; returns its top and side.</summary>
    private static (float Y, float Side) Slab(SpriteCanvas c, float lighter, float darker, float highlight)
    {
        var u = (float)c.Width;
        var (x, y, w, r) = (u * 0.08f, u * 0.07f, u * 0.84f, u * 0.1f);
        c.DropShadow(x, y, w, w, r, u * 0.025f, u * 0.03f, new Color(0, 0, 0, 0.35f));
        Ink.RoundRect(c, x, y, w, w, r, Paint.Vertical(Oklch.Shift(Steel, lighter), Oklch.Shift(Steel, darker), y, y + w), u * 0.022f);
        c.InnerHighlight(x, y, w, w, r, u * 0.03f, new Color(1, 1, 1, highlight));
        return (y, w);
    }

    private static void Bolt(SpriteCanvas c, float x, float y, float radius)
    {
        c.FillCircle(x, y + radius * 0.35f, radius * 1.15f, Paint.Solid(new Color(0, 0, 0, 0.3f)), 1.5f);
        c.FillCircle(x, y, radius, Paint.Radial(Oklch.Shift(Steel, 0.3f), Oklch.Shift(Steel, -0.12f), new(x - radius * 0.35f, y - radius * 0.35f), radius * 1.4f));
        c.FillCircle(x - radius * 0.35f, y - radius * 0.35f, radius * 0.3f, Paint.Solid(new Color(1, 1, 1, 0.55f)));
    }

    /// <summary>The round combination dial, centred, with a pointer at the top.</summary>
    public static void Dial(SpriteCanvas c)
    {
        var u = (float)c.Width;
        var t = u * 0.025f;
        var chrome = Oklch.ToColor(0.8f, 0.02f, 250);
        Ink.Circle(c, u * 0.5f, u * 0.5f, u * 0.44f, Paint.Vertical(Color.White, Oklch.Shift(chrome, -0.12f), u * 0.06f, u * 0.94f), t);
        var tick = Paint.Solid(Oklch.ToColor(0.35f, 0.03f, 260));
        for (var i = 0; i < 24; i++)
        {
            var a = i * MathF.Tau / 24;
            var (inner, width) = i % 6 == 0 ? (0.3f, 0.035f) : (0.35f, 0.018f);
            c.StrokeLine(u * (0.5f + MathF.Cos(a) * inner), u * (0.5f + MathF.Sin(a) * inner),
                u * (0.5f + MathF.Cos(a) * 0.4f), u * (0.5f + MathF.Sin(a) * 0.4f), u * width, tick);
        }
        Ink.Circle(c, u * 0.5f, u * 0.5f, u * 0.2f, Paint.Radial(Color.White, chrome, new Vector2(u * 0.45f, u * 0.44f), u * 0.22f), t * 0.7f);
        c.FillRoundedPolygon(Ink.At(c, new(0.5f, 0.03f), new(0.56f, 0.12f), new(0.44f, 0.12f)), u * 0.01f,
            Paint.Solid(Oklch.ToColor(0.62f, 0.2f, 25)));
    }
}
