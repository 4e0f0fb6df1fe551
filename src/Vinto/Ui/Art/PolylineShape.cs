using System.Numerics;

namespace Vinto.Ui.Art;

/// <summary>Thick connected segments with round joins and ends; closed joins the last point to the first.</summary>
internal readonly struct PolylineShape(Vector2[] points, float thickness, bool closed) : IShape
{
    public ShapeBounds Bounds => PolygonShape.BoundsOf(points).Grow(thickness / 2);

    public float Distance(float x, float y)
    {
        var best = float.MaxValue;
        var count = closed ? points.Length : points.Length - 1;
        for (var i = 0; i < count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            best = MathF.Min(best, SegmentShape.SegmentDistance(x, y, a.X, a.Y, b.X, b.Y));
        }
        return best - thickness / 2;
    }
}
