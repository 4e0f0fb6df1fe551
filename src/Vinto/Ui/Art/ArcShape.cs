
namespace Vinto.Ui.Art;

/// <summary>
/// A thick circular arc with round ends. Angles are in radians from the +x axis, growing clockwise on screen (y down).
/// </summary>
internal readonly struct ArcShape(float cx, float cy, float radius, float thickness, float start, float sweep) : IShape
{
    public ShapeBounds Bounds => new RingShape(cx, cy, radius, thickness).Bounds;

    public float Distance(float x, float y)
    {
        var dx = x - cx;
        var dy = y - cy;
        var rel = MathF.Atan2(dy, dx) - start;
        rel -= MathF.Floor(rel / MathF.Tau) * MathF.Tau;
        if (rel <= sweep)
            return MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - radius) - thickness / 2;
        var end = start + sweep;
        var d0 = Dist(x, y, cx + MathF.Cos(start) * radius, cy + MathF.Sin(start) * radius);
        var d1 = Dist(x, y, cx + MathF.Cos(end) * radius, cy + MathF.Sin(end) * radius);
        return MathF.Min(d0, d1) - thickness / 2;
    }

    private static float Dist(float x, float y, float px, float py) => MathF.Sqrt((x - px) * (x - px) + (y - py) * (y - py));
}
