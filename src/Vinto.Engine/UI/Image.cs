namespace Vinto.Engine;

/// <summary>A sprite stretched over the rectangle, tinted by the colour; without a sprite a filled (optionally rounded) rectangle.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set; }
    /// <summary>Corner radius in canvas units for the plain rectangle.</summary>
    public float CornerRadius { get; set; }
    public bool PreserveAspect { get; set; }

    internal override void Draw(IRenderer renderer, RectF rect, float alpha, float rotation, Color? colorOverride, float scale)
    {
        var c = colorOverride ?? Color;
        c = c.WithAlpha(c.A * alpha);
        if (c.A <= 0) return;
        if (Sprite is null)
        {
            renderer.FillRect(rect, c, CornerRadius, rotation);
            return;
        }
        if (PreserveAspect)
            rect = FitAspect(rect, Sprite.Width / (float)Sprite.Height);
        renderer.DrawSprite(Sprite, rect, c, rotation);
    }

    /// <summary>The picture grown by <paramref name="grow"/> on every side, in one colour: an outline's rim.</summary>
    internal void DrawGrown(IRenderer renderer, RectF rect, float grow, float alpha, float rotation, Color color, float scale)
    {
        var c = color.WithAlpha(color.A * alpha);
        if (c.A <= 0) return;
        if (Sprite is not null && PreserveAspect)
            rect = FitAspect(rect, Sprite.Width / (float)Sprite.Height);
        var grown = Grow(rect, grow);
        if (Sprite is null) renderer.FillRect(grown, c, CornerRadius > 0 ? CornerRadius * scale + grow : 0, rotation);
        else renderer.DrawSprite(Sprite, grown, c, rotation);
    }

    internal static RectF Grow(RectF rect, float by) =>
        new(rect.X - by, rect.Y - by, rect.Width + 2 * by, rect.Height + 2 * by);

    private static RectF FitAspect(RectF rect, float aspect)
    {
        var w = rect.Width;
        var h = w / aspect;
        if (h > rect.Height)
        {
            h = rect.Height;
            w = h * aspect;
        }
        return RectF.FromCenter(rect.Center, new System.Numerics.Vector2(w, h));
    }
}
