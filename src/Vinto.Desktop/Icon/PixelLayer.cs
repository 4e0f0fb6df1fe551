using Vinto.Engine;

namespace Vinto.Desktop.Icon;

/// <summary>
/// A picture being put together from sprites: premultiplied RGBA floats, rows from the top. Sprites are laid on
/// top resampled to any size, averaged over their footprint when made smaller, so small icons stay clean.
/// </summary>
internal sealed class PixelLayer
{
    private readonly float[] _px;

    public PixelLayer(Sprite background)
    {
        Width = background.Width;
        Height = background.Height;
        _px = new float[Width * Height * 4];
        for (var i = 0; i < _px.Length; i += 4)
        {
            var a = background.Pixels[i + 3] / 255f;
            _px[i] = background.Pixels[i] / 255f * a;
            _px[i + 1] = background.Pixels[i + 1] / 255f * a;
            _px[i + 2] = background.Pixels[i + 2] / 255f * a;
            _px[i + 3] = a;
        }
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Lays the sprite over the layer, stretched to the rectangle (pixels, top-left origin).</summary>
    public void Draw(Sprite sprite, float x, float y, float width, float height)
    {
        if (width <= 0 || height <= 0) return;
        var stepX = sprite.Width / width;
        var stepY = sprite.Height / height;
        // Taps per pixel and axis: enough to cover the footprint of a destination pixel in the source.
        var taps = Math.Clamp((int)MathF.Ceiling(MathF.Max(stepX, stepY)), 1, 16);
        var x0 = Math.Max(0, (int)MathF.Floor(x));
        var y0 = Math.Max(0, (int)MathF.Floor(y));
        var x1 = Math.Min(Width, (int)MathF.Ceiling(x + width));
        var y1 = Math.Min(Height, (int)MathF.Ceiling(y + height));
        for (var py = y0; py < y1; py++)
        {
            for (var px = x0; px < x1; px++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (var ty = 0; ty < taps; ty++)
                {
                    for (var tx = 0; tx < taps; tx++)
                    {
                        var dx = px + (tx + 0.5f) / taps - x;
                        var dy = py + (ty + 0.5f) / taps - y;
                        if (dx < 0 || dy < 0 || dx >= width || dy >= height) continue;
                        var (sr, sg, sb, sa) = Bilinear(sprite, dx * stepX - 0.5f, dy * stepY - 0.5f);
                        r += sr;
                        g += sg;
                        b += sb;
                        a += sa;
                    }
                }
                var n = taps * taps;
                Over((py * Width + px) * 4, r / n, g / n, b / n, a / n);
            }
        }
    }

    /// <summary>The layer as a sprite (straight alpha).</summary>
    public Sprite ToSprite(string name)
    {
        var bytes = new byte[_px.Length];
        for (var i = 0; i < _px.Length; i += 4)
        {
            var a = _px[i + 3];
            if (a <= 1e-4f) continue;
            bytes[i] = ToByte(_px[i] / a);
            bytes[i + 1] = ToByte(_px[i + 1] / a);
            bytes[i + 2] = ToByte(_px[i + 2] / a);
            bytes[i + 3] = ToByte(a);
        }
        return new Sprite(name, Width, Height, bytes);
    }

    private void Over(int i, float r, float g, float b, float a)
    {
        var k = 1f - a;
        _px[i] = r + _px[i] * k;
        _px[i + 1] = g + _px[i + 1] * k;
        _px[i + 2] = b + _px[i + 2] * k;
        _px[i + 3] = a + _px[i + 3] * k;
    }

    /// <summary>The premultiplied colour between the four nearest pixels; outside the sprite is transparent.</summary>
    private static (float R, float G, float B, float A) Bilinear(Sprite s, float x, float y)
    {
        var ix = (int)MathF.Floor(x);
        var iy = (int)MathF.Floor(y);
        var fx = x - ix;
        var fy = y - iy;
        float r = 0, g = 0, b = 0, a = 0;
        for (var j = 0; j < 2; j++)
        {
            for (var i = 0; i < 2; i++)
            {
                var w = (i == 0 ? 1 - fx : fx) * (j == 0 ? 1 - fy : fy);
                var sx = ix + i;
                var sy = iy + j;
                if (w <= 0 || sx < 0 || sy < 0 || sx >= s.Width || sy >= s.Height) continue;
                var k = (sy * s.Width + sx) * 4;
                var pa = s.Pixels[k + 3] / 255f * w;
                r += s.Pixels[k] / 255f * pa;
                g += s.Pixels[k + 1] / 255f * pa;
                b += s.Pixels[k + 2] / 255f * pa;
                a += pa;
            }
        }
        return (r, g, b, a);
    }

    private static byte ToByte(float v) => v <= 0f ? (byte)0 : v >= 1f ? (byte)255 : (byte)(v * 255f + 0.5f);
}
