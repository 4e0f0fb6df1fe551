using System.Runtime.CompilerServices;
using Vinto.Engine;

namespace Vinto.Ui.Art;

/// <summary>
/// A small anti-aliased software rasteriser over a premultiplied RGBA buffer, rows from the top, in pixel units
/// (pixel centres at +0.5). Shapes are drawn from their signed distance, so edges are smooth and can be softened.
/// </summary>
public sealed partial class SpriteCanvas
{
    private readonly float[] _px;

    public SpriteCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Canvas size must be positive.");
        Width = width;
        Height = height;
        _px = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    public void Clear() => Array.Clear(_px);

    /// <summary>The colour at a pixel, not premultiplied.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        var a = _px[i + 3];
        if (a <= 0) return Color.Clear;
        return new Color(_px[i] / a, _px[i + 1] / a, _px[i + 2] / a, a);
    }

    /// <summary>
    /// Fills a shape. Softness is the width in pixels over which the edge fades (1 gives a crisp anti-aliased
    /// edge; larger values give blurred shadows and glows).
    /// </summary>
    internal void Fill(IShape shape, Paint paint, float softness = 1f, BlendMode mode = BlendMode.Normal)
    {
        softness = MathF.Max(softness, 0.5f);
        var b = shape.Bounds.Grow(softness);
        var x0 = Math.Max(0, (int)MathF.Floor(b.X0));
        var y0 = Math.Max(0, (int)MathF.Floor(b.Y0));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(b.X1));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(b.Y1));
        var inv = 1f / softness;
        var smooth = softness > 1.5f;
        for (var y = y0; y <= y1; y++)
        {
            var py = y + 0.5f;
            var row = y * Width;
            for (var x = x0; x <= x1; x++)
            {
                var px = x + 0.5f;
                var cov = 0.5f - shape.Distance(px, py) * inv;
                if (cov <= 0f) continue;
                if (cov > 1f) cov = 1f;
                else if (smooth) cov = cov * cov * (3f - 2f * cov);
                Blend((row + x) * 4, paint.At(px, py), cov, mode);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Blend(int i, Color c, float coverage, BlendMode mode)
    {
        var a = c.A * coverage;
        if (a <= 0f) return;
        var k = 1f - a;
        switch (mode)
        {
            case BlendMode.Normal:
                _px[i] = c.R * a + _px[i] * k;
                _px[i + 1] = c.G * a + _px[i + 1] * k;
                _px[i + 2] = c.B * a + _px[i + 2] * k;
                _px[i + 3] = a + _px[i + 3] * k;
                break;
            case BlendMode.Atop:
                var da = _px[i + 3];
                _px[i] = c.R * a * da + _px[i] * k;
                _px[i + 1] = c.G * a * da + _px[i + 1] * k;
                _px[i + 2] = c.B * a * da + _px[i + 2] * k;
                break;
            case BlendMode.Erase:
                _px[i] *= k;
                _px[i + 1] *= k;
                _px[i + 2] *= k;
                _px[i + 3] *= k;
                break;
        }
    }
}
