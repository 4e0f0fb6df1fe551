using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vinto.Engine.Raylib;

/// <summary>
/// The font the renderer draws and measures with: a TrueType face rasterised large with every letter the game needs,
/// mipmapped and trilinear-filtered so it stays smooth when drawn smaller; raylib's built-in font when none is found.
/// </summary>
public sealed class RaylibFont : IDisposable
{
    /// <summary>Glyphs are rasterised at this pixel height and scaled when drawn.</summary>
    public const int LoadSize = 96;

    private bool _disposed;

    private RaylibFont(Font font, bool isBuiltIn, string source)
    {
        Font = font;
        IsBuiltIn = isBuiltIn;
        Source = source;
    }

    public Font Font { get; }
    public bool IsBuiltIn { get; }
    /// <summary>The file the font came from, or "built-in".</summary>
    public string Source { get; }

    /// <summary>Letter spacing at a size: raylib's built-in font needs a tenth of the size, a TrueType face none.</summary>
    public float Spacing(float size) => IsBuiltIn ? size / 10f : 0f;

    /// <summary>
    /// Starts rasterising the machine's font on a worker thread; the window can open meanwhile. The letters are the
    /// ones asked for, or every letter of <see cref="FontCodepoints.All"/>.
    /// </summary>
    internal static Task<FontRaster?> RasteriseAsync(Func<IReadOnlyList<int>>? codepoints, Log log) =>
        Task.Run(() => FontRaster.FromMachine(codepoints?.Invoke() ?? FontCodepoints.All, LoadSize, log));

    /// <summary>Makes the font from a raster, uploading its atlas with every mipmap level. Needs an open window.</summary>
    internal static unsafe RaylibFont Upload(FontRaster? raster, Log log)
    {
        if (raster is null)
        {
            log.Warning("No TrueType font found (install fonts-dejavu-core); using raylib's built-in font, which has no accented letters");
            return new RaylibFont(GetFontDefault(), isBuiltIn: true, "built-in");
        }
        var atlas = raster.Atlas;
        var id = atlas.Upload(PixelFormat.UncompressedGrayAlpha);
        atlas.Dispose();
        if (id == 0)
        {
            raster.Discard();
            log.Warning($"The font atlas of {raster.File} could not be uploaded; using raylib's built-in font");
            return new RaylibFont(GetFontDefault(), isBuiltIn: true, "built-in");
        }
        var texture = new Texture2D { Id = id, Width = atlas.Width, Height = atlas.Height, Mipmaps = atlas.Levels, Format = PixelFormat.UncompressedGrayAlpha };
        SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = new Font
        {
            BaseSize = LoadSize,
            GlyphCount = raster.GlyphCount,
            GlyphPadding = FontRaster.Padding,
            Texture = texture,
            Recs = raster.Recs,
            Glyphs = raster.Glyphs,
        };
        log.Info($"Font: {raster.File} ({raster.GlyphCount} glyphs at {LoadSize} px, atlas {atlas.Width}x{atlas.Height})");
        return new RaylibFont(font, isBuiltIn: false, raster.File);
    }

    public void Dispose()
    {
        if (IsBuiltIn || _disposed) return;
        _disposed = true;
        UnloadFont(Font);
    }
}
