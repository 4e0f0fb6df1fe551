using Vinto.Engine;

namespace Vinto.Ui.Art;

/// <summary>
/// The frame the keyboard's selected slot wears: a rounded band in the highlight colour over a dark one, in the slot
/// face's shape, so it reads on light and dark tiles alike. Drawn like the hint's ring, <see cref="HintArt.Spread"/>
/// times a slot wide with the frame where the slot's face sits.
/// </summary>
public static class SlotFrameArt
{
    public const int SpriteSize = 256;

    /// <summary>The highlight colour of the frame's light band.</summary>
    public static readonly Color Colour = Color.FromHex("#FFE14D");

    private static readonly Lazy<Sprite> _frame = new(() =>
    {
        var canvas = new SpriteCanvas(SpriteSize, SpriteSize);
        Frame(canvas);
        return canvas.ToSprite("keyboard_slot_frame");
    });

    public static Sprite FrameSprite => _frame.Value;

    private static void Frame(SpriteCanvas c)
    {
        var (fx, fy, fw, fh, r, slot) = HintArt.SlotFace(c.Width);
        var dark = slot * 0.09f;
        c.StrokeRoundRect(fx - dark / 4, fy - dark / 4, fw + dark / 2, fh + dark / 2, r + dark / 4, dark,
            Paint.Solid(new Color(0, 0, 0, 0.75f)), 1.5f);
        var light = slot * 0.045f;
        c.StrokeRoundRect(fx, fy, fw, fh, r, light, Paint.Solid(Colour), 1.5f);
    }
}
