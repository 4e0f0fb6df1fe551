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

    private FontRaster(string file, GlyphInfo* glyphs, Rectangle* recs, int count, MipChain atlas)
    {
        File = file;
        Glyphs = glyphs;
        Recs = recs;
        GlyphCount = count;
        Atlas = atlas;
    }

    public string File { get; }
    public GlyphInfo* Glyphs { get; }
    public Rectangle* Recs { get; }
    public int GlyphCount { get; }
    /// <summary>The atlas (grey and alpha, two bytes a pixel) with its smaller levels; the upload frees it.</summary>
    public MipChain Atlas { get; }

    /// <summary>Rasterises the first usable font of the machine with the letters asked for; null when there is none.</summary>
    public static FontRaster? FromMachine(IReadOnlyList<int> codepoints, int pixelSize, Log log)
    {
        foreach (var file in FontLocator.Candidates(log))
        {
            if (TryRasterise(file, codepoints, pixelSize) is { } raster) return raster;
            log.Warning($"Font {file} could not be loaded; trying the next one");
        }
        return null;
    }

    private static FontRaster? TryRasterise(string file, IReadOnlyList<int> codepoints, int pixelSize)
    {
        byte[] data;
        try
        {
            data = System.IO.File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var points = codepoints.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* wanted = points)
            glyphs = LoadFontData(bytes, data.Length, pixelSize, wanted, points.Length, FontType.Default);
        if (glyphs is null) return null;
        Rectangle* recs = null;
        var atlas = GenImageFontAtlas(glyphs, &recs, points.Length, pixelSize, Padding, 0);
        // The atlas is read below as grey-and-alpha, two bytes a pixel.
        if (atlas.Data is null || recs is null || atlas.Format != PixelFormat.UncompressedGrayAlpha)
        {
            UnloadFontData(glyphs, points.Length);
            if (recs is not null) MemFree(recs);
            if (atlas.Data is not null) UnloadImage(atlas);
            return null;
        }
        // Drawing needs only the atlas; the glyphs' own bitmaps are copies of its pieces.
        for (var i = 0; i < points.Length; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        try
        {
            var span = new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * 2);
            return new FontRaster(file, glyphs, recs, points.Length, MipChain.Build(span, atlas.Width, atlas.Height, 2));
        }
        finally
        {
            UnloadImage(atlas);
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
