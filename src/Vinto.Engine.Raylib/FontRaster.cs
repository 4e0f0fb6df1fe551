using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vinto.Engine.Raylib;

/// <summary>
/// A TrueType face rasterised into a glyph atlas with its mipmap levels, all on the CPU, so it can be made on a worker
/// thread while the window opens. <see cref="RaylibFont.Upload"/> turns it into the renderer's font on the render
/// thread; until then it owns raylib's glyph and rectangle arrays.
/// </summary>
internal sealed unsafe class FontRaster
{
    /// <summary>Space around each glyph in the atlas, so filtered edges do not bleed into the next glyph.</summary>
    public const int Padding = 4;
    /// <summary>The atlas's width; its height is what the glyphs need (see <see cref="GlyphAtlas"/>).</summary>
    public const int AtlasWidth = 2048;

    private FontRaster(string source, GlyphInfo* glyphs, Rectangle* recs, int count, MipChain atlas)
    {
        Source = source;
        Glyphs = glyphs;
        Recs = recs;
        GlyphCount = count;
        Atlas = atlas;
    }

    /// <summary>Where the face came from: a file's path, or the name of the game's own face.</summary>
    public string Source { get; }
    public GlyphInfo* Glyphs { get; }
    public Rectangle* Recs { get; }
    public int GlyphCount { get; }
    /// <summary>Where glyph <paramref name="index"/> lies in the atlas.</summary>
    public Rectangle Place(int index) => (uint)index < (uint)GlyphCount ? Recs[index] : throw new ArgumentOutOfRangeException(nameof(index));
    /// <summary>How far glyph <paramref name="index"/> moves the pen, in whole pixels at the rasterised size.</summary>
    public int AdvanceAt(int index) => (uint)index < (uint)GlyphCount ? Glyphs[index].AdvanceX : throw new ArgumentOutOfRangeException(nameof(index));
    /// <summary>The atlas (grey and alpha, two bytes a pixel) with its smaller levels; the upload frees it.</summary>
    public MipChain Atlas { get; }

    /// <summary>Rasterises the first usable font of the machine in the weight with the letters asked for; null when there is none.</summary>
    public static FontRaster? FromMachine(IReadOnlyList<int> codepoints, int pixelSize, Log log, FontWeight weight = FontWeight.Bold)
    {
        foreach (var file in FontLocator.Candidates(weight, log))
        {
            if (TryRead(file) is { } data && Rasterise(file, data, codepoints, pixelSize) is { } raster) return raster;
            log.Warning($"Font {file} could not be loaded; trying the next one");
        }
        return null;
    }

    /// <summary>Rasterises a face held in memory (a TrueType or OpenType file's bytes); null when raylib cannot read it.</summary>
    public static FontRaster? FromData(string source, byte[] data, IReadOnlyList<int> codepoints, int pixelSize) =>
        data.Length == 0 ? null : Rasterise(source, data, codepoints, pixelSize);

    private static byte[]? TryRead(string file)
    {
        try
        {
            return System.IO.File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static FontRaster? Rasterise(string source, byte[] data, IReadOnlyList<int> codepoints, int pixelSize)
    {
        var points = codepoints.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* wanted = points)
            glyphs = LoadFontData(bytes, data.Length, pixelSize, wanted, points.Length, FontType.Default);
        if (glyphs is null) return null;
        var count = points.Length;
        var sizes = new (int Width, int Height)[count];
        for (var i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            if (image.Format != PixelFormat.UncompressedGrayscale && image.Data is not null)
            {
                UnloadFontData(glyphs, count);
                return null;
            }
            sizes[i] = image.Data is null ? (0, 0) : (image.Width, image.Height);
        }
        int height;
        (int X, int Y)[] places;
        try
        {
            (height, places) = GlyphAtlas.Pack(sizes, AtlasWidth, Padding);
        }
        catch (ArgumentException)
        {
            // A glyph wider than the atlas: a face the game cannot use.
            UnloadFontData(glyphs, count);
            return null;
        }
        var recs = (Rectangle*)MemAlloc((uint)(count * sizeof(Rectangle)));
        var atlas = (byte*)NativeMemory.AllocZeroed((nuint)(AtlasWidth * height));
        try
        {
            // One byte a pixel, the glyph's coverage: the texture gives it as alpha over white (see CoverageTexture).
            var pixels = new Span<byte>(atlas, AtlasWidth * height);
            for (var i = 0; i < count; i++)
            {
                var (x, y) = places[i];
                var (w, h) = sizes[i];
                var bitmap = (byte*)glyphs[i].Image.Data;
                for (var row = 0; row < h; row++)
                    for (var column = 0; column < w; column++)
                        pixels[(y + row) * AtlasWidth + x + column] = bitmap[row * w + column];
                recs[i] = new Rectangle(x, y, w, h);
                // Drawing needs only the atlas; the glyph's own bitmap is a copy of its piece.
                UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }
            return new FontRaster(source, glyphs, recs, count, MipChain.Build(pixels, AtlasWidth, height, 1));
        }
        finally
        {
            NativeMemory.Free(atlas);
        }
    }

    /// <summary>Frees raylib's arrays of a raster that was never uploaded.</summary>
    public void Discard()
    {
        Atlas.Dispose();
        UnloadFontData(Glyphs, GlyphCount);
        MemFree(Recs);
    }
}
