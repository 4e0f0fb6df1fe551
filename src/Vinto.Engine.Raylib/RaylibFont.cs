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
    /// Starts rasterising a weight of the game's typeface on a worker thread; the window can open meanwhile. Without
    /// the game's face, or when it cannot be read, the machine's font of that weight stands in.
    /// </summary>
    internal static Task<FontRaster?> RasteriseAsync(Func<IReadOnlyList<int>> codepoints, Func<FontWeight, Typeface?>? typeface, FontWeight weight, Log log) =>
        Task.Run(() =>
        {
            var letters = codepoints();
            if (typeface?.Invoke(weight) is { } face)
            {
                if (FontRaster.FromData(face.Name, face.Data, letters, LoadSize) is { } raster) return raster;
                log.Warning($"The typeface {face.Name} could not be read; using the machine's font");
            }
            return FontRaster.FromMachine(letters, LoadSize, log, weight);
        });

    /// <summary>Makes the font from a raster, uploading its atlas with every mipmap level. Needs an open window.</summary>
    internal static unsafe RaylibFont Upload(FontRaster? raster, Log log)
    {
        if (raster is null)
        {
            log.Warning("No TrueType font found (install fonts-dejavu-core); using raylib's built-in font, which has no accented letters");
            return new RaylibFont(GetFontDefault(), isBuiltIn: true, "built-in");
        }
        var atlas = raster.Atlas;
        var (id, format) = CoverageTexture.Upload(atlas);
        atlas.Dispose();
        if (id == 0)
        {
            raster.Discard();
            log.Warning($"The font atlas of {raster.Source} could not be uploaded; using raylib's built-in font");
            return new RaylibFont(GetFontDefault(), isBuiltIn: true, "built-in");
        }
        var texture = new Texture2D { Id = id, Width = atlas.Width, Height = atlas.Height, Mipmaps = atlas.Levels, Format = format };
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
        log.Info($"Font: {raster.Source} ({raster.GlyphCount} glyphs at {LoadSize} px, atlas {atlas.Width}x{atlas.Height})");
        return new RaylibFont(font, isBuiltIn: false, raster.Source);
    }

    public void Dispose()
    {
        if (IsBuiltIn || _disposed) return;
        _disposed = true;
        UnloadFont(Font);
    }
}
