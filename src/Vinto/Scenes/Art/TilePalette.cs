using Vinto.Board;
using Vinto.Engine;

namespace Vinto.Scenes.Art;

/// <summary>
/// The tile colours. Twelve hues, ordered so that neighbouring numbers differ clearly, are dressed in one family per
/// band of numbers. The bands follow <see cref="TileStyleRules"/>: 13-24 repaint the text on the pictures of 1-12,
/// 25-36 put twelve text colours on one dark picture, and the light text colours of 61-72 also serve on the dark
/// picture of 73-99.
/// </summary>
internal static class TilePalette
{
    /// <summary>OKLCH hues of the twelve steps of the faces (no yellow: it turns olive at these lightnesses).</summary>
    public static readonly float[] Hues = [255, 150, 55, 345, 195, 305, 75, 230, 25, 130, 280, 5];

    /// <summary>Twelve evenly spaced hues for the light text colours of 25-36, on one dark face.</summary>
    private static readonly float[] _nightHues = [250, 130, 40, 310, 190, 70, 280, 160, 10, 220, 100, 340];

    /// <summary>How far each band of twelve entries starts along <see cref="Hues"/>.</summary>
    private static readonly int[] _bandShifts = [0, 0, 0, 4, 6, 2];

    public static TileLook Picture(int entry)
    {
        var h = Hue(entry);
        return entry switch
        {
            < 24 => new TileLook(FaceKind.Glossy, Oklch.ToColor(GlossyLightness(h), 0.16f, h), Color.White),
            < 36 => new TileLook(FaceKind.Night, Oklch.ToColor(0.27f, 0.05f, 275), Oklch.ToColor(0.85f, 0.08f, 90)),
            < 48 => new TileLook(FaceKind.Pastel, Oklch.ToColor(0.89f, 0.065f, h), Oklch.ToColor(0.70f, 0.10f, h)),
            < 60 => new TileLook(FaceKind.Duotone, Oklch.ToColor(Warm(h) ? 0.6f : 0.55f, 0.17f, h),
                Oklch.ToColor(0.5f, 0.17f, Warm(h) ? h - 35 : h + 40)),
            < 72 => new TileLook(FaceKind.Jewel, Oklch.ToColor(Warm(h) ? 0.42f : 0.36f, Warm(h) ? 0.12f : 0.11f, h),
                Oklch.ToColor(0.82f, 0.12f, 85)),
            72 => new TileLook(FaceKind.Cosmic, Oklch.ToColor(0.22f, 0.06f, 295), Color.White),
            73 => new TileLook(FaceKind.Gold, Oklch.ToColor(0.84f, 0.15f, 85), Oklch.ToColor(0.70f, 0.15f, 70)),
            _ => new TileLook(FaceKind.Locked, Oklch.ToColor(0.36f, 0.025f, 250), Oklch.ToColor(0.48f, 0.03f, 250)),
        };
    }

    public static Color Text(int entry)
    {
        var h = Hue(entry);
        return entry switch
        {
            < 12 => Color.White,
            < 24 => Oklch.ToColor(0.93f, 0.11f, h + 180),
            < 36 => Oklch.ToColor(0.84f, 0.14f, _nightHues[entry % 12]),
            < 48 => Oklch.ToColor(0.38f, 0.12f, h),
            < 60 => Oklch.ToColor(0.985f, 0.02f, h),
            < 72 => Oklch.ToColor(0.87f, 0.11f, h),
            72 => Oklch.ToColor(0.95f, 0.05f, 90),
            73 => Oklch.ToColor(0.32f, 0.08f, 60),
            _ => Oklch.ToColor(0.80f, 0.03f, 250),
        };
    }

    /// <summary>
    /// The hue of an entry: each band walks the twelve steps from its own starting point, so that numbers twelve
    /// apart do not share a colour.
    /// </summary>
    private static float Hue(int entry)
    {
        var band = entry / 12;
        return Hues[(entry + (band < _bandShifts.Length ? _bandShifts[band] : 0)) % 12];
    }

    /// <summary>Orange and amber, which sit a little lighter so they stay warm rather than brown.</summary>
    private static bool Warm(float hue) => hue is > 40 and < 100;

    private static float GlossyLightness(float hue) => Warm(hue) ? 0.6f : 0.55f;
}
