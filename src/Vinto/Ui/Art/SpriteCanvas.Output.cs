using System.Runtime.CompilerServices;
using Vinto.Engine;

namespace Vinto.Ui.Art;

public sealed partial class SpriteCanvas
{
    /// <summary>
    /// Copies the picture into a new sprite (straight alpha). Fully transparent pixels next to drawn ones take their
    /// colour, so filtered scaling does not darken the edges.
    /// </summary>
    public Sprite ToSprite(string name, bool smooth = true) => new(name, Width, Height, ToPixels()) { Smooth = smooth };

    /// <summary>The picture's pixels as a sprite holds them (straight alpha, edges bled as in <see cref="ToSprite"/>).</summary>
    public byte[] ToPixels()
    {
        var bytes = new byte[Width * Height * 4];
        var px = _px;
        for (var i = 0; i < px.Length; i += 4)
        {
            var a = px[i + 3];
            if (a <= 1e-4f)
            {
                BleedInto(bytes, i / 4 % Width, i / 4 / Width, i);
                continue;
            }
            var k = 255f / a;
            bytes[i] = ToByte(px[i] * k);
            bytes[i + 1] = ToByte(px[i + 1] * k);
            bytes[i + 2] = ToByte(px[i + 2] * k);
            bytes[i + 3] = ToByte(a * 255f);
        }
        return bytes;
    }

    private void BleedInto(byte[] bytes, int x, int y, int i)
    {
        float r = 0, g = 0, b = 0, w = 0;
        for (var ny = Math.Max(0, y - 1); ny <= Math.Min(Height - 1, y + 1); ny++)
        {
            for (var nx = Math.Max(0, x - 1); nx <= Math.Min(Width - 1, x + 1); nx++)
            {
                var j = (ny * Width + nx) * 4;
                r += _px[j];
                g += _px[j + 1];
                b += _px[j + 2];
                w += _px[j + 3];
            }
        }
        if (w <= 1e-4f) return;
        var k = 255f / w;
        bytes[i] = ToByte(r * k);
        bytes[i + 1] = ToByte(g * k);
        bytes[i + 2] = ToByte(b * k);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte ToByte(float v) => v <= 0f ? (byte)0 : v >= 255f ? (byte)255 : (byte)(v + 0.5f);
}
