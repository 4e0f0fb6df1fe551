/*
 * Measures the signed distance to a polygon, negative inside, in one pass over the edges that
 * keeps the smallest squared distance and flips a sign at each crossing. The list must not be
 * empty, as points[0] seeds both the distance and the bounds.
 */
using System.Numerics;

namespace Vinto.Ui.Art;

/// <summary>A filled simple polygon (even-odd), with an exact distance to its edges.</summary>
internal readonly struct PolygonShape(Vector2[] points) : IShape
{
    public ShapeBounds Bounds => BoundsOf(points);

    public float Distance(float x, float y)
    {
        var p = new Vector2(x, y);
        var d = Vector2.DistanceSquared(p, points[0]);
        var sign = 1f;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i, i++)
        {
            var vi = points[i];
            var vj = points[j];
            var e = vj - vi;
            var w = p - vi;
            // Nearest position along the edge, clamped so that it stays between the two corners.
            var t = Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, (w - e * t).LengthSquared());
            var c1 = p.Y >= vi.Y;
            var c2 = p.Y < vj.Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            // The edge spans the point's row and lies on the counted side. Including one end and
            // excluding the other stops a shared corner from counting twice.
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    }

    public static ShapeBounds BoundsOf(Vector2[] points)
    {
        var b = new ShapeBounds(points[0].X, points[0].Y, points[0].X, points[0].Y);
        foreach (var p in points)
            b = b.Union(new ShapeBounds(p.X, p.Y, p.X, p.Y));
        return b;
    }
}
