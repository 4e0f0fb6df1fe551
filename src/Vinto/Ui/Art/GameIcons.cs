/*
 * Paints each picture back to front on a canvas the caller supplies, so later shapes cover earlier
 * ones and the order of calls matters. Measures are fractions of the canvas width, which lets one
 * drawing serve any square size. Most bodies go through Ink for their dark outline, while details
 * are stroked straight onto the canvas. GameArt runs these methods once each, when a sprite is
 * first needed.
 */
using Vinto.Engine;

namespace Vinto.Ui.Art;

/// <summary>The coloured pictures of the game: bin, coin, hourglass, star and the tutorial's pointing hand.</summary>
internal static class GameIcons
{
    private static readonly Color _steelLight = Oklch.ToColor(0.86f, 0.03f, 240);
    private static readonly Color _steelDark = Oklch.ToColor(0.64f, 0.045f, 245);

    public static void TrashBody(SpriteCanvas c)
    {
        var u = (float)c.Width;
        var t = u * 0.03f;
        var body = Ink.At(c, new(0.23f, 0.4f), new(0.77f, 0.4f), new(0.71f, 0.88f), new(0.29f, 0.88f));
        Ink.Polygon(c, body, u * 0.04f, Paint.Vertical(_steelLight, _steelDark, u * 0.4f, u * 0.9f), t);
        // The steel's lightness drops from 0.64 to about 0.52, and the partial opacity lets the
        // body's gradient show through.
        var rib = Paint.Solid(Oklch.Shift(_steelDark, -0.12f).WithAlpha(0.55f));
        // The outer ribs lean inwards by 0.02 of the width to follow the tapering sides; the
        // middle one stays upright.
        foreach (var (top, bottom) in new[] { (0.38f, 0.4f), (0.5f, 0.5f), (0.62f, 0.6f) })
            c.StrokeLine(u * top, u * 0.49f, u * bottom, u * 0.8f, u * 0.035f, rib);
        // Atop blending keeps the highlight to pixels already painted, so it cannot spill past the
        // bin.
        c.StrokeLine(u * 0.27f, u * 0.43f, u * 0.73f, u * 0.43f, u * 0.025f, Paint.Solid(new Color(1, 1, 1, 0.45f)), 1f, BlendMode.Atop);
    }

    public static void TrashLid(SpriteCanvas c)
    {
        var u = (float)c.Width;
        var t = u * 0.03f;
        // The wider dark arc adds t on both sides of the handle. The lid must come after both
        // arcs, because its outline starts at 0.23 of the height and hides the handle's feet at
        // 0.27.
        c.StrokeArc(u * 0.5f, u * 0.27f, u * 0.075f, u * 0.04f + 2 * t, MathF.PI, MathF.PI, Paint.Solid(Ink.Outline));
        c.StrokeArc(u * 0.5f, u * 0.27f, u * 0.075f, u * 0.04f, MathF.PI, MathF.PI, Paint.Solid(_steelDark));
        Ink.RoundRect(c, u * 0.16f, u * 0.26f, u * 0.68f, u * 0.1f, u * 0.04f,
            Paint.Vertical(Oklch.Shift(_steelLight, 0.05f), _steelDark, u * 0.26f, u * 0.36f), t);
    }

    public static void Trash(SpriteCanvas c)
    {
        TrashBody(c);
        // The lid goes last: its outline reaches down to 0.39 and covers the body's upper edge,
        // which begins near 0.33. Moving either part alone can open a gap.
        TrashLid(c);
    }

    public static void Coin(SpriteCanvas c)
    {
        var u = (float)c.Width;
        var gold = Oklch.ToColor(0.87f, 0.15f, 90);
        var deep = Oklch.ToColor(0.68f, 0.15f, 68);
        Ink.Circle(c, u * 0.5f, u * 0.5f, u * 0.42f, Paint.Vertical(gold, deep, u * 0.1f, u * 0.9f), u * 0.03f);
        c.StrokeRing(u * 0.5f, u * 0.5f, u * 0.31f, u * 0.035f, Paint.Solid(deep.WithAlpha(0.8f)));
        var star = Outlines.Star(u * 0.5f, u * 0.52f, u * 0.19f, u * 0.085f, 5);
        // The same star, 0.02 lower and darker, is painted first, so only its lower rim stays
        // visible as a raised edge.
        c.FillRoundedPolygon(Outlines.Place(star, 1, 0, u * 0.02f), u * 0.015f, Paint.Solid(deep));
        c.FillRoundedPolygon(star, u * 0.015f, Paint.Vertical(Oklch.Shift(gold, 0.07f), gold, u * 0.3f, u * 0.7f));
        // The shine spans radii 0.34 to 0.38, between the inner ring, which ends near 0.33, and
        // the coin's edge at 0.42.
        c.StrokeArc(u * 0.5f, u * 0.5f, u * 0.36f, u * 0.04f, MathF.PI * 1.05f, MathF.PI * 0.4f, Paint.Solid(new Color(1, 1, 1, 0.6f)));
    }

    public static void Star(SpriteCanvas c)
    {
        var u = (float)c.Width;
        var gold = Oklch.ToColor(0.88f, 0.16f, 92);
        var deep = Oklch.ToColor(0.70f, 0.16f, 65);
        // The centre sits below the middle because a star with one point up reaches higher than it
        // does low. With rounding and outline it runs from about 0.05 to 0.95, leaving equal
        // margins.
        var star = Outlines.Star(u * 0.5f, u * 0.54f, u * 0.42f, u * 0.2f, 5);
        Ink.Polygon(c, star, u * 0.04f, Paint.Vertical(gold, deep, u * 0.1f, u * 0.9f), u * 0.03f);
        var inner = Outlines.Star(u * 0.5f, u * 0.52f, u * 0.22f, u * 0.1f, 5);
        c.FillRoundedPolygon(inner, u * 0.02f, Paint.Solid(new Color(1, 1, 0.92f, 0.45f)));
    }

    public static void Hourglass(SpriteCanvas c)
    {
        var u = (float)c.Width;
        var t = u * 0.03f;
        var wood = Paint.Vertical(Oklch.ToColor(0.62f, 0.1f, 55), Oklch.ToColor(0.46f, 0.09f, 45), 0, u);
        var glass = Paint.Solid(Oklch.ToColor(0.92f, 0.04f, 220, 0.9f));
        var sand = Paint.Vertical(Oklch.ToColor(0.88f, 0.13f, 88), Oklch.ToColor(0.76f, 0.14f, 75), u * 0.3f, u * 0.82f);
        Ink.Polygon(c, Ink.At(c, new(0.29f, 0.2f), new(0.71f, 0.2f), new(0.53f, 0.5f), new(0.71f, 0.8f), new(0.29f, 0.8f), new(0.47f, 0.5f)),
            u * 0.05f, glass, t);
        c.FillRoundedPolygon(Ink.At(c, new(0.39f, 0.35f), new(0.61f, 0.35f), new(0.5f, 0.47f)), u * 0.02f, sand);
        c.FillRoundedPolygon(Ink.At(c, new(0.5f, 0.62f), new(0.68f, 0.8f), new(0.32f, 0.8f)), u * 0.03f, sand);
        // The falling stream starts at the neck and ends inside the lower heap, so no gap shows at
        // either end.
        c.StrokeLine(u * 0.5f, u * 0.48f, u * 0.5f, u * 0.74f, u * 0.02f, sand);
        // The wooden caps come after the glass and sand to hide their outer ends; the glass
        // outline reaches 0.12 and 0.88, within the caps.
        Ink.RoundRect(c, u * 0.2f, u * 0.1f, u * 0.6f, u * 0.1f, u * 0.04f, wood, t);
        Ink.RoundRect(c, u * 0.2f, u * 0.8f, u * 0.6f, u * 0.1f, u * 0.04f, wood, t);
    }

    /// <summary>A white gloved hand pointing up with its index finger; the fingertip is near the top centre.</summary>
    public static void Finger(SpriteCanvas c)
    {
        var u = (float)c.Width;
        var t = u * 0.028f;
        var skin = Paint.Vertical(Color.White, Oklch.ToColor(0.9f, 0.02f, 250), u * 0.1f, u * 0.9f);
        // A dark sleeve: a blue one read as a tile carried under the hand.
        var cuff = Paint.Vertical(Oklch.ToColor(0.46f, 0.03f, 260), Oklch.ToColor(0.34f, 0.03f, 260), u * 0.8f, u * 0.96f);
        var outline = Paint.Solid(Ink.Outline);
        // Every part is outlined first and filled after, so the parts merge into one hand.
        for (var pass = 0; pass < 2; pass++)
        {
            // Strokes widen by g and boxes move out by g / 2, so both gain t per side. At 128
            // pixels t is about 3.6, and the 20.5 pixel finger gets a 27.6 pixel outline.
            var g = pass == 0 ? 2 * t : 0f;
            var fill = pass == 0 ? outline : skin;
            // With a round cap the tip lies at 0.13 - 0.08 = 0.05, the point GameArt.Finger
            // documents for callers, so the two must change together.
            c.StrokeLine(u * 0.42f, u * 0.13f, u * 0.42f, u * 0.55f, u * 0.16f + g, fill);
            c.StrokeLine(u * 0.36f, u * 0.66f, u * 0.22f, u * 0.52f, u * 0.14f + g, fill);
            c.FillRoundRect(u * 0.3f - g / 2, u * 0.46f - g / 2, u * 0.4f + g, u * 0.38f + g, u * 0.12f + g / 2, fill);
            // The folded fingers are 0.12 thick but 0.11 apart, so they overlap without gaps and
            // the creases below mark the joins.
            foreach (var y in new[] { 0.52f, 0.63f, 0.74f })
                c.StrokeLine(u * 0.56f, u * y, u * 0.72f, u * y, u * 0.12f + g, fill);
            // The cuff's outline belongs to the first pass so that the palm's fill covers its
            // upper edge; the cuff itself then overlaps the palm.
            if (pass == 0)
                c.FillRoundRect(u * 0.33f - t, u * 0.8f - t, u * 0.42f + 2 * t, u * 0.14f + 2 * t, u * 0.04f + t, outline);
        }
        c.FillRoundRect(u * 0.33f, u * 0.8f, u * 0.42f, u * 0.14f, u * 0.04f, cuff);
        var crease = Paint.Solid(Ink.Outline.WithAlpha(0.7f));
        foreach (var y in new[] { 0.575f, 0.685f })
            c.StrokeLine(u * 0.58f, u * y, u * 0.76f, u * y, u * 0.02f, crease);
        c.StrokeLine(u * 0.5f, u * 0.47f, u * 0.5f, u * 0.62f, u * 0.02f, crease);
    }
}
