using Vinto.Engine;

namespace Vinto.Scenes.Art;

/// <summary>
/// The hint's ring: a soft aqua glow round a slot-shaped frame with a crisp light edge. The picture is
/// <see cref="Spread"/> times a slot wide, so the glow spills past the slot it lights; the frame sits where the slot's
/// face sits in its own picture.
/// </summary>
public static class HintArt
{
    /// <summary>The ring's side in slot sides.</summary>
    public const float Spread = 1.34f;
    public const int SpriteSize = 256;

    public static readonly Color GlowColor = Oklch.ToColor(0.86f, 0.11f, 190);
    public static readonly Color EdgeColor = Oklch.ToColor(0.97f, 0.04f, 190);

    private static readonly Lazy<Sprite> _ring = new(() =>
    {
        var canvas = new SpriteCanvas(SpriteSize, SpriteSize);
        Ring(canvas);
        return canvas.ToSprite("slot_hint_ring");
    });

    public static Sprite RingSprite => _ring.Value;

    private static void Ring(SpriteCanvas c)
    {
        var s = (float)c.Width;
        var slot = s / Spread;
        var (fw, fh) = (TileFacePainter.Face.W * slot, TileFacePainter.Face.H * slot);
        // The face's centre in the slot picture, moved into this larger picture.
        var fx = (s - slot) / 2 + TileFacePainter.Face.X * slot;
        var fy = (s - slot) / 2 + TileFacePainter.Face.Y * slot;
        var r = fw * 0.2f;
        var glow = slot * 0.07f;
        c.StrokeRoundRect(fx - glow / 3, fy - glow / 3, fw + glow * 2 / 3, fh + glow * 2 / 3, r + glow / 3, glow,
            Paint.Solid(GlowColor.WithAlpha(0.8f)), glow * 2.4f);
        c.FillRoundRect(fx, fy, fw, fh, r, Paint.Solid(GlowColor.WithAlpha(0.14f)), 2);
        var edge = slot * 0.03f;
        c.StrokeRoundRect(fx + edge / 2, fy + edge / 2, fw - edge, fh - edge, r - edge / 2, edge,
            Paint.Solid(EdgeColor.WithAlpha(0.95f)), 1.5f);
    }
}
