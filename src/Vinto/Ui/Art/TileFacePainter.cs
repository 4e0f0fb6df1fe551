/*
 * Paints one tile picture on a canvas from a look's kind and two colours. Draw lays the shadow,
 * turns the face fractions into a pixel box and passes both to the painter for that kind. Glossy,
 * Night, Pastel and Duotone each fill the face through Body, add their own pattern and finish with
 * Edges; the order matters because each step blends over the pixels before it. TileArt runs Draw
 * on several threads, each with its own canvas, so painters must not keep changing static state.
 */
using System.Numerics;
using Vinto.Engine;

namespace Vinto.Ui.Art;

/// <summary>Draws the tile pictures: a rounded face with a soft shadow, a gentle gradient and a lighter top edge.</summary>
internal static partial class TileFacePainter
{
    /// <summary>The face inside the sprite, as fractions of its size: left, top, width, height.</summary>
    public static readonly (float X, float Y, float W, float H) Face = (0.04f, 0.025f, 0.92f, 0.92f);

    /// <summary>
    /// Needs a cleared, square canvas: it blends over what is there and scales everything from the
    /// width. At 160 pixels the face starts at (6.4, 4), measures 147.2 each way and has a corner
    /// radius of 29.44.
    /// </summary>
    public static void Draw(SpriteCanvas c, TileLook look)
    {
        var s = (float)c.Width;
        var (fx, fy, fw, fh) = (Face.X * s, Face.Y * s, Face.W * s, Face.H * s);
        var r = fw * 0.2f;
        // Comes before the face, which then covers its middle; drawn later, it would darken the
        // face.
        c.DropShadow(fx + s * 0.01f, fy, fw - s * 0.02f, fh, r, s * 0.028f, s * 0.05f, new Color(0, 0, 0, 0.38f));
        var f = new FaceBox(fx, fy, fw, fh, r, s);
        switch (look.Kind)
        {
            case FaceKind.Glossy: Glossy(c, f, look); break;
            case FaceKind.Night: Night(c, f, look); break;
            case FaceKind.Pastel: Pastel(c, f, look); break;
            case FaceKind.Duotone: Duotone(c, f, look); break;
            case FaceKind.Jewel: Jewel(c, f, look); break;
            case FaceKind.Cosmic: Cosmic(c, f, look); break;
            case FaceKind.Gold: Gold(c, f, look); break;
            // Catches every kind without a case above, so a new FaceKind is drawn as locked until
            // it gets one.
            default: Locked(c, f, look); break;
        }
    }

    private static void Glossy(SpriteCanvas c, FaceBox f, TileLook look)
    {
        Body(c, f, Paint.Vertical(Oklch.Shift(look.Base, 0.06f), Oklch.Shift(look.Base, -0.06f), f.Y, f.Bottom));
        // Atop tints only what is already painted and leaves alpha alone, so the blurred sheen
        // cannot widen the tile's outline.
        c.FillRoundRect(f.X + f.S * 0.03f, f.Y + f.S * 0.02f, f.W - f.S * 0.06f, f.H * 0.27f, f.R * 0.85f,
            Paint.Vertical(new Color(1, 1, 1, 0.22f), new Color(1, 1, 1, 0.05f), f.Y, f.Y + f.H * 0.27f), f.S * 0.02f,
            BlendMode.Atop);
        Edges(c, f, 0.38f, 0.2f);
    }

    private static void Night(SpriteCanvas c, FaceBox f, TileLook look)
    {
        Body(c, f, Paint.Radial(Oklch.Shift(look.Base, 0.05f), Oklch.Shift(look.Base, -0.05f),
            new Vector2(f.X + f.W * 0.5f, f.Y + f.H * 0.35f), f.W * 0.75f));
        // Each entry holds the centre as fractions of the face, then the size as a fraction of its
        // width.
        ReadOnlySpan<Vector3> stars =
        [
            new(0.16f, 0.17f, 0.075f), new(0.84f, 0.22f, 0.05f), new(0.13f, 0.80f, 0.045f), new(0.80f, 0.83f, 0.07f),
            new(0.50f, 0.10f, 0.03f), new(0.30f, 0.09f, 0.02f), new(0.68f, 0.91f, 0.025f), new(0.91f, 0.55f, 0.025f),
            new(0.08f, 0.47f, 0.02f), new(0.36f, 0.90f, 0.02f),
        ];
        foreach (var st in stars)
        {
            var (x, y, size) = (f.X + st.X * f.W, f.Y + st.Y * f.H, st.Z * f.W);
            // Sizes above 0.04 become sparkles, the rest dots; size 0.03 at 160 pixels gives a dot
            // of radius 2.2.
            if (size > 0.04f * f.W)
                c.FillPolygon(Outlines.Sparkle(x, y, size), Paint.Solid(look.Accent.WithAlpha(0.85f)));
            else
                c.FillCircle(x, y, size * 0.5f, Paint.Solid(look.Accent.WithAlpha(0.6f)), 1f);
        }
        Edges(c, f, 0.22f, 0.25f);
    }

    private static void Pastel(SpriteCanvas c, FaceBox f, TileLook look)
    {
        Body(c, f, Paint.Vertical(Oklch.Shift(look.Base, 0.035f), Oklch.Shift(look.Base, -0.045f), f.Y, f.Bottom));
        var inset = f.S * 0.065f;
        // The radius shrinks with the inset so the line's corners follow the face's: 29.44 becomes
        // 21.12 at 160 pixels.
        c.StrokeRoundRect(f.X + inset, f.Y + inset, f.W - 2 * inset, f.H - 2 * inset, f.R - inset * 0.8f, f.S * 0.018f,
            Paint.Solid(look.Accent.WithAlpha(0.75f)));
        Edges(c, f, 0.55f, 0.14f);
    }

    private static void Duotone(SpriteCanvas c, FaceBox f, TileLook look)
    {
        Body(c, f, Paint.Linear(Oklch.Shift(look.Base, 0.05f), Oklch.Shift(look.Accent, -0.04f),
            new Vector2(f.X, f.Y), new Vector2(f.Right, f.Bottom)));
        var w = f.W * 0.15f;
        // Both ends lie a full band width outside the face, so the round caps, only half that
        // wide, never show on it.
        c.StrokeLine(f.X - w, f.Y + f.H * 0.5f, f.X + f.W * 0.5f, f.Y - w, w, Paint.Solid(new Color(1, 1, 1, 0.13f)), 1.5f,
            BlendMode.Atop);
        // The first band turned half a turn about the face's centre, and fainter.
        c.StrokeLine(f.Right + w, f.Bottom - f.H * 0.5f, f.Right - f.W * 0.5f, f.Bottom + w, w,
            Paint.Solid(new Color(1, 1, 1, 0.09f)), 1.5f, BlendMode.Atop);
        Edges(c, f, 0.36f, 0.2f);
    }

    /// <summary>The face itself.</summary>
    private static void Body(SpriteCanvas c, FaceBox f, Paint paint) => c.FillRoundRect(f.X, f.Y, f.W, f.H, f.R, paint);

    /// <summary>The lighter top edge and the darker bottom edge.</summary>
    private static void Edges(SpriteCanvas c, FaceBox f, float light, float shade)
    {
        c.InnerHighlight(f.X, f.Y, f.W, f.H, f.R, f.S * 0.03f, new Color(1, 1, 1, light));
        c.BottomShade(f.X, f.Y, f.W, f.H, f.R, f.S * 0.045f, new Color(0, 0, 0, shade));
    }
}
