using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vinto.Engine.Raylib;

/// <summary>
/// The font the renderer draws and measures with: a TrueType face loaded large with every letter the game needs,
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

    /// <summary>Loads the first usable font of the machine. Needs an open window.</summary>
    public static RaylibFont Load(Log log)
    {
        var defaultTexture = GetFontDefault().Texture.Id;
        foreach (var file in FontLocator.Candidates(log))
        {
            var font = LoadFontEx(file, LoadSize, FontCodepoints.All, FontCodepoints.All.Length);
            if (font.GlyphCount == 0 || font.Texture.Id == 0 || font.Texture.Id == defaultTexture)
            {
                log.Warning($"Font {file} could not be loaded; trying the next one");
                continue;
            }
            var texture = font.Texture;
            GenTextureMipmaps(ref texture);
            SetTextureFilter(texture, TextureFilter.Trilinear);
            font.Texture = texture;
            log.Info($"Font: {file} ({font.GlyphCount} glyphs at {LoadSize} px)");
            return new RaylibFont(font, isBuiltIn: false, file);
        }
        log.Warning("No TrueType font found (install fonts-dejavu-core); using raylib's built-in font, which has no accented letters");
        return new RaylibFont(GetFontDefault(), isBuiltIn: true, "built-in");
    }

    public void Dispose()
    {
        if (IsBuiltIn || _disposed) return;
        _disposed = true;
        UnloadFont(Font);
    }
}
