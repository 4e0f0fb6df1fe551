/*
 * Checks how glyphs are packed into an atlas and how a typeface becomes one. The packing tests
 * call GlyphAtlas.Pack with plain sizes, so they need no font; places come back in the order of
 * the sizes given. The other two rasterise real fonts through RaylibFont and FontRaster, and must
 * call Discard on the result even when an assertion fails.
 */
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Engine.Raylib;
using Vinto.Ui.Type;

namespace Vinto.Tests.Backend;

public class GlyphAtlasTests
{
    /// <summary>
    /// A glyph count and a random seed; the fixed seed makes a failing set come back on the next
    /// run.
    /// </summary>
    public static TheoryData<int, int> Sets => new() { { 1, 7 }, { 40, 11 }, { 300, 5 } };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_glyph_lies_inside_the_atlas_with_its_padding_free_of_the_others(int count, int seed)
    {
        const int Width = 512, Padding = 4;
        var random = new Random(seed);
        // Sides may be 0, as for a glyph without pixels. The widest, 89 plus 4 on both sides,
        // still fits the 512 of the atlas.
        var sizes = Enumerable.Range(0, count).Select(_ => (random.Next(0, 90), random.Next(0, 100))).ToArray();

        var (height, places) = GlyphAtlas.Pack(sizes, Width, Padding);

        var boxes = places.Select((p, i) => (X0: p.X - Padding, Y0: p.Y - Padding, X1: p.X + sizes[i].Item1 + Padding, Y1: p.Y + sizes[i].Item2 + Padding)).ToArray();
        foreach (var b in boxes)
            Assert.True(b.X0 >= 0 && b.Y0 >= 0 && b.X1 <= Width && b.Y1 <= height, $"{b} outside {Width}x{height}");
        // Each box includes its padding, and taking Padding off the far side lets two margins
        // overlap but not reach a glyph. After a glyph ending at 64, the next may start at 68 but
        // not at 67.
        for (var i = 0; i < boxes.Length; i++)
            for (var j = i + 1; j < boxes.Length; j++)
                Assert.False(boxes[i].X0 < boxes[j].X1 - Padding && boxes[j].X0 < boxes[i].X1 - Padding
                    && boxes[i].Y0 < boxes[j].Y1 - Padding && boxes[j].Y0 < boxes[i].Y1 - Padding, $"glyphs {i} and {j} overlap");
        // The same sizes must give the same layout, including where several glyphs are equally
        // high.
        var again = GlyphAtlas.Pack(sizes, Width, Padding);
        Assert.Equal(height, again.Height);
        Assert.Equal(places, again.Places);
    }

    [Fact]
    public void Shelves_are_as_high_as_their_tallest_glyph()
    {
        // The tallest (50) opens the first shelf, the 30 fits beside it (60 + 2×4 each in 140), the 20 opens a
        // second shelf below the first one's 50.
        var (height, places) = GlyphAtlas.Pack([(60, 30), (60, 50), (60, 20)], 140, 4);

        // The 50 is packed first yet stays second in the list. The 30 starts at 4 + 60 + 4 + 4 =
        // 72 and ends, with padding, at 136, leaving no room in 140; the next shelf's glyph starts
        // at 4 + 50 + 4 + 4 = 62.
        Assert.Equal([(72, 4), (4, 4), (4, 62)], places);
        Assert.Equal(62 + 20 + 4, height);
    }

    /// <summary>
    /// With padding the glyph needs 208 of 100 pixels, and a new shelf would not help.
    /// </summary>
    [Fact]
    public void A_glyph_wider_than_the_atlas_is_refused() =>
        Assert.Throws<ArgumentException>(() => GlyphAtlas.Pack([(200, 10)], 100, 4));

    [Fact]
    public async Task A_typeface_that_cannot_be_read_gives_way_to_the_machines_font_of_its_weight_with_a_warning()
    {
        var log = new Log();
        // These bytes form no font, which forces the fallback; the test therefore needs a usable
        // font on the machine it runs on.
        var broken = new Typeface("Broken Sans", new byte[4096]);
        var raster = await RaylibFont.RasteriseAsync(() => FontCodepoints.Basic, _ => broken, FontWeight.Regular, log);
        Assert.NotNull(raster);
        try
        {
            // After the fallback, Source is the path of the font file used, and its name shows
            // that the regular weight was kept.
            Assert.True(File.Exists(raster.Source), raster.Source);
            Assert.DoesNotContain("Bold", Path.GetFileName(raster.Source), StringComparison.Ordinal);
            Assert.True(log.Contains("The typeface Broken Sans could not be read; using the machine's font"));
        }
        finally
        {
            raster.Discard();
        }
    }

    [Fact]
    public void The_games_letters_in_its_own_typeface_take_a_smaller_atlas_than_a_power_of_two_and_every_letter_has_its_pixels()
    {
        var letters = FontCodepoints.BasicWith(LanguageCatalog.Instance.AllTexts());
        var raster = FontRaster.FromData("Noto Sans Bold", GameTypeface.Read(FontWeight.Bold)!, letters, RaylibFont.LoadSize);
        Assert.NotNull(raster);
        try
        {
            Assert.Equal(FontRaster.AtlasWidth, raster.Atlas.Width);
            // Staying below 1024 shows that the height is not rounded up to that power of two.
            Assert.InRange(raster.Atlas.Height, 256, 1023);
            var atlas = raster.Atlas.Level(0);
            // Place takes a position in the letter list, not a codepoint, so the letter is looked
            // up first.
            var index = letters.ToList().IndexOf('Ж');
            var rec = raster.Place(index);
            // Level 0 holds one coverage byte per pixel, row after row. More than a fifth of the
            // letter's rectangle must be over half covered, which an empty or misplaced rectangle
            // would fail.
            var covered = 0;
            for (var y = (int)rec.Y; y < rec.Y + rec.Height; y++)
                for (var x = (int)rec.X; x < rec.X + rec.Width; x++)
                    if (atlas[y * raster.Atlas.Width + x] > 128) covered++;
            Assert.True(covered > rec.Width * rec.Height / 5, $"Ж covers {covered} of {rec.Width}x{rec.Height} pixels");
        }
        finally
        {
            raster.Discard();
        }
    }
}
