/*
 * Checks the tile pictures and the text colours that go with them. TileArt.CreateStyles supplies
 * the entries, and TileStyleRules.Resolve turns a number into two indexes, one for the picture and
 * one for the text colour, which need not be the same entry. ArtProbe then measures contrast and
 * colour distance on the pixels, so the tests judge the drawn result and not the palette values.
 * The style arrays are static and shared by the tests, which only read them.
 */
using Vinto.Board;
using Vinto.Engine;
using Vinto.Ui.Art;

namespace Vinto.Tests.Art;

public class TileArtTests
{
    private static readonly TileStyle[] _styles = TileArt.CreateStyles();
    private static readonly TileStyle[] _highContrastStyles = TileArt.CreateStyles(highContrast: true);

    /// <summary>Every number a tile writes, in both tile sets (the locked tile and the score card's 0 write none).</summary>
    public static TheoryData<int, bool> EveryWrittenNumber()
    {
        var data = new TheoryData<int, bool>();
        foreach (var highContrast in new[] { false, true })
        {
            // Adds 102 numbers per set, 204 rows in all. 137 and 1000 go past the run to 100, and
            // the wider text of 1000 covers more of the face unless it is shrunk to fit.
            for (var n = 1; n <= 100; n++) data.Add(n, highContrast);
            data.Add(137, highContrast);
            data.Add(1000, highContrast);
        }
        return data;
    }

    [Fact]
    public void Every_entry_has_a_tile_picture_with_a_transparent_margin_and_a_solid_face()
    {
        Assert.Equal(TileStyleRules.StyleCount, _styles.Length);
        foreach (var style in _styles)
        {
            var s = Assert.IsType<Sprite>(style.sprite);
            Assert.Equal((TileArt.SpriteSize, TileArt.SpriteSize), (s.Width, s.Height));
            Assert.Equal(0f, s.GetPixel(0, 0).A);
            Assert.Equal(0f, s.GetPixel(s.Width - 1, 0).A);
            // Compared to two decimals, so a rounding step in the alpha byte does not fail it.
            Assert.Equal(1f, s.GetPixel(s.Width / 2, s.Height / 2).A, 2);
        }
    }

    [Fact]
    public void Each_call_gives_fresh_styles_over_the_same_pictures()
    {
        var again = TileArt.CreateStyles();
        // Separate style objects mean that a change to one set does not reach another, while the
        // sprites are shared so that a new set costs no new drawing.
        Assert.NotSame(_styles[0], again[0]);
        Assert.Same(_styles[0].sprite, again[0].sprite);
    }

    [Theory]
    [InlineData(40)]
    [InlineData(72)]
    [InlineData(73)]
    public void A_picture_drawn_when_first_shown_is_the_one_the_set_would_have_drawn(int entry)
    {
        // Guards the premise: for an entry drawn at once, the comparison below would say nothing
        // about drawing on first show.
        Assert.False(TileArt.IsDrawnAtOnce(entry));
        var canvas = new SpriteCanvas(TileArt.SpriteSize, TileArt.SpriteSize);
        TileFacePainter.Draw(canvas, TilePalette.Picture(entry));
        // Compares byte for byte with a picture painted here directly, so a late drawing may not
        // differ in even one pixel.
        Assert.Equal(canvas.ToPixels(), _styles[entry].sprite!.Pixels);
    }

    /// <summary>
    /// Large-text contrast (3:1) at the worst point under the number: a glossy face's lighter top and its gloss must
    /// not wash out the figures where they reach into it.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryWrittenNumber))]
    public void The_number_reads_clearly_everywhere_on_its_face(int number, bool highContrast)
    {
        var styles = highContrast ? _highContrastStyles : _styles;
        // A number with no style gives null and throws here, so each row must be a number that
        // Resolve knows.
        var (picture, colour) = TileStyleRules.Resolve(number, timeChallenge: false)!.Value;
        var text = styles[colour].TextColor;
        var (ratio, under) = ArtProbe.WorstContrast(styles[picture].sprite!, text, ArtProbe.NumberArea(number));
        Assert.True(ratio >= 3f, $"{number}: contrast {ratio:F2} of {text} on {under}");
    }

    [Fact]
    public void Numbers_up_to_72_all_look_different()
    {
        var looks = new List<(int Number, Sprite Picture, Color Face, Color Text)>();
        for (var n = 1; n <= 72; n++)
        {
            var (picture, colour) = TileStyleRules.Resolve(n, false)!.Value;
            var sprite = _styles[picture].sprite!;
            looks.Add((n, sprite, ArtProbe.Face(sprite), _styles[colour].TextColor));
        }
        foreach (var a in looks)
        {
            // Taking only larger numbers compares each pair once and never a number with itself:
            // 72 × 71 / 2 = 2556 pairs.
            foreach (var b in looks.Where(b => b.Number > a.Number))
            {
                var text = ArtProbe.Distance(a.Text, b.Text);
                // Two numbers on the same picture have no face difference, which leaves the text
                // colour alone to tell them apart.
                var face = ReferenceEquals(a.Picture, b.Picture) ? 0f : ArtProbe.Distance(a.Face, b.Face);
                // Either difference is enough: a text distance of 0.01 passes if the faces are
                // 0.02 apart.
                Assert.True(text >= 0.03f || face >= 0.02f, $"{a.Number} and {b.Number} look alike (face {face:F3}, text {text:F3})");
            }
        }
    }

    [Fact]
    public void A_hundred_is_gold_and_the_locked_tile_dark_slate_with_a_padlock()
    {
        var (gl, gc, gh) = Oklch.FromColor(ArtProbe.Face(_styles[73].sprite!));
        // Lightness above 0.7, clear chroma and a hue between 60 and 100 degrees describe a bright
        // orange-yellow to yellow.
        Assert.True(gl > 0.7f && gc > 0.1f && gh is > 60 and < 100, $"gold face L {gl:F2} C {gc:F2} h {gh:F0}");

        var locked = _styles[TileStyleRules.LockedStyle].sprite!;
        var (fx, fy, fw, fh) = TileArt.FaceBox;
        // Reads one point near the left edge at mid-height, because an average over the face would
        // mix in the padlock.
        var plain = locked.GetPixel((int)((fx + fw * 0.12f) * locked.Width), (int)((fy + fh * 0.5f) * locked.Height));
        var (ll, lc, _) = Oklch.FromColor(plain);
        Assert.True(ll < 0.5f && lc < 0.05f, $"locked face L {ll:F2} C {lc:F2}");
        // This point must lie on the padlock's body; if the padlock is moved or resized, the
        // fractions have to follow.
        var body = locked.GetPixel((int)((fx + fw * 0.3f) * locked.Width), (int)((fy + fh * 0.62f) * locked.Height));
        Assert.True(ArtProbe.Distance(plain, body) > 0.06f, "the padlock stands out from the face");
    }
}
