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

    /// <summary>A white face-sized square with a soft edge, drawn over a tile to flash it.</summary>
    public static void Flash(SpriteCanvas c)
    {
        var s = (float)c.Width;
        var (fx, fy, fw, fh) = (TileFacePainter.Face.X * s, TileFacePainter.Face.Y * s, TileFacePainter.Face.W * s, TileFacePainter.Face.H * s);
        var soft = s * 0.05f;
        c.FillRoundRect(fx + soft / 2, fy + soft / 2, fw - soft, fh - soft, fw * 0.2f, Paint.Solid(Color.White), soft);
    }

    /// <summary>A soft white disc fading out from the centre.</summary>
    public static void Glow(SpriteCanvas c)
    {
        var s = (float)c.Width;
        c.FillCircle(s / 2, s / 2, s * 0.24f, Paint.Solid(Color.White), s * 0.5f);
    }
}
