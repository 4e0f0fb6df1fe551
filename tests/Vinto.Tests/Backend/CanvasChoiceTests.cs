/*
 * Checks which of two canvas sizes CanvasChoice picks for a window, from the window's width
 * against its height.
 */
using System.Numerics;
using Vinto.Engine.Raylib;

namespace Vinto.Tests.Backend;

public class CanvasChoiceTests
{
    private static readonly Vector2 Portrait = new(720, 1280);
    private static readonly Vector2 Wide = new(1536, 864);

    /// <summary>
    /// The rows at 1249 and 1250 sit on either side of the 1.25 limit, which itself counts as wide.
    /// A window of 0 × 0 has no ratio and must still get the portrait canvas.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, false)]
    [InlineData(1000, 900, false)]
    [InlineData(1249, 1000, false)]
    [InlineData(1250, 1000, true)]
    [InlineData(1600, 900, true)]
    [InlineData(3440, 1440, true)]
    [InlineData(0, 0, false)]
    public void A_window_at_least_a_quarter_wider_than_tall_gets_the_wide_canvas(int width, int height, bool wide)
    {
        var choice = new CanvasChoice(Portrait, Wide, 1.25f);
        Assert.Equal(wide ? Wide : Portrait, choice.For(new Vector2(width, height)));
    }

    [Fact]
    public void Without_a_wide_canvas_every_window_gets_the_portrait_one() =>
        Assert.Equal(Portrait, new CanvasChoice(Portrait, null, 1.25f).For(new Vector2(1920, 1080)));
}
