namespace Vinto.Engine;

/// <summary>One line of text in the rectangle. With <see cref="BestFit"/> the size shrinks until the text fits the width.</summary>
public sealed class Text : Graphic
{
    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 32f;
    public TextAlign Alignment { get; set; } = TextAlign.Center;
    public bool BestFit { get; set; } = true;

    public Text() => RaycastTarget = false;

    internal override void Draw(IRenderer renderer, RectF rect, float alpha, float rotation, Color? colorOverride, float scale)
    {
        if (Value.Length == 0) return;
        var c = colorOverride ?? Color;
        c = c.WithAlpha(c.A * alpha);
        if (c.A <= 0) return;
        var size = FontSize * Transform.LossyScale.Y * scale * Host.TextScale;
        if (BestFit && rect.Width > 0)
        {
            var width = renderer.MeasureText(Value, size).X;
            if (width > rect.Width * 0.92f)
                size *= rect.Width * 0.92f / width;
            if (rect.Height > 0 && size > rect.Height) size = rect.Height;
        }
        renderer.DrawText(Value, rect, size, c, Alignment);
    }
}
