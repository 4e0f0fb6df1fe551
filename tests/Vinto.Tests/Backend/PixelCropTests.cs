using Raylib_cs;
using Vinto.Engine.Raylib;

namespace Vinto.Tests.Backend;

public class PixelCropTests
{
    // raylib's ImageCrop writes whole rows and columns into a buffer sized from width × height, so a fractional
    // rectangle (10.9 + 339.2 covers rows 10 to 350) overflowed it; the crop must be on whole pixels in the image.
    [Theory]
    [InlineData(10.9f, 10.9f, 339.2f, 339.2f, 10, 10, 341, 341)]
    [InlineData(-5.5f, -2f, 50f, 20f, 0, 0, 45, 18)]
    [InlineData(590.2f, 1070.7f, 40f, 40f, 590, 1070, 22, 18)]
    [InlineData(700f, 10f, 20f, 20f, 612, 10, 0, 20)]
    public void The_crop_is_on_whole_pixels_inside_the_image(float x, float y, float w, float h, int ex, int ey, int ew, int eh)
    {
        var crop = RaylibScreenCapture.PixelCrop(new Rectangle(x, y, w, h), 612, 1088);

        Assert.Equal(new Rectangle(ex, ey, ew, eh), crop);
    }
}
