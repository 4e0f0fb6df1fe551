using Vinto.Engine;

namespace Vinto.Ui.Art;

/// <summary>
/// The game screen's background and score text colours. Theme 1 is for the start; themes 2 to 4 follow as the biggest
/// number rises: calm night blue, deep teal, plum purple, warm ember.
/// </summary>
public static class BoardTheme
{
    public const int Count = 4;

    private static readonly Color[] _backs =
    [
        Oklch.ToColor(0.27f, 0.055f, 262),
        Oklch.ToColor(0.30f, 0.05f, 200),
        Oklch.ToColor(0.27f, 0.07f, 310),
        Oklch.ToColor(0.28f, 0.06f, 30),
    ];

    private static readonly Color[] _texts =
    [
        Oklch.ToColor(0.93f, 0.03f, 250),
        Oklch.ToColor(0.94f, 0.04f, 185),
        Oklch.ToColor(0.93f, 0.035f, 320),
        Oklch.ToColor(0.94f, 0.045f, 70),
    ];

    /// <summary>Background colour of theme 1 to 4; other numbers take the nearest theme.</summary>
    public static Color Back(int theme) => _backs[Index(theme)];

    /// <summary>Score text colour of theme 1 to 4; other numbers take the nearest theme.</summary>
    public static Color Text(int theme) => _texts[Index(theme)];

    private static int Index(int theme) => Math.Clamp(theme, 1, Count) - 1;
}
