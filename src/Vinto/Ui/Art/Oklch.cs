using Vinto.Engine;

namespace Vinto.Ui.Art;

/// <summary>
/// Colours from lightness, chroma and hue in the OKLCH space, where equal steps look equal: a palette made with
/// one lightness and chroma reads as one family. Out-of-gamut colours lose chroma until they fit sRGB.
/// </summary>
public static class Oklch
{
    /// <summary>Lightness 0..1, chroma about 0..0.3, hue in degrees.</summary>
    public static Color ToColor(float lightness, float chroma, float hueDegrees, float alpha = 1f)
    {
        var h = hueDegrees * MathF.PI / 180f;
        var (r, g, b) = ToLinear(lightness, chroma * MathF.Cos(h), chroma * MathF.Sin(h));
        if (!InGamut(r, g, b))
        {
            float lo = 0, hi = chroma;
            for (var i = 0; i < 20; i++)
            {
                var mid = (lo + hi) / 2;
                var (mr, mg, mb) = ToLinear(lightness, mid * MathF.Cos(h), mid * MathF.Sin(h));
                if (InGamut(mr, mg, mb)) lo = mid;
                else hi = mid;
            }
            (r, g, b) = ToLinear(lightness, lo * MathF.Cos(h), lo * MathF.Sin(h));
        }
        return new Color(Encode(r), Encode(g), Encode(b), alpha);
    }

    /// <summary>The colour's lightness, chroma and hue (degrees).</summary>
    public static (float L, float C, float H) FromColor(Color c)
    {
        var r = ColorMath.ToLinear(c.R);
        var g = ColorMath.ToLinear(c.G);
        var b = ColorMath.ToLinear(c.B);
        var l = MathF.Cbrt(0.4122214708f * r + 0.5363325363f * g + 0.0514459929f * b);
        var m = MathF.Cbrt(0.2119034982f * r + 0.6806995451f * g + 0.1073969566f * b);
        var s = MathF.Cbrt(0.0883024619f * r + 0.2817188376f * g + 0.6299787005f * b);
        var lightness = 0.2104542553f * l + 0.7936177850f * m - 0.0040720468f * s;
        var a = 1.9779984951f * l - 2.4285922050f * m + 0.4505937099f * s;
        var bb = 0.0259040371f * l + 0.7827717662f * m - 0.8086757660f * s;
        var hue = MathF.Atan2(bb, a) * 180f / MathF.PI;
        return (lightness, MathF.Sqrt(a * a + bb * bb), hue < 0 ? hue + 360f : hue);
    }

    /// <summary>The same hue made lighter (positive) or darker (negative), with its chroma scaled.</summary>
    public static Color Shift(Color c, float lightness, float chromaScale = 1f)
    {
        var (l, ch, h) = FromColor(c);
        return ToColor(Math.Clamp(l + lightness, 0f, 1f), ch * chromaScale, h, c.A);
    }

    private static (float R, float G, float B) ToLinear(float lightness, float a, float b)
    {
        var l = lightness + 0.3963377774f * a + 0.2158037573f * b;
        var m = lightness - 0.1055613458f * a - 0.0638541728f * b;
        var s = lightness - 0.0894841775f * a - 1.2914855480f * b;
        l = l * l * l;
        m = m * m * m;
        s = s * s * s;
        return (4.0767416621f * l - 3.3077115913f * m + 0.2309699292f * s,
            -1.2684380046f * l + 2.6097574011f * m - 0.3413193965f * s,
            -0.0041960863f * l - 0.7034186147f * m + 1.7076147010f * s);
    }

    private static bool InGamut(float r, float g, float b) =>
        r is >= -1e-4f and <= 1.0001f && g is >= -1e-4f and <= 1.0001f && b is >= -1e-4f and <= 1.0001f;

    private static float Encode(float v)
    {
        v = Math.Clamp(v, 0f, 1f);
        return v <= 0.0031308f ? v * 12.92f : 1.055f * MathF.Pow(v, 1f / 2.4f) - 0.055f;
    }
}
