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
