/*
 * Turns float colour channels into bytes, clamped to 0..1 and rounded: 0.5 gives 128, NaN gives 0.
 */
using RlColor = Raylib_cs.Color;

namespace Vinto.Engine.Raylib;

internal static class ColorConversion
{
    public static RlColor ToRaylib(this Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float channel) =>
        float.IsNaN(channel) ? (byte)0 : (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
