
/*
 * Measures the signed distance to a rounded rectangle by folding the point into one quadrant
 * around the centre and comparing it with the corner circle's centre.
 */
namespace Vinto.Ui.Art;

/// <summary>A rectangle with rounded corners; (X, Y) is its top-left corner.</summary>
internal readonly struct RoundRectShape(float x, float y, float width, float height, float radius) : IShape
{
    private readonly float _cx = x + width / 2;
    private readonly float _cy = y + height / 2;
    private readonly float _hw = width / 2;
    private readonly float _hh = height / 2;
    /// <summary>
    /// Capped at half the shorter side: 10 by 6 with radius 8 uses 3.
    /// </summary>
    private readonly float _r = MathF.Min(radius, MathF.Min(width, height) / 2);

    public ShapeBounds Bounds => new(_cx - _hw, _cy - _hh, _cx + _hw, _cy + _hh);

    public float Distance(float x, float y)
    {
        var qx = MathF.Abs(x - _cx) - _hw + _r;
        var qy = MathF.Abs(y - _cy) - _hh + _r;
        var ox = MathF.Max(qx, 0);
        var oy = MathF.Max(qy, 0);
        // Outside the inner box the first term measures to it; inside, that term is 0 and the
        // second gives the negative depth.
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - _r;
    }
}
