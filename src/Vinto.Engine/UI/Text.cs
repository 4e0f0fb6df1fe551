namespace Vinto.Engine;

/// <summary>
/// One line of text in the rectangle. With <see cref="BestFit"/> a text that the interface scale has made too wide
/// for the width shrinks back, but never below <see cref="MinFontSize"/>.
/// </summary>
public sealed class Text : Graphic
{
    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 32f;
    public FontWeight Weight { get; set; } = FontWeight.Regular;
    public TextAlign Alignment { get; set; } = TextAlign.Center;
    public bool BestFit { get; set; } = true;
    /// <summary>The smallest size best fit may shrink to, in canvas units before the object's scale; 0 for no floor.</summary>
    public float MinFontSize { get; set; }
    /// <summary>How the value is drawn (a case style, say), or null to draw it as it stands; the value itself stays.</summary>
    public Func<string, string>? DrawnForm { get; set; }
    /// <summary>The text as it is drawn.</summary>
    public string Drawn => DrawnForm is { } form && Value.Length > 0 ? form(Value) : Value;

    public Text() => RaycastTarget = false;

    internal override void Draw(IRenderer renderer, RectF rect, float alpha, float rotation, Color? colorOverride, float scale)
    {
        if (Value.Length == 0) return;
        var shown = Drawn;
        var c = colorOverride ?? Color;
        c = c.WithAlpha(c.A * alpha);
        if (c.A <= 0) return;
        var size = FontSize * Transform.LossyScale.Y * scale * Host.TextScale;
        if (BestFit && rect.Width > 0)
        {
            var width = renderer.MeasureText(shown, size, Weight).X;
            if (width > rect.Width * 0.92f)
                size = MathF.Max(size * rect.Width * 0.92f / width, MathF.Min(size, MinFontSize * scale));
            if (rect.Height > 0 && size > rect.Height) size = MathF.Max(rect.Height, MathF.Min(size, MinFontSize * scale));
        }
        renderer.DrawText(shown, rect, size, c, Alignment, Weight);
    }
}
