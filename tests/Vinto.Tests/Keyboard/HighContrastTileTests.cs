/*
 * Measures the high contrast tile pictures and their text colours: text against picture for 1 to
 * 100 and the locked tile, and each number against the next one. Look turns a number into its
 * picture and text colour through TileStyleRules, and ArtProbe and ColorMath supply the
 * measurements. The last test compares the set with the usual one.
 */
using Vinto.Board;
using Vinto.Engine;
using Vinto.Tests.Art;
using Vinto.Ui.Art;

namespace Vinto.Tests.Keyboard;

public class HighContrastTileTests
{
    /// <summary>
    /// One set serves the whole class, so two numbers that share a picture give the same Sprite
    /// object and can be compared by reference.
    /// </summary>
    private static readonly TileStyle[] _styles = TileArt.CreateStyles(highContrast: true);

    /// <summary>
    /// A rule gives two indexes into the set, since the picture and the text colour may come from
    /// different styles. A number without a rule throws here.
    /// </summary>
    private static (Sprite Picture, Color Text) Look(int number)
    {
        var (picture, colour) = TileStyleRules.Resolve(number, false)!.Value;
        return (_styles[picture].sprite!, _styles[colour].TextColor);
    }

    [Fact]
    public void Every_number_reads_with_strong_contrast()
    {
        for (var n = 1; n <= 100; n++)
        {
            var (picture, text) = Look(n);
            var (ratio, _) = ArtProbe.WorstContrast(picture, text, ArtProbe.NumberArea(n));
            Assert.True(ratio >= 7f, $"{n}: contrast {ratio:F2} at the worst point under the number");
        }
        // The number -1 belongs to a locked tile. It has a lower limit, 4.5 instead of 7, and is
        // measured with UnderText instead of the worst point.
        var locked = TileStyleRules.Resolve(-1, false)!.Value;
        Assert.True(ColorMath.ContrastRatio(ArtProbe.UnderText(_styles[locked.Picture].sprite!), _styles[locked.Colour].TextColor) >= 4.5f);
    }

    [Fact]
    public void Neighbouring_numbers_differ_in_lightness_or_in_their_picture()
    {
        for (var n = 1; n < 100; n++)
        {
            var (pa, ta) = Look(n);
            var (pb, tb) = Look(n + 1);
            var face = Math.Abs(ColorMath.RelativeLuminance(ArtProbe.Face(pa)) - ColorMath.RelativeLuminance(ArtProbe.Face(pb)));
            var text = Math.Abs(ColorMath.RelativeLuminance(ta) - ColorMath.RelativeLuminance(tb));
            // One of three differences is enough. Faces of luminance 0.5 and 0.3 differ by 0.2,
            // short of 0.3, so the text or the grey pattern has to tell such a pair apart.
            var otherFamily = !ReferenceEquals(pa, pb) && GreyDifference(pa, pb) >= 0.05f;
            Assert.True(face >= 0.3f || text >= 0.25f || otherFamily,
                $"{n} and {n + 1}: face {face:F2}, text {text:F2}, grey pattern {GreyDifference(pa, pb):F3}");
        }
    }

    [Fact]
    public void The_usual_set_is_left_as_it_was()
    {
        var usual = TileArt.CreateStyles();
        Assert.NotSame(usual[0].sprite, _styles[0].sprite);
        Assert.Equal(TileArt.CreateStyles(highContrast: false)[0].sprite, usual[0].sprite);
    }

    /// <summary>The mean difference of two pictures seen in grey only, as without any colour vision.</summary>
    private static float GreyDifference(Sprite a, Sprite b)
    {
        // The loops run over the size of the first picture, so the second must be at least as
        // large.
        float sum = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
                sum += Math.Abs(Grey(a.GetPixel(x, y)) - Grey(b.GetPixel(x, y)));
        return sum / (a.Width * a.Height);
    }

    /// <summary>
    /// Alpha scales the luminance, so a clear pixel counts as black and white at half alpha as 0.5.
    /// </summary>
    private static float Grey(Color c) => ColorMath.RelativeLuminance(c) * c.A;
}
