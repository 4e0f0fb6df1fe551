using Vinto.Board;
using Vinto.Engine;

namespace Vinto.Ui.Art;

/// <summary>
/// The tile colours. Twelve hues, ordered so that neighbouring numbers differ clearly, are dressed in one family per
/// band of numbers. The bands follow <see cref="TileStyleRules"/>: 13-24 repaint the text on the pictures of 1-12,
/// 25-36 put twelve number colours on one shared picture, and the number colours of 61-72 also serve on the shared
/// picture of 73-99. Every face stands out from every theme's dark board by at least 3:1, so the shared faces are
/// light and carry dark numbers.
/// </summary>
internal static class TilePalette
{
    /// <summary>OKLCH hues of the twelve steps of the faces (no yellow: it turns olive at these lightnesses).</summary>
    public static readonly float[] Hues = [255, 150, 55, 345, 195, 305, 75, 230, 25, 130, 280, 5];

    /// <summary>
    /// The lightness of each step's face where it carries a white number (the glossy and the duotone faces). At one
    /// lightness a green or an amber is far brighter than a blue or a purple, so each hue has its own: every such
    /// face keeps its number at 3.2:1 or more at the lightest point under it and stands out from the board as well.
    /// Steps whose hues lie close on the wheel still sit one a little lighter than the other.
    /// </summary>
    private static readonly float[] _faceLightness = [0.565f, 0.585f, 0.575f, 0.625f, 0.555f, 0.58f, 0.605f, 0.595f, 0.625f, 0.55f, 0.615f, 0.585f];

    /// <summary>
    /// How far each step's lightness moves on the pastel and jewel faces and their dark numbers, so that steps whose
    /// hues lie close on the wheel (blue 1 and azure 8, orange 3 and amber 7, green 2 and lime 10, ...) sit apart.
    /// </summary>
    private static readonly float[] _lift = [0f, 0.04f, 0.01f, 0.06f, 0f, 0f, 0.05f, 0.06f, 0.05f, 0f, 0.06f, 0.005f];

    /// <summary>Twelve evenly spaced hues for the numbers of 25-36, on one shared face.</summary>
    private static readonly float[] _nightHues = [250, 130, 40, 310, 190, 70, 280, 160, 10, 220, 100, 340];

    /// <summary>How far each band of twelve entries starts along <see cref="Hues"/>.</summary>
    private static readonly int[] _bandShifts = [0, 0, 0, 4, 6, 2];

    public static TileLook Picture(int entry)
    {
        var h = Hue(entry);
        var l = _faceLightness[Step(entry)];
        return entry switch
        {
            < 24 => new TileLook(FaceKind.Glossy, Oklch.ToColor(l, 0.16f, h), Color.White),
            < 36 => new TileLook(FaceKind.Night, Oklch.ToColor(0.72f, 0.05f, 275), Oklch.ToColor(0.90f, 0.08f, 90)),
            < 48 => new TileLook(FaceKind.Pastel, Oklch.ToColor(0.89f - Lift(entry), 0.065f, h), Oklch.ToColor(0.70f, 0.10f, h)),
            < 60 => new TileLook(FaceKind.Duotone, Oklch.ToColor(l + 0.02f, 0.17f, h), Oklch.ToColor(l - 0.04f, 0.17f, h + 40)),
            < 72 => new TileLook(FaceKind.Jewel, Oklch.ToColor(0.66f + Lift(entry), 0.12f, h), Oklch.ToColor(0.88f, 0.12f, 85)),
            72 => new TileLook(FaceKind.Cosmic, Oklch.ToColor(0.72f, 0.08f, 295), Color.White),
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
            < 24 => Oklch.ToColor(0.97f, 0.06f, h + 180),
            < 36 => Oklch.ToColor(entry % 2 == 0 ? 0.28f : 0.38f, 0.13f, _nightHues[entry % 12]),
            < 48 => Oklch.ToColor(0.38f - Lift(entry), 0.12f, h),
            < 60 => Oklch.ToColor(0.985f, 0.02f, h),
            < 72 => Oklch.ToColor(0.22f + 2 * Lift(entry), 0.12f, h),
            72 => Oklch.ToColor(0.20f, 0.05f, 295),
            73 => Oklch.ToColor(0.32f, 0.08f, 60),
            _ => Oklch.ToColor(0.80f, 0.03f, 250),
        };
    }

    private static float Lift(int entry) => _lift[Step(entry)];

    /// <summary>
    /// The hue of an entry: each band walks the twelve steps from its own starting point, so that numbers twelve
    /// apart do not share a colour.
    /// </summary>
    private static float Hue(int entry) => Hues[Step(entry)];

    private static int Step(int entry)
    {
        var band = entry / 12;
        return (entry + (band < _bandShifts.Length ? _bandShifts[band] : 0)) % 12;
    }
}
