
namespace Vinto.Ui.Art;

/// <summary>A shape grown outwards by a radius, which rounds its corners.</summary>
internal readonly struct GrownShape<T>(T shape, float radius) : IShape
    where T : struct, IShape
{
    public ShapeBounds Bounds => shape.Bounds.Grow(radius);

    public float Distance(float x, float y) => shape.Distance(x, y) - radius;
}
