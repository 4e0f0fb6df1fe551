using Vinto.Engine;

namespace Vinto.Scenes.Art;

/// <summary>
/// The looks of the slot under a dragged tile: lit (a bright glow and a light fill) where the drop would place the
/// tile, a red frame where it would be refused. Drawn like the hint's ring, <see cref="HintArt.Spread"/> times a slot
/// wide with the frame where the slot's face sits.
/// </summary>
public static class DropTargetArt
{
    public const int SpriteSize = 256;

    public static readonly Color AcceptColour = Oklch.ToColor(0.97f, 0.06f, 95);
    public static readonly Color RefuseColour = Oklch.ToColor(0.66f, 0.21f, 25);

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

    private static void Accept(SpriteCanvas c)
    {
        var (fx, fy, fw, fh, r, slot) = HintArt.SlotFace(c.Width);
        var glow = slot * 0.08f;
        c.StrokeRoundRect(fx - glow / 3, fy - glow / 3, fw + glow * 2 / 3, fh + glow * 2 / 3, r + glow / 3, glow,
            Paint.Solid(AcceptColour.WithAlpha(0.85f)), glow * 2.2f);
        c.FillRoundRect(fx, fy, fw, fh, r, Paint.Solid(AcceptColour.WithAlpha(0.32f)), 2);
        var edge = slot * 0.035f;
        c.StrokeRoundRect(fx + edge / 2, fy + edge / 2, fw - edge, fh - edge, r - edge / 2, edge,
            Paint.Solid(Color.White.WithAlpha(0.95f)), 1.5f);
    }

    private static void Refuse(SpriteCanvas c)
    {
        var (fx, fy, fw, fh, r, slot) = HintArt.SlotFace(c.Width);
        c.FillRoundRect(fx, fy, fw, fh, r, Paint.Solid(RefuseColour.WithAlpha(0.22f)), 2);
        var dark = slot * 0.08f;
        c.StrokeRoundRect(fx - dark / 4, fy - dark / 4, fw + dark / 2, fh + dark / 2, r + dark / 4, dark,
            Paint.Solid(new Color(0, 0, 0, 0.6f)), 1.5f);
        var edge = slot * 0.045f;
        c.StrokeRoundRect(fx, fy, fw, fh, r, edge, Paint.Solid(RefuseColour), 1.5f);
    }
}
