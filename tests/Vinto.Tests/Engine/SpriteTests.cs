/*
 * Tests sprites whose pixels come from a painter function that runs on first use, and the size
 * check on pixel data. Reading Pixels or a single pixel triggers the painting, and the result is
 * then kept and shared between callers.
 */
using Vinto.Engine;

namespace Vinto.Tests.Engine;

public class SpriteTests
{
    [Fact]
    public void A_painted_sprite_paints_once_when_its_pixels_are_first_asked_for()
    {
        var calls = 0;
        var sprite = new Sprite("lazy", 2, 1, () =>
        {
            Interlocked.Increment(ref calls);
            // Two RGBA pixels, opaque red then blue at alpha 128; pixel (1, 0) is therefore bytes
            // 4 to 7.
            return [255, 0, 0, 255, 0, 0, 255, 128];
        });
        Assert.False(sprite.IsPainted);
        Assert.Equal(0, calls);

        Assert.Equal(new Color(0, 0, 1, 128 / 255f), sprite.GetPixel(1, 0));
        Assert.Same(sprite.Pixels, sprite.Pixels);
        Assert.True(sprite.IsPainted);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Threads_asking_at_once_all_get_the_same_pixels()
    {
        using var start = new Barrier(8);
        var sprite = new Sprite("raced", 4, 4, () => new byte[4 * 4 * 4]);
        var seen = new byte[8][];
        Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
        {
            // Holds each worker until all eight have arrived, so the first requests collide.
            start.SignalAndWait();
            seen[i] = sprite.Pixels;
        });
        Assert.All(seen, pixels => Assert.Same(sprite.Pixels, pixels));
    }

    [Fact]
    public void Pixels_of_the_wrong_size_are_refused_eagerly_and_from_a_painter()
    {
        // A 2 by 2 sprite needs 2 * 2 * 4 = 16 bytes; 15 is one short. With a painter the same
        // error can surface only when the pixels are read.
        Assert.Throws<ArgumentException>(() => new Sprite("short", 2, 2, new byte[15]));
        var painted = new Sprite("short", 2, 2, () => new byte[15]);
        Assert.Throws<ArgumentException>(() => painted.Pixels);
        Assert.False(painted.IsPainted);
    }
}
