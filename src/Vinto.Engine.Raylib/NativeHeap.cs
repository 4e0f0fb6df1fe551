using System.Runtime.InteropServices;

namespace Vinto.Engine.Raylib;

/// <summary>
/// Gives the C heap's free pages back to the system (glibc's malloc_trim). The start frees a good deal of native
/// memory (the fonts' glyph bitmaps and mipmap levels, software OpenGL's shader compiles) in the middle of the heap,
/// where free() keeps it resident. Does nothing where the C library has no malloc_trim (not glibc, not Linux).
/// </summary>
internal static unsafe class NativeHeap
{
    private static readonly delegate* unmanaged<nuint, int> MallocTrim = FindMallocTrim();

    public static void Trim()
    {
        if (MallocTrim != null) MallocTrim(0);
    }

    private static delegate* unmanaged<nuint, int> FindMallocTrim() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, "malloc_trim", out var entry)
            ? (delegate* unmanaged<nuint, int>)entry
            : null;
}
