
/*
 * Measures the distance to a line segment and takes off half the thickness, which rounds the ends;
 * PolylineShape reuses SegmentDistance for each of its segments.
 */
namespace Vinto.Ui.Art;

/// <summary>A thick line with round ends.</summary>
internal readonly struct SegmentShape(float ax, float ay, float bx, float by, float thickness) : IShape
{
    public ShapeBounds Bounds =>
        new ShapeBounds(MathF.Min(ax, bx), MathF.Min(ay, by), MathF.Max(ax, bx), MathF.Max(ay, by)).Grow(thickness / 2);

    public float Distance(float x, float y) => SegmentDistance(x, y, ax, ay, bx, by) - thickness / 2;

    public static float SegmentDistance(float x, float y, float ax, float ay, float bx, float by)
    {
        var px = x - ax;
        var py = y - ay;
        var dx = bx - ax;
        var dy = by - ay;
        var len2 = dx * dx + dy * dy;
        // Share of the way from a to b, held within the ends: from (0, 0) to (10, 0), x 15 gives
        // 1.5, clamped to 1. A zero-length segment measures to its single point.
        var t = len2 > 0 ? Math.Clamp((px * dx + py * dy) / len2, 0f, 1f) : 0f;
        var ex = px - dx * t;
        var ey = py - dy * t;
        return MathF.Sqrt(ex * ex + ey * ey);
    }
}
