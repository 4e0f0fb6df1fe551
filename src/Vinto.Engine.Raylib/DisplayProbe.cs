using System.Runtime.InteropServices;

namespace Vinto.Engine.Raylib;

/// <summary>
/// Checks, before raylib is asked for a window, that one can be opened: raylib 5.5 does not survive a failed start
/// of its windowing layer (the process ends in a segmentation fault), so the common causes are caught here with a
/// message instead. The bundled raylib draws through X11 on Linux.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>Null when a window can be opened, otherwise why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "there is no display to open the window on (DISPLAY is not set); start the game from a desktop "
                  + "session, or with scripts/run.sh, which uses a virtual display (Xvfb) when there is none"
                : "the game draws through X11 and only a Wayland display is set (DISPLAY is empty); run it where XWayland is available";
        }
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
            return "OpenGL is not installed (libGL.so.1 is missing; on Debian: apt-get install libgl1 libgl1-mesa-dri)";
        NativeLibrary.Free(gl);
        try
        {
            var connection = XOpenDisplay(0);
            if (connection == 0) return $"the X display '{display}' cannot be reached";
            _ = XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 client library is not installed (libX11.so.6 is missing; on Debian: apt-get install libx11-6)";
        }
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
