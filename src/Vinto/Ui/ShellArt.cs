using Vinto.Engine;
using Vinto.Ui.Art;

namespace Vinto.Ui;

/// <summary>The pictures of the app shell: the lit tutorial slot, the empty star, the loading ring and the tick, made once.</summary>
public static class ShellArt
{
    private static readonly Lazy<Sprite> _litSlot = new(() => Draw("tutorial_slot", TileArt.SpriteSize, c =>
    {
        var s = (float)c.Width;
        var (fx, fy, fw, fh) = (TileFacePainter.Face.X * s, TileFacePainter.Face.Y * s, TileFacePainter.Face.W * s, TileFacePainter.Face.H * s);
        c.FillRoundRect(fx, fy, fw, fh, fw * 0.2f, Paint.Solid(UiPalette.Accent.WithAlpha(0.35f)));
        c.StrokeRoundRect(fx + s * 0.02f, fy + s * 0.02f, fw - s * 0.04f, fh - s * 0.04f, fw * 0.18f, s * 0.035f, Paint.Solid(UiPalette.Accent));
    }));
    private static readonly Lazy<Sprite> _emptyStar = new(() => Tinted(GameArt.Star, "star_empty", new Color(0.35f, 0.38f, 0.48f), 1f));
    private static readonly Lazy<Sprite> _loadingRing = new(() => Draw("loading_ring", GameArt.IconSize, c =>
    {
        var s = (float)c.Width;
        c.StrokeArc(s / 2, s / 2, s * 0.38f, s * 0.1f, 0f, MathF.PI * 1.5f, Paint.Solid(Color.White));
    }));
    private static readonly Lazy<Sprite> _tick = new(() => Draw("tick", GameArt.IconSize, c =>
    {
        var s = (float)c.Width;
        c.FillCircle(s / 2, s / 2, s * 0.44f, Paint.Solid(UiPalette.Button));
        c.StrokePolyline([new(s * 0.28f, s * 0.52f), new(s * 0.44f, s * 0.68f), new(s * 0.73f, s * 0.36f)], s * 0.1f, Paint.Solid(Color.White));
    }));

    private static readonly Lazy<Sprite> _switchOn = new(() => Switch("switch_on", on: true));
    private static readonly Lazy<Sprite> _switchOff = new(() => Switch("switch_off", on: false));

    /// <summary>A switch in its on position (green, knob right) and off position (grey, knob left).</summary>
    public static Sprite SwitchOn => _switchOn.Value;
    public static Sprite SwitchOff => _switchOff.Value;

    /// <summary>A slot lit in the accent colour, in the tiles' face box: the tutorial's target.</summary>
    public static Sprite TutorialSlot => _litSlot.Value;
    public static Sprite EmptyStar => _emptyStar.Value;
    /// <summary>Three quarters of a white ring, to be turned.</summary>
    public static Sprite LoadingRing => _loadingRing.Value;
    /// <summary>A claimed day's mark.</summary>
    public static Sprite Tick => _tick.Value;

    /// <summary>A copy of the picture whose colour is multiplied by the tint and whose opacity by the strength.</summary>
    public static Sprite Tinted(Sprite source, string name, Color tint, float alphaGain)
    {
        var pixels = (byte[])source.Pixels.Clone();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = (byte)(pixels[i] * tint.R);
            pixels[i + 1] = (byte)(pixels[i + 1] * tint.G);
            pixels[i + 2] = (byte)(pixels[i + 2] * tint.B);
            pixels[i + 3] = (byte)Math.Min(255f, pixels[i + 3] * alphaGain);
        }
        return new Sprite(name, source.Width, source.Height, pixels);
    }

    private static Sprite Switch(string name, bool on)
    {
        var canvas = new SpriteCanvas(GameArt.PictureSize, GameArt.PictureSize / 2);
        var w = (float)canvas.Width;
        var h = (float)canvas.Height;
        canvas.FillRoundRect(w * 0.04f, h * 0.1f, w * 0.92f, h * 0.8f, h * 0.4f, Paint.Solid(on ? UiPalette.Button : new Color(0.42f, 0.45f, 0.55f)));
        canvas.FillCircle(on ? w * 0.7f : w * 0.3f, h / 2, h * 0.3f, Paint.Solid(Color.White));
        return canvas.ToSprite(name);
    }

    private static Sprite Draw(string name, int size, Action<SpriteCanvas> draw)
    {
        var canvas = new SpriteCanvas(size, size);
        draw(canvas);
        return canvas.ToSprite(name);
    }
}
