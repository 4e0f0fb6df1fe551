using Vinto.Engine;

namespace Vinto.Ui.Art;

/// <summary>
/// The looks of the slot under a dragged tile, drawn over the lifted tile as a ring just outside it: a bright warm
/// ring with a glow where the drop would place the tile, a red ring with a dark edge and a red veil where it would be
/// refused. The picture is <see cref="Spread"/> slots wide, centred on the slot.
/// </summary>
public static class DropTargetArt
{
    public const float Spread = 1.5f;
    public const int SpriteSize = 256;
    /// <summary>The scale of a lifted tile (the drag's), whose face the ring goes round.</summary>
    private const float Lift = 1.1f;

    public static readonly Color AcceptColour = Oklch.ToColor(0.95f, 0.13f, 95);
    public static readonly Color RefuseColour = Oklch.ToColor(0.64f, 0.22f, 25);

    private static readonly Lazy<Sprite> _accept = new(() => Draw("drop_accept", Accept));
    private static readonly Lazy<Sprite> _refuse = new(() => Draw("drop_refuse", Refuse));

    public static Sprite AcceptSprite => _accept.Value;
    public static Sprite RefuseSprite => _refuse.Value;

    private static Sprite Draw(string name, Action<SpriteCanvas> draw)
    {
        var canvas = new SpriteCanvas(SpriteSize, SpriteSize);
        draw(canvas);
        return canvas.ToSprite(name);
    }

    /// <summary>The box just outside a lifted tile's face, in the picture's pixels (top-down), with its radius and the slot's side.</summary>
    private static (float X, float Y, float W, float H, float Radius, float Slot) RingBox(float pictureSide)
    {
        var slot = pictureSide / Spread;
        var face = TileFacePainter.Face;
        var side = (face.W * Lift + 0.05f) * slot;
        // The face sits a little above the middle of its picture (its shadow is below).
        var centreY = pictureSide / 2 + (face.Y + face.H / 2 - 0.5f) * Lift * slot;
        return ((pictureSide - side) / 2, centreY - side / 2, side, side, side * 0.2f, slot);
    }

    private static void Accept(SpriteCanvas c)
    {
        var (x, y, w, h, r, slot) = RingBox(c.Width);
        var glow = slot * 0.07f;
        c.StrokeRoundRect(x - glow / 2, y - glow / 2, w + glow, h + glow, r + glow / 2, glow,
            Paint.Solid(AcceptColour.WithAlpha(0.75f)), glow * 1.8f);
        var edge = slot * 0.04f;
        c.StrokeRoundRect(x, y, w, h, r, edge, Paint.Solid(AcceptColour), 1.5f);
        var inner = slot * 0.015f;
        c.StrokeRoundRect(x + edge / 2, y + edge / 2, w - edge, h - edge, r - edge / 2, inner,
            Paint.Solid(Color.White.WithAlpha(0.9f)), 1.2f);
    }

    private static void Refuse(SpriteCanvas c)
    {
        var (x, y, w, h, r, slot) = RingBox(c.Width);
        c.FillRoundRect(x, y, w, h, r, Paint.Solid(RefuseColour.WithAlpha(0.28f)), 2);
        var dark = slot * 0.075f;
        c.StrokeRoundRect(x - dark / 4, y - dark / 4, w + dark / 2, h + dark / 2, r + dark / 4, dark,
            Paint.Solid(new Color(0, 0, 0, 0.55f)), 1.5f);
        var edge = slot * 0.045f;
        c.StrokeRoundRect(x, y, w, h, r, edge, Paint.Solid(RefuseColour), 1.5f);
    }
}
