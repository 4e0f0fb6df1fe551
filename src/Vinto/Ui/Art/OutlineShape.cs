
namespace Vinto.Ui.Art;

/// <summary>The edge of a shape as a band of the given thickness, centred on the edge.</summary>
internal readonly struct OutlineShape<T>(T shape, float thickness) : IShape
    where T : struct, IShape
{
    public ShapeBounds Bounds => shape.Bounds.Grow(thickness / 2);

    public float Distance(float x, float y) => MathF.Abs(shape.Distance(x, y)) - thickness / 2;
}
