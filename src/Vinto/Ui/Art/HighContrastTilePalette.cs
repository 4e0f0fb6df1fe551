using Vinto.Engine;

namespace Vinto.Ui.Art;

/// <summary>
/// The high-contrast tile colours, safe for colour-blind players. Within a band of twelve the faces alternate
/// between a dark blue and a light amber (the blue-orange axis every kind of colour vision keeps apart), so
/// neighbouring numbers differ in lightness; each band keeps its own face family, a pattern cue that needs no
/// colour; the text is always white on dark faces and near-black on light ones. Faces that several numbers share
/// (25-36, and 73-99 on entry 72) stay dark and alternate white and pale amber text, which is why the faces of
/// 61-72, whose text colours 73-99 borrow, are dark too.
/// </summary>
internal static class HighContrastTilePalette
{
    private const float DarkHue = 255;
    private const float LightHue = 80;

    private static readonly Color Ink = Oklch.ToColor(0.16f, 0.01f, 260);
    private static readonly Color PaleAmber = Oklch.ToColor(0.86f, 0.12f, LightHue);

    public static TileLook Picture(int entry)
    {
        var dark = IsDark(entry);
        var hue = dark ? DarkHue : LightHue;
        return entry switch
        {
            < 24 => new TileLook(FaceKind.Glossy, Face(dark, 0.12f), Color.White),
            < 36 => new TileLook(FaceKind.Night, Oklch.ToColor(0.22f, 0.04f, 275), PaleAmber),
            < 48 => new TileLook(FaceKind.Pastel, Face(dark, 0.08f), dark ? Color.White : Ink),
            < 60 => new TileLook(FaceKind.Duotone, Face(dark, 0.12f), Oklch.ToColor(dark ? 0.28f : 0.80f, 0.12f, hue)),
            < 72 => new TileLook(FaceKind.Jewel, Oklch.ToColor(entry % 2 == 0 ? 0.30f : 0.24f, 0.10f, entry % 2 == 0 ? DarkHue : 300), PaleAmber),
            72 => new TileLook(FaceKind.Cosmic, Oklch.ToColor(0.20f, 0.05f, 295), Color.White),
            73 => new TileLook(FaceKind.Gold, Oklch.ToColor(0.86f, 0.14f, 85), Oklch.ToColor(0.74f, 0.14f, 70)),
            _ => new TileLook(FaceKind.Locked, Oklch.ToColor(0.34f, 0.02f, 250), Oklch.ToColor(0.62f, 0.02f, 250)),
        };
    }

    public static Color Text(int entry) => entry switch
    {
        < 24 or (>= 36 and < 60) => IsDark(entry) ? Color.White : Ink,
        < 36 or (>= 60 and < 72) => entry % 2 == 0 ? Color.White : PaleAmber,
        72 => Color.White,
        73 => Ink,
        _ => Color.White,
    };

    /// <summary>Whether the face of a picture entry is the dark one of the ladder.</summary>
    private static bool IsDark(int entry) => entry is >= 24 and < 36 or >= 60 and < 73 || entry % 2 == 0;

    private static Color Face(bool dark, float chroma) =>
        dark ? Oklch.ToColor(0.36f, chroma, DarkHue) : Oklch.ToColor(0.87f, chroma, LightHue);
}
