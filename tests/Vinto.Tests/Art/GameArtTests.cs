/*
 * Reads the pixels of the interface pictures in GameArt to check size, transparency, colour and
 * fit. The tables carry property names, and Get turns a name into its sprite by reflection, so one
 * theory body can serve many pictures. Points are given as fractions of a picture and scaled by
 * its width and height, which keeps the checks independent of resolution. The last two facts
 * compare pictures with each other: the bin with its parts, and the slot and flash with a tile's
 * face.
 */
using Vinto.Engine;
using Vinto.Ui.Art;

namespace Vinto.Tests.Art;

public class GameArtTests
{
    public static TheoryData<string, int> Pictures() => new()
    {
        { nameof(GameArt.EmptySlot), TileArt.SpriteSize },
        { nameof(GameArt.Menu), GameArt.IconSize },
        { nameof(GameArt.Close), GameArt.IconSize },
        { nameof(GameArt.Restart), GameArt.IconSize },
        { nameof(GameArt.Home), GameArt.IconSize },
        { nameof(GameArt.Play), GameArt.IconSize },
        { nameof(GameArt.Pause), GameArt.IconSize },
        { nameof(GameArt.Lock), GameArt.IconSize },
        { nameof(GameArt.Trash), GameArt.PictureSize },
        { nameof(GameArt.TrashBody), GameArt.PictureSize },
        { nameof(GameArt.TrashLid), GameArt.PictureSize },
        { nameof(GameArt.Coin), GameArt.IconSize },
        { nameof(GameArt.Star), GameArt.IconSize },
        { nameof(GameArt.Hourglass), GameArt.IconSize },
        { nameof(GameArt.Finger), GameArt.PictureSize },
        { nameof(GameArt.BoosterW), GameArt.PictureSize },
        { nameof(GameArt.BoosterM), GameArt.PictureSize },
        { nameof(GameArt.BoosterV), GameArt.PictureSize },
        { nameof(GameArt.SafeDoor), GameArt.PictureSize },
        { nameof(GameArt.SafeDial), GameArt.IconSize },
        { nameof(GameArt.Flash), GameArt.PictureSize },
        { nameof(GameArt.Glow), GameArt.PictureSize },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Each_picture_has_its_size_clear_corners_and_drawn_content(string name, int size)
    {
        var sprite = Get(name);
        Assert.Equal((size, size), (sprite.Width, sprite.Height));
        Assert.Equal(0f, sprite.GetPixel(0, 0).A);
        Assert.Equal(0f, sprite.GetPixel(size - 1, size - 1).A);
        // Alpha is the fourth byte of each pixel, hence i * 4 + 3, and values up to 8 of 255 count
        // as empty. A 100 × 100 picture would need between 400 and 9500 visible pixels: neither
        // blank nor filled to its edges.
        var coverage = Enumerable.Range(0, size * size).Count(i => sprite.Pixels[i * 4 + 3] > 8) / (float)(size * size);
        Assert.InRange(coverage, 0.04f, 0.95f);
        // Reading the property twice must give one instance, so a picture is not drawn anew at
        // each read.
        Assert.Same(sprite, Get(name));
    }

    /// <summary>
    /// Each point must fall on a drawn part, since an empty pixel fails the alpha check. Pictures
    /// with a hollow or shaped middle are therefore sampled off centre.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameArt.Menu), 0.5f, 0.5f)]
    [InlineData(nameof(GameArt.Close), 0.5f, 0.5f)]
    [InlineData(nameof(GameArt.Restart), 0.5f, 0.8f)]
    [InlineData(nameof(GameArt.Play), 0.5f, 0.5f)]
    [InlineData(nameof(GameArt.Lock), 0.3f, 0.7f)]
    [InlineData(nameof(GameArt.Flash), 0.15f, 0.5f)]
    [InlineData(nameof(GameArt.Glow), 0.5f, 0.5f)]
    public void The_white_pictures_are_white_so_a_tint_gives_its_own_colour(string name, float x, float y)
    {
        var sprite = Get(name);
        var c = sprite.GetPixel((int)(x * sprite.Width), (int)(y * sprite.Height));
        Assert.True(c.A > 0.9f && c.R > 0.99f && c.G > 0.99f && c.B > 0.99f, $"{name}: {c}");
    }

    [Fact]
    public void The_bin_is_its_body_and_lid_together()
    {
        var whole = GameArt.Trash;
        for (var i = 3; i < whole.Pixels.Length; i += 4)
        {
            int body = GameArt.TrashBody.Pixels[i], lid = GameArt.TrashLid.Pixels[i];
            // Two layers over each other are at least as opaque as the stronger and at most their
            // sum. With 128 in both, the whole may lie from 126 up; the 2 allows for rounding.
            Assert.InRange(whole.Pixels[i], Math.Max(body, lid) - 2, Math.Min(255, body + lid) + 2);
        }
        // Rows run from the top down, so the lid must be solid somewhere at 30% of the height and
        // absent at 70%.
        Assert.Contains(Enumerable.Range(0, whole.Width), x => GameArt.TrashLid.GetPixel(x, whole.Height * 3 / 10).A > 0.9f);
        Assert.Equal(0f, GameArt.TrashLid.GetPixel(whole.Width / 2, whole.Height * 7 / 10).A);
    }

    [Fact]
    public void The_empty_slot_covers_the_tile_face_and_the_flash_rings_it_leaving_the_middle_clear()
    {
        var tile = TileArt.CreateStyles()[0].sprite!;
        var (fx, fy, fw, fh) = TileArt.FaceBox;
        var x = (int)((fx + fw * 0.5f) * tile.Width);
        foreach (var y in new[] { fy + fh * 0.06f, fy + fh * 0.5f, fy + fh * 0.94f })
            Assert.True(GameArt.EmptySlot.GetPixel(x, (int)(y * tile.Height)).A > 0.05f);

        // Across the middle of the face, in the flash's larger picture: halo outside the edge, rim inside, clear centre.
        var flash = GameArt.Flash;
        // Takes u as a fraction of the tile picture and finds it in the flash, which spans
        // FlashSpread tiles around the same centre. At a spread of 2, u = 0 would land at 0.25,
        // and 0.5 stays at 0.5.
        float Alpha(float u) => flash.GetPixel((int)((0.5f + (u - 0.5f) / GameArt.FlashSpread) * flash.Width), flash.Height / 2).A;
        Assert.True(Alpha(fx - 0.03f) > 0.15f, "no halo outside the edge");
        Assert.True(Alpha(fx + fw * 0.03f) > 0.8f, "no rim inside the edge");
        Assert.True(Alpha(fx + fw * 0.25f) < 0.02f, "the flash covers where the number stands");
        Assert.True(Alpha(0.5f) < 0.02f, "the flash covers the middle");
    }

    /// <summary>
    /// Works for public static properties; a name without one ends in a null reference, so the
    /// tables use nameof.
    /// </summary>
    private static Sprite Get(string name) =>
        (Sprite)typeof(GameArt).GetProperty(name)!.GetValue(null)!;
}
