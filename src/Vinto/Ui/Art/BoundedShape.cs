
namespace Vinto.Ui.Art;

/// <summary>A shape looked at only inside the given box (for shapes known to lie in a small part of their bounds).</summary>
internal readonly struct BoundedShape<T>(T shape, ShapeBounds bounds) : IShape
    where T : struct, IShape
{
    public ShapeBounds Bounds => bounds;

    public float Distance(float x, float y) => shape.Distance(x, y);
}
