/*
 * Paints the safe as two separate pictures, with each position and size a fraction of the canvas
 * width, so both scale with the canvas and expect a square one. Later shapes cover earlier ones,
 * which makes the order of calls the stacking order. The dial is centred on its own canvas, so
 * turning the picture about its middle keeps it in place.
 */
using System.Numerics;
using Vinto.Engine;

namespace Vinto.Scenes.Art;

/// <summary>The reward safe: a steel door, and its dial as a separate picture so it can turn.</summary>
internal static class SafeArt
{
    public static void Door(SpriteCanvas c)
    {
        var u = (float)c.Width;
        var t = u * 0.025f;
        var steel = Oklch.ToColor(0.55f, 0.03f, 250);
        // The plate runs from 0.08 to 0.92 of the width (0.08 + 0.84), the same two ends as its
        // gradient.
        Ink.RoundRect(c, u * 0.08f, u * 0.08f, u * 0.84f, u * 0.84f, u * 0.1f,
            Paint.Vertical(Oklch.Shift(steel, 0.1f), Oklch.Shift(steel, -0.1f), u * 0.08f, u * 0.92f), t);
        c.InnerHighlight(u * 0.08f, u * 0.08f, u * 0.84f, u * 0.84f, u * 0.1f, u * 0.03f, new Color(1, 1, 1, 0.35f));
        c.StrokeRoundRect(u * 0.17f, u * 0.17f, u * 0.66f, u * 0.66f, u * 0.06f, u * 0.025f,
            Paint.Solid(Oklch.Shift(steel, -0.16f).WithAlpha(0.8f)));
        // The gradient is centred on the canvas origin rather than on a bolt, so one paint serves
        // all four.
        var bolt = Paint.Radial(Oklch.Shift(steel, 0.25f), Oklch.Shift(steel, -0.05f), Vector2.Zero, u);
        foreach (var (x, y) in new[] { (0.14f, 0.14f), (0.86f, 0.14f), (0.14f, 0.86f), (0.86f, 0.86f) })
            c.FillCircle(u * x, u * y, u * 0.025f, bolt);
        // These are top edges: the blocks cover 0.28 to 0.36 and 0.64 to 0.72, mirrored about the
        // middle.
        foreach (var y in new[] { 0.28f, 0.64f })
            Ink.RoundRect(c, u * 0.03f, u * y, u * 0.07f, u * 0.08f, u * 0.02f, Paint.Solid(Oklch.Shift(steel, -0.08f)), t * 0.6f);
        Ink.RoundRect(c, u * 0.76f, u * 0.42f, u * 0.06f, u * 0.16f, u * 0.03f, Paint.Solid(Oklch.Shift(steel, 0.15f)), t * 0.6f);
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
            // Ticks stand 15 degrees apart; numbers 0, 6, 12 and 18 fall on the quarter turns and
            // are longer and thicker.
            var (inner, width) = i % 6 == 0 ? (0.3f, 0.035f) : (0.35f, 0.018f);
            c.StrokeLine(u * (0.5f + MathF.Cos(a) * inner), u * (0.5f + MathF.Sin(a) * inner),
                u * (0.5f + MathF.Cos(a) * 0.4f), u * (0.5f + MathF.Sin(a) * 0.4f), u * width, tick);
        }
        Ink.Circle(c, u * 0.5f, u * 0.5f, u * 0.2f, Paint.Radial(Color.White, chrome, new Vector2(u * 0.45f, u * 0.44f), u * 0.22f), t * 0.7f);
        // Painted last to lie over the rim: the rim's top is at 0.06 (0.5 − 0.44), the tip at
        // 0.03.
        c.FillRoundedPolygon(Ink.At(c, new(0.5f, 0.03f), new(0.56f, 0.12f), new(0.44f, 0.12f)), u * 0.01f,
            Paint.Solid(Oklch.ToColor(0.62f, 0.2f, 25)));
    }
}
