using System.Numerics;

namespace Vinto.Ui.Art;

public sealed partial class SpriteCanvas
{
    /// <summary>A rounded rectangle with its top-left corner at (x, y).</summary>
    public void FillRoundRect(float x, float y, float width, float height, float radius, Paint paint,
        float softness = 1f, BlendMode mode = BlendMode.Normal) =>
        Fill(new RoundRectShape(x, y, width, height, radius), paint, softness, mode);

    /// <summary>The outline of a rounded rectangle, centred on its edge.</summary>
    public void StrokeRoundRect(float x, float y, float width, float height, float radius, float thickness, Paint paint,
        float softness = 1f, BlendMode mode = BlendMode.Normal) =>
        Fill(new OutlineShape<RoundRectShape>(new RoundRectShape(x, y, width, height, radius), thickness), paint,
            softness, mode);

    public void FillCircle(float cx, float cy, float radius, Paint paint, float softness = 1f,
        BlendMode mode = BlendMode.Normal) =>
        Fill(new CircleShape(cx, cy, radius), paint, softness, mode);

    public void StrokeRing(float cx, float cy, float radius, float thickness, Paint paint, float softness = 1f,
        BlendMode mode = BlendMode.Normal) =>
        Fill(new RingShape(cx, cy, radius, thickness), paint, softness, mode);

    public void StrokeLine(float ax, float ay, float bx, float by, float thickness, Paint paint, float softness = 1f,
        BlendMode mode = BlendMode.Normal) =>
        Fill(new SegmentShape(ax, ay, bx, by, thickness), paint, softness, mode);

    /// <summary>Connected thick segments with round joins, drawn in one pass so overlaps do not double up.</summary>
    public void StrokePolyline(Vector2[] points, float thickness, Paint paint, bool closed = false,
        float softness = 1f, BlendMode mode = BlendMode.Normal)
    {
        if (points.Length < 2) throw new ArgumentException("A polyline needs two points.", nameof(points));
        Fill(new PolylineShape(points, thickness, closed), paint, softness, mode);
    }

    public void FillPolygon(Vector2[] points, Paint paint, float softness = 1f, BlendMode mode = BlendMode.Normal)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs three points.", nameof(points));
        Fill(new PolygonShape(points), paint, softness, mode);
    }

    /// <summary>A polygon grown by the radius, so its corners are rounded.</summary>
    public void FillRoundedPolygon(Vector2[] points, float radius, Paint paint, float softness = 1f,
        BlendMode mode = BlendMode.Normal)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs three points.", nameof(points));
        Fill(new GrownShape<PolygonShape>(new PolygonShape(points), radius), paint, softness, mode);
    }

    /// <summary>A thick arc with round ends; angles in radians from +x, clockwise on screen.</summary>
    public void StrokeArc(float cx, float cy, float radius, float thickness, float start, float sweep, Paint paint,
        float softness = 1f, BlendMode mode = BlendMode.Normal) =>
        Fill(new ArcShape(cx, cy, radius, thickness, start, sweep), paint, softness, mode);
}
