/*
 * Holds the native blit and the constants passed to rlgl, such as the bind targets and colour mask
 * with which LastFrame.Keep copies the back buffer.
 */
using System.Runtime.InteropServices;

namespace Vinto.Engine.Raylib;

/// <summary>rlgl calls that Raylib-cs 7.0.2 binds without their parameters, and the OpenGL constants used with rlgl.</summary>
internal static partial class NativeMethods
{
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const int ColorBufferBit = 0x4000;
    public const int Zero = 0;
    public const int One = 1;
    public const int FuncAdd = 0x8006;

    /// <summary>
    /// Copies between the framebuffers currently bound for reading and drawing, so bind both first.
    /// </summary>
    [LibraryImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    [UnmanagedCallConv(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    public static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight,
        int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
