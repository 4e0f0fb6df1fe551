/*
 * Checks SpriteCanvas by drawing one or two shapes on a small canvas and reading single pixels
 * back. Coordinates are in pixels with y growing downwards, and pixel (x, y) spans x to x + 1, so
 * its centre lies half a pixel further on. Most expected values follow from that geometry. Further
 * tests cover blend modes, see-through strokes and the conversion to a Sprite.
 */
using System.Numerics;
using Vinto.Engine;
using Vinto.Ui.Art;

namespace Vinto.Tests.Art;

public class SpriteCanvasTests
{
    private static readonly Color _red = new(1, 0, 0);
    private static readonly Color _blue = new(0, 0, 1);

    [Theory]
    [InlineData(16, 16, 1f)]
    [InlineData(16, 5, 1f)]
    [InlineData(26, 16, 1f)]
    [InlineData(31, 16, 0f)]
    [InlineData(1, 1, 0f)]
    public void A_circle_covers_inside_its_radius_only(int x, int y, float alpha)
    {
        // The centres of the two far inside points lie 10.5 from the circle's centre, within the
        // radius of 12; that of (31, 16) lies 15.5 away.
        var c = new SpriteCanvas(32, 32);
        c.FillCircle(16, 16, 12, Paint.Solid(_red));
        Assert.Equal(alpha, c.GetPixel(x, y).A, 3);
    }

    [Fact]
    public void Edges_are_anti_aliased_with_partial_coverage()
    {
        var c = new SpriteCanvas(32, 32);
        // The rim falls at x = 26.5, through the middle of pixel 26, so about half of that pixel
        // is covered.
        c.FillCircle(16, 16, 10.5f, Paint.Solid(_red));
        var edge = c.GetPixel(26, 16).A;
        Assert.InRange(edge, 0.3f, 0.7f);
    }

    [Fact]
    public void A_rounded_rectangle_leaves_its_corners_and_fills_its_sides()
    {
        var c = new SpriteCanvas(40, 40);
        // Spans 4 to 36 both ways. The corner's arc is centred on (14, 14), and the centre of
        // pixel (5, 5) is about 12 from there, beyond the radius of 10.
        c.FillRoundRect(4, 4, 32, 32, 10, Paint.Solid(_red));
        Assert.Equal(0f, c.GetPixel(5, 5).A);
        Assert.Equal(1f, c.GetPixel(20, 4).A, 3);
        Assert.Equal(1f, c.GetPixel(4, 20).A, 3);
        Assert.Equal(0f, c.GetPixel(20, 37).A);
    }

    [Fact]
    public void A_vertical_gradient_runs_from_its_top_colour_to_its_bottom_colour()
    {
        var c = new SpriteCanvas(8, 40);
        c.FillRoundRect(0, 0, 8, 40, 0, Paint.Vertical(_red, _blue, 0, 40));
        Assert.True(c.GetPixel(4, 0).R > 0.95f);
        Assert.True(c.GetPixel(4, 39).B > 0.95f);
        // Row 20 is just past halfway down, so red has fallen to about a half.
        var middle = c.GetPixel(4, 20);
        Assert.InRange(middle.R, 0.4f, 0.6f);
    }

    [Fact]
    public void Atop_paints_only_over_what_is_drawn_and_erase_cuts_it_away()
    {
        var c = new SpriteCanvas(40, 20);
        c.FillRoundRect(0, 0, 20, 20, 0, Paint.Solid(_red));
        // Blue spans x from 10 to 40 and red only 0 to 20: x = 15 turns blue, x = 5 is not
        // reached, and x = 30 stays clear because nothing lies beneath.
        c.FillRoundRect(10, 0, 30, 20, 0, Paint.Solid(_blue), 1f, BlendMode.Atop);
        Assert.Equal(_red, c.GetPixel(5, 10));
        Assert.True(c.GetPixel(15, 10).B > 0.99f);
        Assert.Equal(0f, c.GetPixel(30, 10).A);

        c.FillCircle(5, 10, 3, Paint.Solid(Color.White), 1f, BlendMode.Erase);
        Assert.Equal(0f, c.GetPixel(5, 10).A);
    }

    [Fact]
    public void A_polygon_fills_its_inside_including_concave_notches_correctly()
    {
        var c = new SpriteCanvas(40, 40);
        // A "V": the notch between the arms stays empty.
        c.FillPolygon([new(2, 2), new(20, 24), new(38, 2), new(38, 38), new(2, 38)], Paint.Solid(_red));
        // The notch reaches down to y = 24 at x = 20, so row 8 is open there and row 32 is filled;
        // (5, 8) lies inside the left arm.
        Assert.Equal(0f, c.GetPixel(20, 8).A);
        Assert.Equal(1f, c.GetPixel(20, 32).A, 3);
        Assert.Equal(1f, c.GetPixel(5, 8).A, 3);
    }

    [Fact]
    public void A_see_through_polyline_does_not_darken_where_its_segments_meet()
    {
        var c = new SpriteCanvas(40, 40);
        Vector2[] corner = [new(5, 20), new(20, 20), new(20, 5)];
        c.StrokePolyline(corner, 6, Paint.Solid(_red.WithAlpha(0.5f)));
        // Painting the two segments one after the other would give 0.5 + 0.5 × 0.5 = 0.75 at the
        // bend, so the line must be laid down as one shape.
        Assert.Equal(0.5f, c.GetPixel(20, 20).A, 2);
        Assert.Equal(0.5f, c.GetPixel(10, 20).A, 2);
    }

    [Fact]
    public void A_sprite_keeps_the_coverage_and_lends_edge_colours_to_clear_neighbours()
    {
        var c = new SpriteCanvas(16, 16);
        c.FillRoundRect(0, 0, 8, 16, 0, Paint.Solid(_red.WithAlpha(0.5f)));
        var s = c.ToSprite("half");
        Assert.Equal("half", s.Name);
        Assert.Equal((16, 16), (s.Width, s.Height));
        // The colour stays full red beside its alpha, not multiplied by it; 0.5 × 255 = 127.5 is
        // stored as 128.
        Assert.Equal(new byte[] { 255, 0, 0, 128 }, s.Pixels[..4]);
        // A clear pixel's colour matters once a sprite is scaled smoothly, because neighbours are
        // mixed and a black one would darken the edge. The far pixel (15, 8) shows that the
        // lending stops near the shape.
        var beside = s.GetPixel(8, 8);
        Assert.Equal(0f, beside.A);
        Assert.True(beside.R > 0.99f, "the clear pixel next to the shape carries its colour");
        Assert.Equal(Color.Clear, s.GetPixel(15, 8));
    }

    [Fact]
    public void An_arc_covers_only_its_sweep()
    {
        var c = new SpriteCanvas(40, 40);
        // From the right, clockwise on screen, through the bottom to the left.
        c.StrokeArc(20, 20, 12, 4, 0, MathF.PI, Paint.Solid(_red));
        // Both points lie on the ring, which runs from 10 to 14 from the centre, so only the sweep
        // tells them apart.
        Assert.Equal(1f, c.GetPixel(20, 32).A, 2);
        Assert.Equal(0f, c.GetPixel(20, 8).A);
    }
}
