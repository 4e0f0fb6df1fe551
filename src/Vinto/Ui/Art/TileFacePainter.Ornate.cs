/*
 * Paints the more decorated tile faces: a jewelled frame, a rainbow rim, a gold plate and a
 * padlock. Draw picks one of them after laying the drop shadow, and passes the FaceBox that holds
 * the face's rectangle, corner radius and the sprite's side S. Each painter fills the face with
 * Body, adds its ornament and ends with Edges, so the light and shade lie over the ornament.
 * Nothing is kept between calls.
 */
using System.Numerics;
using Vinto.Engine;

namespace Vinto.Ui.Art;

internal static partial class TileFacePainter
{
    private static void Jewel(SpriteCanvas c, FaceBox f, TileLook look)
    {
        Body(c, f, Paint.Radial(Oklch.Shift(look.Base, 0.07f), Oklch.Shift(look.Base, -0.07f),
            new Vector2(f.CentreX, f.Y + f.H * 0.4f), f.W * 0.72f));
        // The frame's corner radius shrinks by 0.8 of the inset to follow the face's corner: with
        // S = 200 the inset is 11 and the radius goes from 36.8 to 28.
        var inset = f.S * 0.055f;
        var frame = Paint.Vertical(Oklch.Shift(look.Accent, 0.08f), Oklch.Shift(look.Accent, -0.12f), f.Y, f.Bottom);
        c.StrokeRoundRect(f.X + inset, f.Y + inset, f.W - 2 * inset, f.H - 2 * inset, f.R - inset * 0.8f, f.S * 0.02f, frame);
        var d = f.S * 0.035f;
        // The diamonds sit on the frame's top and bottom lines and share its paint. That gradient
        // spans the whole face, so the upper one comes out light and the lower one dark.
        foreach (var (x, y) in new[] { (f.CentreX, f.Y + inset), (f.CentreX, f.Bottom - inset) })
            c.FillPolygon([new(x, y - d), new(x + d, y), new(x, y + d), new(x - d, y)], frame);
        Edges(c, f, 0.3f, 0.25f);
    }

    private static void Cosmic(SpriteCanvas c, FaceBox f, TileLook look)
    {
        Body(c, f, Paint.Radial(Oklch.Shift(look.Base, 0.08f), Oklch.Shift(look.Base, -0.08f),
            new Vector2(f.CentreX, f.CentreY), f.W * 0.7f));
        // Twelve hues 30 degrees apart, from 20 to 350; one more step would be 380, which is 20
        // again, so they go evenly round the wheel.
        var ring = new Color[12];
        for (var i = 0; i < ring.Length; i++)
            ring[i] = Oklch.ToColor(0.78f, 0.15f, 20 + i * 30);
        var rim = Paint.Conic(ring, new Vector2(f.CentreX, f.CentreY));
        var inset = f.S * 0.05f;
        var (x, y, w, h, r) = (f.X + inset, f.Y + inset, f.W - 2 * inset, f.H - 2 * inset, f.R - inset * 0.8f);
        // The broad band goes down first so that the thin line stays on top of it. Atop keeps it
        // off transparent pixels.
        c.StrokeRoundRect(x, y, w, h, r, f.S * 0.06f, rim, f.S * 0.06f, BlendMode.Atop);
        c.StrokeRoundRect(x, y, w, h, r, f.S * 0.026f, rim);
        foreach (var (sx, sy, size) in new[] { (0.2f, 0.2f, 0.05f), (0.8f, 0.8f, 0.045f), (0.82f, 0.19f, 0.02f), (0.18f, 0.82f, 0.02f) })
            c.FillPolygon(Outlines.Sparkle(f.X + sx * f.W, f.Y + sy * f.H, size * f.W), Paint.Solid(new Color(1, 1, 1, 0.85f)));
        Edges(c, f, 0.25f, 0.3f);
    }

    private static void Gold(SpriteCanvas c, FaceBox f, TileLook look)
    {
        Body(c, f, Paint.Vertical(Oklch.Shift(look.Base, 0.08f), Oklch.Shift(look.Accent, -0.06f), f.Y, f.Bottom));
        // The radius of 0.5 W is larger than the distance to the left and top edges, so the circle
        // overhangs the face; Atop keeps it off empty pixels. The gradient reaches zero alpha at
        // the same radius, so the circle shows no rim.
        c.FillCircle(f.X + f.W * 0.3f, f.Y + f.H * 0.26f, f.W * 0.5f,
            Paint.Radial(new Color(1, 1, 0.9f, 0.4f), new Color(1, 1, 0.9f, 0f), new Vector2(f.X + f.W * 0.3f, f.Y + f.H * 0.26f), f.W * 0.5f),
            1f, BlendMode.Atop);
        var inset = f.S * 0.055f;
        c.StrokeRoundRect(f.X + inset, f.Y + inset, f.W - 2 * inset, f.H - 2 * inset, f.R - inset * 0.8f, f.S * 0.02f,
            Paint.Vertical(new Color(1, 0.98f, 0.85f, 0.9f), Oklch.Shift(look.Accent, -0.12f, 1.1f), f.Y, f.Bottom));
        c.FillPolygon(Outlines.Sparkle(f.X + f.W * 0.2f, f.Y + f.H * 0.2f, f.W * 0.075f), Paint.Solid(Color.White));
        c.FillPolygon(Outlines.Sparkle(f.X + f.W * 0.82f, f.Y + f.H * 0.8f, f.W * 0.05f), Paint.Solid(new Color(1, 1, 1, 0.9f)));
        Edges(c, f, 0.6f, 0.22f);
    }

    private static void Locked(SpriteCanvas c, FaceBox f, TileLook look)
    {
        Body(c, f, Paint.Vertical(Oklch.Shift(look.Base, 0.04f), Oklch.Shift(look.Base, -0.06f), f.Y, f.Bottom));
        var (cx, cy, u) = (f.CentreX, f.CentreY, f.W);
        // One gradient over roughly the padlock's whole height, used for shackle and body alike,
        // so the separate pieces shade as one.
        var metal = Paint.Vertical(Oklch.Shift(look.Accent, 0.05f), Oklch.Shift(look.Accent, -0.04f), cy - u * 0.3f, cy + u * 0.3f);
        var bodyTop = cy - u * 0.06f;
        c.StrokeArc(cx, bodyTop - u * 0.07f, u * 0.16f, u * 0.075f, MathF.PI, MathF.PI, metal);
        // The legs start where the half circle ends, 0.16 u either side of the centre, and run
        // 0.02 u into the body so that no gap shows at the joint.
        c.StrokeLine(cx - u * 0.16f, bodyTop - u * 0.07f, cx - u * 0.16f, bodyTop + u * 0.02f, u * 0.075f, metal);
        c.StrokeLine(cx + u * 0.16f, bodyTop - u * 0.07f, cx + u * 0.16f, bodyTop + u * 0.02f, u * 0.075f, metal);
        c.FillRoundRect(cx - u * 0.26f, bodyTop, u * 0.52f, u * 0.36f, u * 0.07f, metal);
        c.InnerHighlight(cx - u * 0.26f, bodyTop, u * 0.52f, u * 0.36f, u * 0.07f, u * 0.025f, new Color(1, 1, 1, 0.18f));
        // The keyhole is painted over the body in a darker base colour, not erased, so it has to
        // follow the body.
        var hole = Paint.Solid(Oklch.Shift(look.Base, -0.1f));
        c.FillCircle(cx, bodyTop + u * 0.14f, u * 0.045f, hole);
        c.FillPolygon([new(cx - u * 0.022f, bodyTop + u * 0.15f), new(cx + u * 0.022f, bodyTop + u * 0.15f),
            new(cx + u * 0.032f, bodyTop + u * 0.27f), new(cx - u * 0.032f, bodyTop + u * 0.27f)], hole);
        Edges(c, f, 0.22f, 0.25f);
    }
}
