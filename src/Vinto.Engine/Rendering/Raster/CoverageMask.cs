using System.Numerics;

namespace Vinto.Engine.Raster;

/// <summary>
/// How much of each pixel a set of closed outlines covers, antialiased by exact area: every edge adds its signed
/// area to the pixels it crosses, and a running sum along each row turns that into coverage. Pixel coordinates,
/// y down; outlines may reach past the mask, which clips them.
/// </summary>
internal sealed class CoverageMask
{
    private readonly float[] _area;
    private readonly int _stride;

    public CoverageMask(int width, int height)
    {
        Width = width;
        Height = height;
        _stride = width + 2;
        _area = new float[_stride * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Adds a closed outline: the last point joins the first.</summary>
    public void AddOutline(IReadOnlyList<Vector2> points)
    {
        for (var i = 0; i < points.Count; i++)
            Line(points[i], points[(i + 1) % points.Count]);
    }

    /// <summary>Turns the edges into coverage, 0 to 1 a pixel; call once, after the last outline.</summary>
    public void Accumulate()
    {
        for (var y = 0; y < Height; y++)
        {
            var row = y * _stride;
            var sum = 0f;
            for (var x = 0; x < Width; x++)
            {
                sum += _area[row + x];
                _area[row + x] = MathF.Min(1f, MathF.Abs(sum));
            }
        }
    }

    public float this[int x, int y] => _area[y * _stride + x];

    /// <summary>An edge, split where it leaves the mask's sides: a part beyond the left side runs down that side instead.</summary>
    private void Line(Vector2 p0, Vector2 p1)
    {
        foreach (var edge in new[] { 0f, Width })
        {
            if ((p0.X < edge) == (p1.X < edge) || p0.X == edge || p1.X == edge) continue;
            var t = (edge - p0.X) / (p1.X - p0.X);
            var cut = new Vector2(edge, p0.Y + t * (p1.Y - p0.Y));
            Line(p0, cut);
            Line(cut, p1);
            return;
        }
        p0.X = Math.Clamp(p0.X, 0, Width);
        p1.X = Math.Clamp(p1.X, 0, Width);
        ClippedLine(p0, p1);
    }

    private void ClippedLine(Vector2 p0, Vector2 p1)
    {
        if (p0.Y == p1.Y) return;
        var direction = 1f;
        if (p0.Y > p1.Y)
        {
            (p0, p1) = (p1, p0);
            direction = -1f;
        }
        var dxdy = (p1.X - p0.X) / (p1.Y - p0.Y);
        var x = p0.X;
        if (p0.Y < 0) x -= p0.Y * dxdy;
        var yEnd = Math.Min(Height, (int)MathF.Ceiling(p1.Y));
        for (var y = Math.Max(0, (int)MathF.Floor(p0.Y)); y < yEnd; y++)
        {
            var row = y * _stride;
            var dy = MathF.Min(y + 1, p1.Y) - MathF.Max(y, p0.Y);
            var xNext = x + dxdy * dy;
            var d = dy * direction;
            var (x0, x1) = x < xNext ? (x, xNext) : (xNext, x);
            var x0Floor = MathF.Floor(x0);
            var x0i = (int)x0Floor;
            var x1Ceil = MathF.Ceiling(x1);
            var x1i = (int)x1Ceil;
            if (x1i <= x0i + 1)
            {
                var middle = 0.5f * (x + xNext) - x0Floor;
                _area[row + x0i] += d - d * middle;
                _area[row + x0i + 1] += d * middle;
            }
            else
            {
                var s = 1f / (x1 - x0);
                var x0f = x0 - x0Floor;
                var a0 = 0.5f * s * (1 - x0f) * (1 - x0f);
                var x1f = x1 - x1Ceil + 1;
                var am = 0.5f * s * x1f * x1f;
                _area[row + x0i] += d * a0;
                if (x1i == x0i + 2)
                {
                    _area[row + x0i + 1] += d * (1 - a0 - am);
                }
                else
                {
                    var a1 = s * (1.5f - x0f);
                    _area[row + x0i + 1] += d * (a1 - a0);
                    for (var xi = x0i + 2; xi < x1i - 1; xi++) _area[row + xi] += d * s;
                    var a2 = a1 + (x1i - x0i - 3) * s;
                    _area[row + x1i - 1] += d * (1 - a2 - am);
                }
                _area[row + x1i] += d * am;
            }
            x = xNext;
        }
    }
}
