/*
 * Implements IRenderer in software: every draw call writes straight into one float buffer of
 * premultiplied RGBA, and ToSprite turns that buffer into bytes. Rectangles and text become
 * outlines in canvas space, pass through ToPixel and meet in Fill, which gets their coverage from
 * a CoverageMask. Sprites take another path, walking the pixels and looking back into the texture.
 * Both paths end in Blend, which paints over what is there, so the order of calls is the stacking
 * order. BeginFrame overwrites the whole buffer and so has to come before the frame's drawing.
 */
using System.Numerics;

namespace Vinto.Engine.Raster;

/// <summary>
/// Draws part of the canvas into a picture of its own, at any scale and without a window: rounded rectangles and
/// text from their outlines, sprites resampled, everything antialiased. Text is placed as the window places it
/// (the same advances, the same baseline), so a scene drawn here looks as it does on the screen, only sharper.
/// </summary>
public sealed class PictureRenderer : IRenderer
{
    /// <summary>The pixel height the window rasterises its typeface at; its glyph advances are whole pixels there.</summary>
    public const int WindowRasterSize = 96;

    private readonly RectF _area;
    private readonly float _scale;
    /// <summary>
    /// May return null for a weight: DrawText then draws nothing, and MeasureText, without a
    /// measure of its own, gives width 0.
    /// </summary>
    private readonly Func<FontWeight, TrueTypeFace?> _faces;
    private readonly Func<string, float, FontWeight, Vector2>? _measure;
    // Premultiplied RGBA, rows from the top.
    private readonly float[] _pixels;

    /// <param name="area">The part of the canvas the picture shows.</param>
    /// <param name="scale">Pixels per canvas unit.</param>
    /// <param name="faces">The typeface's weights.</param>
    /// <param name="measure">The window's own text measure, where there is a window, so that fitted texts fit alike.</param>
    public PictureRenderer(RectF area, float scale, Func<FontWeight, TrueTypeFace?> faces, Func<string, float, FontWeight, Vector2>? measure = null)
    {
        _area = area;
        _scale = scale;
        _faces = faces;
        _measure = measure;
        // At least one pixel each way, so an empty area still gives a valid buffer. Rounding moves
        // only the picture's right and bottom edges, since ToPixel works with the scale and not
        // with these sizes.
        Width = Math.Max(1, (int)MathF.Round(area.Width * scale));
        Height = Math.Max(1, (int)MathF.Round(area.Height * scale));
        _pixels = new float[Width * Height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Replaces the pixels rather than blending, so a translucent background leaves the picture
    /// itself translucent.
    /// </summary>
    public void BeginFrame(Color background)
    {
        var (r, g, b, a) = (background.R * background.A, background.G * background.A, background.B * background.A, background.A);
        for (var i = 0; i < _pixels.Length; i += 4)
            (_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]) = (r, g, b, a);
    }

    /// <summary>
    /// Nothing to flush: each draw call has already written its pixels.
    /// </summary>
    public void EndFrame() { }

    /// <summary>The picture drawn so far.</summary>
    public Sprite ToSprite(string name)
    {
        var bytes = new byte[_pixels.Length];
        for (var i = 0; i < _pixels.Length; i += 4)
        {
            var a = _pixels[i + 3];
            // Sprite bytes hold straight colour, so the alpha is divided out: 0.25 stored at alpha
            // 0.5 becomes 0.5, byte 128. A fully transparent pixel becomes black instead of
            // dividing by zero. The byte array is new on each call, so later drawing does not
            // alter a sprite already made.
            var unmultiply = a > 0 ? 1f / a : 0f;
            for (var c = 0; c < 3; c++) bytes[i + c] = ToByte(_pixels[i + c] * unmultiply);
            bytes[i + 3] = ToByte(a);
        }
        return new Sprite(name, Width, Height, bytes);
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

    /// <summary>
    /// Flips y as well as scaling: with an area from (0, 0) to (100, 50) at scale 2, canvas point
    /// (10, 40) lands on pixel position (20, 20). The result may lie outside the picture; callers
    /// clamp.
    /// </summary>
    private Vector2 ToPixel(Vector2 canvas) => new((canvas.X - _area.X) * _scale, (_area.Top - canvas.Y) * _scale);

    public void FillRect(RectF rect, Color color, float cornerRadius, float rotation)
    {
        if (color.A <= 0) return;
        rect = Normalise(rect);
        // At most half the shorter side, or neighbouring arcs would overlap; a larger radius
        // therefore gives fully round ends.
        var radius = MathF.Min(Math.Max(0, cornerRadius), MathF.Min(rect.Width, rect.Height) / 2);
        // About one segment for every two pixels of radius: 20 units at scale 2 make 20 segments a
        // corner. The limits keep tiny corners round and huge ones cheap.
        var steps = Math.Clamp((int)MathF.Ceiling(radius * _scale / 2), 3, 24);
        List<Vector2> outline;
        if (radius * _scale < 0.5f)
        {
            outline = [new(rect.Right, rect.Top), new(rect.X, rect.Top), new(rect.X, rect.Y), new(rect.Right, rect.Y)];
        }
        else
        {
            // The corners counter-clockwise from the top right, each an arc round its centre.
            Vector2[] centres =
            [
                new(rect.Right - radius, rect.Top - radius), new(rect.X + radius, rect.Top - radius),
                new(rect.X + radius, rect.Y + radius), new(rect.Right - radius, rect.Y + radius),
            ];
            outline = [];
            for (var corner = 0; corner < 4; corner++)
            {
                // Both ends of the arc are included, because the straight sides are only the joins
                // between one arc's last point and the next one's first. Corner k sweeps from k to
                // k + 1 quarter turns, so the order of the centres must match.
                for (var i = 0; i <= steps; i++)
                {
                    var angle = MathF.PI / 2 * (corner + i / (float)steps);
                    outline.Add(centres[corner] + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
                }
            }
        }
        // Turned while still in canvas space; after the flip in ToPixel the same matrix would turn
        // the other way.
        var turn = Rotation(rect.Center, rotation);
        Fill([outline.Select(p => ToPixel(Vector2.Transform(p, turn))).ToList()], color);
    }

    /// <summary>Counter-clockwise degrees round a point, in the y-up canvas.</summary>
    private static Matrix3x2 Rotation(Vector2 centre, float degrees) =>
        degrees == 0 ? Matrix3x2.Identity : Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, centre);

    /// <summary>Fills pixel-space outlines with the colour, over what is drawn.</summary>
    private void Fill(List<List<Vector2>> outlines, Color color)
    {
        var points = outlines.SelectMany(o => o).ToList();
        if (points.Count == 0) return;
        // The mask spans only the part of the outlines' bounds that lies on the picture, which
        // saves work and keeps the indexes passed to Blend in range.
        var x0 = Math.Clamp((int)MathF.Floor(points.Min(p => p.X)), 0, Width);
        var y0 = Math.Clamp((int)MathF.Floor(points.Min(p => p.Y)), 0, Height);
        var x1 = Math.Clamp((int)MathF.Ceiling(points.Max(p => p.X)), 0, Width);
        var y1 = Math.Clamp((int)MathF.Ceiling(points.Max(p => p.Y)), 0, Height);
        if (x1 <= x0 || y1 <= y0) return;
        var mask = new CoverageMask(x1 - x0, y1 - y0);
        var origin = new Vector2(x0, y0);
        // All outlines share one mask: a contour wound the other way cuts a hole, as in the letter
        // o, and overlapping ones with the same winding are capped at full coverage, so a
        // translucent colour is not laid on twice.
        foreach (var outline in outlines)
            mask.AddOutline(outline.Select(p => p - origin).ToList());
        mask.Accumulate();
        for (var y = 0; y < mask.Height; y++)
            for (var x = 0; x < mask.Width; x++)
                if (mask[x, y] is var cover and > 0)
                    Blend(x0 + x, y0 + y, color.R * color.A * cover, color.G * color.A * cover, color.B * color.A * cover, color.A * cover);
    }

    /// <summary>
    /// Source-over for premultiplied colour: r, g and b must already be multiplied by a.
    /// Half-covering white over opaque black gives 0.5 + 0 * 0.5 = 0.5 and alpha 0.5 + 1 * 0.5 = 1.
    /// There is no bounds check here.
    /// </summary>
    private void Blend(int x, int y, float r, float g, float b, float a)
    {
        var i = (y * Width + x) * 4;
        var keep = 1 - a;
        _pixels[i] = r + _pixels[i] * keep;
        _pixels[i + 1] = g + _pixels[i + 1] * keep;
        _pixels[i + 2] = b + _pixels[i + 2] * keep;
        _pixels[i + 3] = a + _pixels[i + 3] * keep;
    }

    public void DrawSprite(Sprite sprite, RectF rect, Color tint, float rotation)
    {
        // A negative width or height is let through, unlike in FillRect: u and v then run
        // backwards and the sprite is drawn mirrored.
        if (tint.A <= 0 || rect.Width == 0 || rect.Height == 0 || sprite.Width == 0 || sprite.Height == 0) return;
        var turn = Rotation(rect.Center, rotation);
        Vector2[] corners = [new(rect.X, rect.Y), new(rect.Right, rect.Y), new(rect.X, rect.Top), new(rect.Right, rect.Top)];
        var onPicture = corners.Select(c => ToPixel(Vector2.Transform(c, turn))).ToArray();
        var px0 = Math.Clamp((int)MathF.Floor(onPicture.Min(p => p.X)), 0, Width);
        var py0 = Math.Clamp((int)MathF.Floor(onPicture.Min(p => p.Y)), 0, Height);
        var px1 = Math.Clamp((int)MathF.Ceiling(onPicture.Max(p => p.X)), 0, Width);
        var py1 = Math.Clamp((int)MathF.Ceiling(onPicture.Max(p => p.Y)), 0, Height);
        // A rotation can always be inverted, so the returned flag is not needed.
        Matrix3x2.Invert(turn, out var back);
        // Enough samples a pixel to take in every texel of a picture drawn smaller, and to smooth its edges.
        var texelsPerPixel = MathF.Max(sprite.Width / MathF.Abs(rect.Width), sprite.Height / MathF.Abs(rect.Height)) / _scale;
        // Samples along each side of a pixel: a 400-texel sprite drawn 100 pixels wide takes 4, so
        // 16 a pixel. The cap of 6 bounds the cost at 36.
        var n = Math.Clamp((int)MathF.Ceiling(texelsPerPixel), 2, 6);
        var pixels = sprite.Pixels;
        var tintR = tint.R * tint.A;
        var tintG = tint.G * tint.A;
        var tintB = tint.B * tint.A;
        for (var py = py0; py < py1; py++)
        {
            for (var px = px0; px < px1; px++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (var sy = 0; sy < n; sy++)
                {
                    for (var sx = 0; sx < n; sx++)
                    {
                        // The inverse of ToPixel, taken at the centre of each sub-cell; with n = 2
                        // the offsets are 0.25 and 0.75.
                        var canvas = new Vector2(_area.X + (px + (sx + 0.5f) / n) / _scale, _area.Top - (py + (sy + 0.5f) / n) / _scale);
                        var local = Vector2.Transform(canvas, back);
                        var u = (local.X - rect.X) / rect.Width;
                        var v = (rect.Y + rect.Height - local.Y) / rect.Height;
                        // A skipped sample still counts in the n * n divisor below, so a pixel
                        // half outside the rectangle gets half the alpha, which smooths the edge.
                        if (u < 0 || u > 1 || v < 0 || v > 1) continue;
                        // Minus half a texel, so that whole numbers fall on texel centres: in a
                        // sprite 4 wide, u = 0.125 gives 0, exactly the first texel.
                        var (sr, sg, sb, sa) = Sample(pixels, sprite, u * sprite.Width - 0.5f, v * sprite.Height - 0.5f);
                        r += sr;
                        g += sg;
                        b += sb;
                        a += sa;
                    }
                }
                if (a <= 0) continue;
                var share = 1f / (n * n);
                Blend(px, py, r * share * tintR, g * share * tintG, b * share * tintB, a * share * tint.A);
            }
        }
    }

    /// <summary>The sprite's premultiplied colour at a texel position: bilinear, or the nearest texel for a crisp sprite.</summary>
    private static (float R, float G, float B, float A) Sample(byte[] pixels, Sprite sprite, float x, float y)
    {
        if (!sprite.Smooth) return Texel(pixels, sprite, (int)MathF.Round(x), (int)MathF.Round(y));
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var t00 = Texel(pixels, sprite, x0, y0);
        var t10 = Texel(pixels, sprite, x0 + 1, y0);
        var t01 = Texel(pixels, sprite, x0, y0 + 1);
        var t11 = Texel(pixels, sprite, x0 + 1, y0 + 1);
        // Mixing premultiplied values keeps the hidden colour of transparent texels from fringing
        // the edges.
        float Mix(float a, float b, float c, float d) => (a * (1 - fx) + b * fx) * (1 - fy) + (c * (1 - fx) + d * fx) * fy;
        return (Mix(t00.R, t10.R, t01.R, t11.R), Mix(t00.G, t10.G, t01.G, t11.G), Mix(t00.B, t10.B, t01.B, t11.B), Mix(t00.A, t10.A, t01.A, t11.A));
    }

    private static (float R, float G, float B, float A) Texel(byte[] pixels, Sprite sprite, int x, int y)
    {
        // Clamping repeats the border texels, as bilinear sampling asks for column -1 or column
        // Width at the edges.
        var i = (Math.Clamp(y, 0, sprite.Height - 1) * sprite.Width + Math.Clamp(x, 0, sprite.Width - 1)) * 4;
        var a = pixels[i + 3] / 255f;
        return (pixels[i] / 255f * a, pixels[i + 1] / 255f * a, pixels[i + 2] / 255f * a, a);
    }

    public void DrawText(string text, RectF rect, float fontSize, Color color, TextAlign align, FontWeight weight)
    {
        if (color.A <= 0 || text.Length == 0 || fontSize <= 0 || _faces(weight) is not { } face) return;
        rect = Normalise(rect);
        // The width only sets where the line starts; the pen then moves by AdvanceAt. A supplied
        // measure must agree with those advances for centred and right-aligned text to sit true.
        var width = MeasureText(text, fontSize, weight).X;
        var left = align switch
        {
            TextAlign.Left => rect.X,
            TextAlign.Right => rect.Right - width,
            _ => rect.X + (rect.Width - width) / 2,
        };
        // Centres a line box fontSize high: in a rect from 0 to 40 with size 20 its top is at 30,
        // and the baseline lies the ascent below that.
        var top = rect.Top - (rect.Height - fontSize) / 2;
        var baseline = top - AscentAt(face, fontSize);
        var unitsToCanvas = fontSize / face.UnitsPerLine;
        var unitsPerPixel = face.UnitsPerLine / (fontSize * _scale);
        var outlines = new List<List<Vector2>>();
        var pen = left;
        // By rune, not char, so a surrogate pair is looked up as one glyph.
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = face.GlyphOf(rune.Value);
            foreach (var contour in face.Contours(glyph, unitsPerPixel))
                outlines.Add(contour.Select(p => ToPixel(new Vector2(pen + p.X * unitsToCanvas, baseline + p.Y * unitsToCanvas))).ToList());
            pen += AdvanceAt(face, glyph, fontSize);
        }
        Fill(outlines, color);
    }

    public Vector2 MeasureText(string text, float fontSize, FontWeight weight)
    {
        // The supplied measure wins even for empty text. The size is in canvas units either way,
        // independent of the picture's scale.
        if (_measure is not null) return _measure(text, fontSize, weight);
        if (text.Length == 0 || fontSize <= 0 || _faces(weight) is not { } face) return new Vector2(0, Math.Max(0, fontSize));
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
            width += AdvanceAt(face, face.GlyphOf(rune.Value), fontSize);
        return new Vector2(width, fontSize);
    }

    /// <summary>The advance as the window has it: whole pixels at its raster size, scaled to the size drawn.</summary>
    private static float AdvanceAt(TrueTypeFace face, int glyph, float fontSize) =>
        (int)(face.Advance(glyph) * (float)WindowRasterSize / face.UnitsPerLine) * fontSize / WindowRasterSize;

    /// <summary>
    /// Truncated the same way as the advances, so that the baseline falls where the window puts it.
    /// </summary>
    private static float AscentAt(TrueTypeFace face, float fontSize) =>
        (int)(face.Ascender * (float)WindowRasterSize / face.UnitsPerLine) * fontSize / WindowRasterSize;

    /// <summary>
    /// Same area with positive sides: X 10 and width -4 become X 6 and width 4.
    /// </summary>
    private static RectF Normalise(RectF r) => new(
        r.Width < 0 ? r.X + r.Width : r.X, r.Height < 0 ? r.Y + r.Height : r.Y, MathF.Abs(r.Width), MathF.Abs(r.Height));
}
