using Vinto.Engine;

namespace Vinto.Board;

/// <summary>
/// The colour theme of a mode's screen, which follows the biggest number on the board: four pairs of a background
/// and a score colour, set by the scene builder.
/// </summary>
public sealed class ColourTheme
{
    public int themeNumber = 1;
    public Color theme1BackColor, theme2BackColor, theme3BackColor, theme4BackColor;
    public Color theme1TextColor, theme2TextColor, theme3TextColor, theme4TextColor;

    /// <summary>The theme of a biggest number: 1 to 3 in turn up to 24, then 4.</summary>
    public static int ThemeFor(int biggest) => biggest switch
    {
        < 5 => 1,
        <= 8 => 2,
        <= 12 => 3,
        <= 16 => 1,
        <= 20 => 2,
        <= 24 => 3,
        _ => 4,
    };

    /// <summary>Takes the theme of the biggest number and colours the background and the score with it.</summary>
    public void Apply(int biggest, Image? background, Text? score)
    {
        themeNumber = ThemeFor(biggest);
        if (background is not null) background.Color = BackColor(themeNumber);
        if (score is not null) score.Color = TextColor(themeNumber);
    }

    private Color BackColor(int theme) => theme switch
    {
        1 => theme1BackColor,
        2 => theme2BackColor,
        3 => theme3BackColor,
        _ => theme4BackColor,
    };

    private Color TextColor(int theme) => theme switch
    {
        1 => theme1TextColor,
        2 => theme2TextColor,
        3 => theme3TextColor,
        _ => theme4TextColor,
    };
}
