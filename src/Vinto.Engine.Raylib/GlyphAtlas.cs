namespace Vinto.Engine.Raylib;

/// <summary>
/// Packs glyph bitmaps into one atlas in shelves: the tallest first, left to right, a new shelf as high as its first
/// glyph when a row is full, each glyph with <c>padding</c> free pixels all round. The atlas is as tall as its
/// shelves (OpenGL 3.3 takes any size), where raylib's own packer gives every row the font's full height and rounds
/// the atlas up to a power of two: for the game's letters a quarter of the pixels, uploaded and kept for nothing.
/// </summary>
internal static class GlyphAtlas
{
    /// <summary>Where each glyph's bitmap goes (its top-left corner) and the atlas's height, for a given width.</summary>
    public static (int Height, (int X, int Y)[] Places) Pack(ReadOnlySpan<(int Width, int Height)> sizes, int width, int padding)
    {
        var heights = new int[sizes.Length];
        var order = new int[sizes.Length];
        for (var i = 0; i < order.Length; i++) (heights[i], order[i]) = (sizes[i].Height, i);
        // Tallest first; equal heights keep their order, so the packing is the same every run.
        Array.Sort(order, (a, b) => heights[a] != heights[b] ? heights[b].CompareTo(heights[a]) : a.CompareTo(b));

        var places = new (int X, int Y)[sizes.Length];
        int x = padding, shelfTop = padding, shelfHeight = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            if (w + 2 * padding > width)
                throw new ArgumentException($"A glyph {w} pixels wide does not fit an atlas {width} pixels wide.", nameof(sizes));
            if (x + w + padding > width)
            {
                shelfTop += shelfHeight + 2 * padding;
                x = padding;
                shelfHeight = 0;
            }
            places[i] = (x, shelfTop);
            shelfHeight = Math.Max(shelfHeight, h);
            x += w + 2 * padding;
        }
        return (shelfTop + shelfHeight + padding, places);
    }
}
