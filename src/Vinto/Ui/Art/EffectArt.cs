using Vinto.Engine;

namespace Vinto.Ui.Art;

/// <summary>The white pictures that tint well: the empty slot, the tile flash and the soft glow.</summary>
internal static class EffectArt
{
    /// <summary>
    /// A recessed slot in the tiles' face box: a faint white fill, shaded at the top and lit at the bottom. It looks
    /// right untinted; a tint recolours it.
    /// </summary>
    public static void EmptySlot(SpriteCanvas c)
    {
        var s = (float)c.Width;
        var (fx, fy, fw, fh) = (TileFacePainter.Face.X * s, TileFacePainter.Face.Y * s, TileFacePainter.Face.W * s, TileFacePainter.Face.H * s);
        var r = fw * 0.2f;
        c.FillRoundRect(fx, fy, fw, fh, r, Paint.Solid(new Color(1, 1, 1, 0.12f)));
        c.InnerHighlight(fx, fy, fw, fh, r, s * 0.05f, new Color(0, 0, 0, 0.5f));
        c.BottomShade(fx, fy, fw, fh, r, s * 0.03f, new Color(1, 1, 1, 0.5f));
    }

    /// <summary>How much larger than the tile's picture the flash is drawn, to leave room for its halo.</summary>
    public const float FlashSpread = 1.25f;

    /// <summary>
    /// A white glow round the tile's face, drawn over the tile to flash it: a halo outside the edge and a bright rim
    /// just inside it. The middle of the face, where the number stands, stays clear, so the number reads on its own
    /// face throughout. The face box is that of the tile pictures, shrunk by <see cref="FlashSpread"/>.
    /// </summary>
    public static void Flash(SpriteCanvas c)
    {
        var s = (float)c.Width;
        var k = 1f / FlashSpread;
        var (fx, fy, fw, fh) = TileFacePainter.Face;
        var (x, y, w, h) = ((0.5f + (fx - 0.5f) * k) * s, (0.5f + (fy - 0.5f) * k) * s, fw * k * s, fh * k * s);
        var r = w * 0.2f;
        c.StrokeRoundRect(x, y, w, h, r, s * 0.08f, Paint.Solid(new Color(1, 1, 1, 0.65f)), s * 0.09f);
        var glow = s * 0.045f;
        c.StrokeRoundRect(x + glow, y + glow, w - 2 * glow, h - 2 * glow, r - glow, s * 0.04f, Paint.Solid(new Color(1, 1, 1, 0.35f)), s * 0.06f);
        var rim = s * 0.018f;
        c.StrokeRoundRect(x + rim, y + rim, w - 2 * rim, h - 2 * rim, r - rim, s * 0.03f, Paint.Solid(Color.White), s * 0.012f);
    }

    /// <summary>A soft white disc fading out from the centre.</summary>
    public static void Glow(SpriteCanvas c)
    {
        var s = (float)c.Width;
        c.FillCircle(s / 2, s / 2, s * 0.24f, Paint.Solid(Color.White), s * 0.5f);
    }
}
