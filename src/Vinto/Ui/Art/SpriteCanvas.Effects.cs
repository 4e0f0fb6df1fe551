using Vinto.Engine;

namespace Vinto.Ui.Art;

public sealed partial class SpriteCanvas
{
    /// <summary>A blurred copy of a rounded rectangle, moved down, for a soft drop shadow.</summary>
    public void DropShadow(float x, float y, float width, float height, float radius, float offsetY, float blur,
        Color color) =>
        Fill(new RoundRectShape(x, y + offsetY, width, height, radius), Paint.Solid(color), blur);

    /// <summary>A soft lighter band along the top edge inside a rounded rectangle already drawn.</summary>
    public void InnerHighlight(float x, float y, float width, float height, float radius, float band, Color color)
    {
        var outer = new RoundRectShape(x, y, width, height, radius);
        var inner = new RoundRectShape(x, y + band, width, height, radius);
        var band0 = new ShapeBounds(x, y, x + width, y + band + radius);
        Fill(new BoundedShape<SubtractShape<RoundRectShape, RoundRectShape>>(new(outer, inner), band0), Paint.Solid(color),
            MathF.Max(1f, band * 0.6f), BlendMode.Atop);
    }

    /// <summary>A soft darker band along the bottom edge inside a rounded rectangle already drawn.</summary>
    public void BottomShade(float x, float y, float width, float height, float radius, float band, Color color)
    {
        var outer = new RoundRectShape(x, y, width, height, radius);
        var inner = new RoundRectShape(x, y - band, width, height, radius);
        var band0 = new ShapeBounds(x, y + height - band - radius, x + width, y + height);
        Fill(new BoundedShape<SubtractShape<RoundRectShape, RoundRectShape>>(new(outer, inner), band0), Paint.Solid(color),
            MathF.Max(1f, band * 0.6f), BlendMode.Atop);
    }
}
