using Vinto.Engine;

namespace Vinto.Ui.Art;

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

    /// <summary>
    /// Where a slot's face lies in a picture <see cref="Spread"/> times a slot wide and centred on the slot: its
    /// corner, size and corner radius, and the slot's side, in the picture's pixels.
    /// </summary>
    internal static (float X, float Y, float W, float H, float Radius, float Slot) SlotFace(float pictureSide)
    {
        var slot = pictureSide / Spread;
        var (w, h) = (TileFacePainter.Face.W * slot, TileFacePainter.Face.H * slot);
        // The face's place in the slot picture, moved into this larger picture.
        var x = (pictureSide - slot) / 2 + TileFacePainter.Face.X * slot;
        var y = (pictureSide - slot) / 2 + TileFacePainter.Face.Y * slot;
        return (x, y, w, h, w * 0.2f, slot);
    }

    private static void Ring(SpriteCanvas c)
    {
        var (fx, fy, fw, fh, r, slot) = SlotFace(c.Width);
        var glow = slot * 0.07f;
        c.StrokeRoundRect(fx - glow / 3, fy - glow / 3, fw + glow * 2 / 3, fh + glow * 2 / 3, r + glow / 3, glow,
            Paint.Solid(GlowColor.WithAlpha(0.8f)), glow * 2.4f);
        c.FillRoundRect(fx, fy, fw, fh, r, Paint.Solid(GlowColor.WithAlpha(0.14f)), 2);
        var edge = slot * 0.03f;
        c.StrokeRoundRect(fx + edge / 2, fy + edge / 2, fw - edge, fh - edge, r - edge / 2, edge,
            Paint.Solid(EdgeColor.WithAlpha(0.95f)), 1.5f);
    }
}
