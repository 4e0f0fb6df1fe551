/*
 * Checks that the board themes and interface colours can be told apart and read, and that the
 * Oklch conversion beneath such measurements holds. Legibility is judged by
 * ColorMath.ContrastRatio and likeness by ArtProbe.Distance, so a palette may change freely within
 * those limits.
 */
using Vinto.Ui.Art;

namespace Vinto.Tests.Art;

public class PaletteTests
{
    [Fact]
    public void The_four_themes_differ_and_their_score_text_reads_on_them()
    {
        for (var t = 1; t <= BoardTheme.Count; t++)
        {
            Assert.True(ColorMath.ContrastRatio(BoardTheme.Back(t), BoardTheme.Text(t)) >= 7f, $"theme {t}");
            // Starting at t + 1 takes each pair once, which makes six pairs for four themes.
            for (var u = t + 1; u <= BoardTheme.Count; u++)
                Assert.True(ArtProbe.Distance(BoardTheme.Back(t), BoardTheme.Back(u)) > 0.05f, $"themes {t} and {u}");
        }
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(5, 4)]
    [InlineData(99, 4)]
    public void A_theme_number_out_of_range_takes_the_nearest_theme(int asked, int given)
    {
        // The themes' backgrounds differ from one another, so an equal background shows which
        // theme was taken.
        Assert.Equal(BoardTheme.Back(given), BoardTheme.Back(asked));
        Assert.Equal(BoardTheme.Text(given), BoardTheme.Text(asked));
    }

    [Fact]
    public void Interface_text_reads_on_panels_and_buttons()
    {
        Assert.True(ColorMath.ContrastRatio(UiPalette.Panel, UiPalette.Text) >= 7f);
        Assert.True(ColorMath.ContrastRatio(UiPalette.Panel, UiPalette.TextMuted) >= 4.5f);
        // Labels on buttons need a ratio of only 3, against 7 for main text and 4.5 for muted text
        // on a panel.
        foreach (var button in new[] { UiPalette.Button, UiPalette.ButtonSecondary, UiPalette.Danger })
            Assert.True(ColorMath.ContrastRatio(button, UiPalette.ButtonText) >= 3f, button.ToString());
        Assert.True(ColorMath.ContrastRatio(UiPalette.Panel, UiPalette.Accent) >= 4.5f);
    }

    [Theory]
    [InlineData(0.5f, 0.1f, 30f)]
    [InlineData(0.8f, 0.05f, 200f)]
    [InlineData(0.3f, 0.08f, 300f)]
    public void Oklch_colours_come_back_to_the_same_values(float l, float c, float h)
    {
        var (l2, c2, h2) = Oklch.FromColor(Oklch.ToColor(l, c, h));
        // The last argument is the number of decimals compared: two for lightness and chroma, none
        // for hue, which is in degrees. The samples all have some chroma, since a grey has no
        // meaningful hue.
        Assert.Equal(l, l2, 2);
        Assert.Equal(c, c2, 2);
        Assert.Equal(h, h2, 0);
    }

    [Fact]
    public void A_colour_beyond_the_screen_gamut_keeps_its_lightness_and_hue()
    {
        // No screen colour is this vivid at such a lightness, so chroma has to give way; it is
        // therefore discarded below, while the hue may drift by 10 degrees.
        var c = Oklch.ToColor(0.9f, 0.4f, 260);
        Assert.All(new[] { c.R, c.G, c.B }, v => Assert.InRange(v, 0f, 1f));
        var (l, _, h) = Oklch.FromColor(c);
        Assert.Equal(0.9f, l, 2);
        Assert.InRange(h, 250f, 270f);
    }
}
