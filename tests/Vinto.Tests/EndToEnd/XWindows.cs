using System.Runtime.InteropServices;
using System.Text;

namespace Vinto.Tests.EndToEnd;

/// <summary>
/// What a window manager does to a window, done through Xlib on a display that has none: closing it as its close
/// button does (a WM_DELETE_WINDOW message; xdotool's windowclose destroys the window under the program instead,
/// which no desktop does), and giving the keyboard focus to it or to no window at all.
/// </summary>
internal static class XWindows
{
    private const int ClientMessage = 33;
    private const int RevertToNone = 0;

    public static void Close(string display, long window) => With(display, connection =>
    {
        var message = new ClientMessageEvent
        {
            Type = ClientMessage,
            Window = (nint)window,
            MessageType = XInternAtom(connection, Ascii("WM_PROTOCOLS"), 0),
            Format = 32,
            Data0 = XInternAtom(connection, Ascii("WM_DELETE_WINDOW"), 0),
        };
        if (XSendEvent(connection, (nint)window, 0, 0, ref message) == 0)
            throw new InvalidOperationException($"the close message could not be sent to window {window}");
    });

    /// <summary>Gives the keyboard focus to the window, or to no window when it is null.</summary>
    public static void Focus(string display, long? window) => With(display, connection =>
        XSetInputFocus(connection, (nint)(window ?? 0), RevertToNone, 0));

    private static void With(string display, Action<nint> action)
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess)
            throw new PlatformNotSupportedException("talking to the X server through Xlib is written for 64-bit Linux");
        var connection = XOpenDisplay(Ascii(display));
        if (connection == 0) throw new InvalidOperationException($"cannot connect to the X display {display}");
        try
        {
            action(connection);
            XSync(connection, 0);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    private static byte[] Ascii(string text) => Encoding.ASCII.GetBytes(text + "\0");

    /// <summary>XClientMessageEvent as laid out by 64-bit Xlib, padded to the size of an XEvent.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public nint Window;
        [FieldOffset(40)] public nint MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public nint Data0;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(byte[] name);

    [DllImport("libX11.so.6")]
    private static extern nint XInternAtom(nint display, byte[] name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint eventMask, ref ClientMessageEvent message);

    [DllImport("libX11.so.6")]
    private static extern int XSetInputFocus(nint display, nint window, int revertTo, nint time);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
