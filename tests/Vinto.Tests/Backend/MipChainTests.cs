/*
 * Checks the chain of ever smaller images that MipChain.Build makes from raw bytes, given as
 * width, height and channels per pixel. Level 0 is the input, and a later level halves both sides,
 * rounding down but never below 1. The chains are disposable, and one made by AsAlphaOverWhite is
 * disposed of separately from its source.
 */
using Vinto.Engine.Raylib;

namespace Vinto.Tests.Backend;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(4, 4, 3)]
    [InlineData(5, 3, 3)]
    [InlineData(160, 160, 8)]
    [InlineData(2048, 1024, 12)]
    public void Every_level_down_to_one_pixel_is_made(int width, int height, int levels)
    {
        // Only the sizes matter here, so the pixels stay blank. 5×3 goes to 2×1 and then 1×1,
        // which makes three levels.
        using var chain = MipChain.Build(new byte[width * height], width, height, 1);

        Assert.Equal(levels, chain.Levels);
        Assert.Equal(1, chain.Level(levels - 1).Length);
    }

    [Fact]
    public void Each_level_averages_two_by_two_blocks_of_the_one_above_per_channel()
    {
        // 4×2, two channels: the left block averages to (25, 200), the right one to (3, 0) (rounded half up).
        byte[] pixels =
        [
            10, 200, 20, 200, 0, 0, 6, 0,
            30, 200, 40, 200, 0, 0, 5, 0,
        ];

        using var chain = MipChain.Build(pixels, 4, 2, 2);

        Assert.Equal(pixels, chain.Level(0).ToArray());
        // The right block's first channel is (0 + 6 + 0 + 5) / 4 = 2.75, stored as 3. The next
        // level works from these rounded bytes: (25 + 3) / 2 = 14.
        Assert.Equal(new byte[] { 25, 200, 3, 0 }, chain.Level(1).ToArray());
        Assert.Equal(new byte[] { 14, 100 }, chain.Level(2).ToArray());
    }

    [Fact]
    public void A_side_of_one_pixel_averages_with_itself_and_an_odd_column_is_left_out()
    {
        using var column = MipChain.Build([10, 30, 50, 70], 1, 4, 1);
        using var odd = MipChain.Build([10, 30, 250], 3, 1, 1);

        Assert.Equal(new byte[] { 20, 60 }, column.Level(1).ToArray());
        // Half of 3 rounds down to 1, so only 10 and 30 are averaged and the 250 has no effect.
        Assert.Equal(new byte[] { 20 }, odd.Level(1).ToArray());
    }

    [Fact]
    public void A_coverage_chain_as_grey_and_alpha_is_white_with_every_levels_coverage_as_alpha()
    {
        using var coverage = MipChain.Build([0, 255, 100, 40], 2, 2, 1);
        using var greyAlpha = coverage.AsAlphaOverWhite();

        Assert.Equal((2, 2, 2, 2), (greyAlpha.Width, greyAlpha.Height, greyAlpha.Channels, greyAlpha.Levels));
        Assert.Equal(new byte[] { 255, 0, 255, 255, 255, 100, 255, 40 }, greyAlpha.Level(0).ToArray());
        // The coverage averages to 395 / 4 = 98.75, stored as 99, while the grey stays 255.
        Assert.Equal(new byte[] { 255, 99 }, greyAlpha.Level(1).ToArray());
    }
}
