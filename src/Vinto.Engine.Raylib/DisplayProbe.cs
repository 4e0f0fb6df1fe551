using System.Runtime.InteropServices;

namespace Vinto.Engine.Raylib;

/// <summary>
/// Checks, before raylib is asked for a window, that one can be opened: raylib 5.5 does not survive a failed start
/// of its windowing layer (the process ends in a segmentation fault), so the common causes are caught here with a
/// message instead. The bundled raylib draws through X11 on Linux. The connection made for the check is held until
/// the window is open: an X server left without clients resets itself (Xvfb does by default), and a window opened
/// while it resets fails in the same way.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";
    private const int ConnectAttempts = 10;
    private const int ConnectRetryMilliseconds = 100;

    /// <summary>Null when a window can be opened, otherwise why not; <paramref name="hold"/> keeps the display's connection.</summary>
    public static string? Problem(out DisplayHold? hold)
    {
        hold = null;
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "there is no display to open the window on (DISPLAY is not set); start the game from a desktop "
                  + "session, or with scripts/run.sh, which uses a virtual display (Xvfb) when there is none"
                : "the game draws through X11 and only a Wayland display is set (DISPLAY is empty); run it where XWayland is available";
        }
        // Kept loaded: raylib opens it next, and closing it here would make that load it all over again.
        if (!NativeLibrary.TryLoad("libGL.so.1", out _))
            return "OpenGL is not installed (libGL.so.1 is missing; on Debian: apt-get install libgl1 libgl1-mesa-dri)";
        try
        {
            var connection = XOpenDisplay(0);
            // A server that is resetting (its last client just left) refuses connections for a moment.
            for (var attempt = 1; connection == 0 && attempt < ConnectAttempts; attempt++)
            {
                // Before the window and its frame loop exist: a short pause between connection attempts.
#pragma warning disable RS0030
                Thread.Sleep(ConnectRetryMilliseconds);
#pragma warning restore RS0030
                connection = XOpenDisplay(0);
            }
            if (connection == 0) return $"the X display '{display}' cannot be reached";
            hold = new DisplayHold(connection);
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
    internal static partial int XCloseDisplay(nint display);
}
