
namespace Vinto.Ui.Art;

/// <summary>A circle's outline of the given thickness, centred on the radius.</summary>
internal readonly struct RingShape(float cx, float cy, float radius, float thickness) : IShape
{
    public ShapeBounds Bounds => new CircleShape(cx, cy, radius).Bounds.Grow(thickness / 2);

    public float Distance(float x, float y)
    {
        var dx = x - cx;
        var dy = y - cy;
        return MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - radius) - thickness / 2;
    }
}
