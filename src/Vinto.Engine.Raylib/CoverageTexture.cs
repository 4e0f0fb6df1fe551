using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vinto.Engine.Raylib;

/// <summary>
/// Uploads a one-channel coverage atlas (the font's) as a texture of one byte a pixel that samples as white with the
/// coverage as alpha, through OpenGL's texture swizzle: half the memory of raylib's grey-and-alpha atlas (software
/// OpenGL keeps every texture in the process), and the same look. Where OpenGL's entry point cannot be found, the
/// atlas is uploaded as grey and alpha instead.
/// </summary>
internal static unsafe class CoverageTexture
{
    private const int Texture2D = 0x0DE1;
    private const int SwizzleR = 0x8E42, SwizzleG = 0x8E43, SwizzleB = 0x8E44, SwizzleA = 0x8E45;
    private const int Red = 0x1903, One = 1;

    private static readonly delegate* unmanaged<int, int, int, void> TexParameteri = FindTexParameteri();

    public static (uint Id, PixelFormat Format) Upload(MipChain coverage)
    {
        if (coverage.Channels != 1) throw new ArgumentException("A coverage atlas has one channel.", nameof(coverage));
        if (TexParameteri != null)
        {
            var id = coverage.Upload(PixelFormat.UncompressedGrayscale);
            if (id == 0) return (0, PixelFormat.UncompressedGrayscale);
            Rlgl.EnableTexture(id);
            TexParameteri(Texture2D, SwizzleR, One);
            TexParameteri(Texture2D, SwizzleG, One);
            TexParameteri(Texture2D, SwizzleB, One);
            TexParameteri(Texture2D, SwizzleA, Red);
            Rlgl.DisableTexture();
            return (id, PixelFormat.UncompressedGrayscale);
        }
        using var greyAlpha = coverage.AsAlphaOverWhite();
        return (greyAlpha.Upload(PixelFormat.UncompressedGrayAlpha), PixelFormat.UncompressedGrayAlpha);
    }

    /// <summary>glTexParameteri from the system's OpenGL library, the one raylib draws through; null when not found.</summary>
    private static delegate* unmanaged<int, int, int, void> FindTexParameteri()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glTexParameteri", out var entry)
            ? (delegate* unmanaged<int, int, int, void>)entry
            : null;
    }
}
