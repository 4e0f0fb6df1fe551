
/*
 * Measures from the centre and subtracts the radius, so with radius 5 a point 3 away gives -2.
 */
namespace Vinto.Ui.Art;

internal readonly struct CircleShape(float cx, float cy, float radius) : IShape
{
    public ShapeBounds Bounds => new(cx - radius, cy - radius, cx + radius, cy + radius);

    public float Distance(float x, float y)
    {
        var dx = x - cx;
        var dy = y - cy;
        return MathF.Sqrt(dx * dx + dy * dy) - radius;
    }
}
