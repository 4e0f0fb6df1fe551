using System.Runtime.InteropServices;

namespace Vinto.Engine.Raylib;

/// <summary>
/// Counts the mouse buttons' presses and releases as the X server reports them, one by one, on a connection of its
/// own (XInput 2's raw button events on the root window, which any client may select). raylib keeps only each
/// button's state at its last event poll, so a press and release that reach it in one poll, as a touchpad's tap
/// sends them, leave no trace there; these counts show that they happened. Linux with an X server only:
/// <see cref="Open"/> returns null elsewhere, and then clicks are read from raylib alone.
/// </summary>
internal sealed partial class RawClicks : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;
    private const int RightButton = 3;
    // XEvent is a union of 24 longs.
    private const int EventSize = 24 * 8;

    private readonly nint _display;
    private readonly int _opcode;
    private bool _disposed;

    private RawClicks(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        Descriptor = ConnectionNumber(display);
    }

    /// <summary>The connection's socket, to wait on beside the window's.</summary>
    public int Descriptor { get; }

    public ButtonCounts Left;
    public ButtonCounts Right;

    public static RawClicks? Open(Log log)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = OpenDisplay(0);
            if (display == 0)
            {
                log.Info("Clicks are read from the window alone: no second connection to the X server");
                return null;
            }
            if (!QueryExtension(display, "XInputExtension", out var opcode, out _, out _) || !SupportsRawEvents(display) || !Select(display))
            {
                log.Info("Clicks are read from the window alone: the X server has no XInput 2.2");
                CloseDisplay(display);
                return null;
            }
            return new RawClicks(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Info($"Clicks are read from the window alone: {e.Message}");
            return null;
        }
    }

    private static bool SupportsRawEvents(nint display)
    {
        int major = 2, minor = 2;
        return QueryVersion(display, ref major, ref minor) == 0 && (major > 2 || (major == 2 && minor >= 2));
    }

    private static unsafe bool Select(nint display)
    {
        var mask = stackalloc byte[3];
        mask[0] = mask[1] = mask[2] = 0;
        mask[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
        mask[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
        var eventMask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 3, Mask = mask };
        // Xlib's own error handler ends the process; a refused selection only means no raw clicks.
        s_refused = false;
        var previous = SetErrorHandler(&NoteRefusal);
        try
        {
            var selected = SelectEvents(display, DefaultRootWindow(display), ref eventMask, 1) == 0;
            Sync(display, 0);
            return selected && !s_refused;
        }
        finally
        {
            SetErrorHandler(previous);
        }
    }

    [ThreadStatic] private static bool s_refused;

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int NoteRefusal(nint display, nint error)
    {
        s_refused = true;
        return 0;
    }

    /// <summary>Adds the presses and releases the server has sent since the last call.</summary>
    public unsafe void Read()
    {
        var ev = stackalloc byte[EventSize];
        while (Pending(_display) > 0)
        {
            NextEvent(_display, ev);
            if (*(int*)ev != GenericEvent || *(int*)(ev + 32) != _opcode || !GetEventData(_display, ev)) continue;
            try
            {
                var type = *(int*)(ev + 36);
                var raw = *(byte**)(ev + 48);
                if (raw is null || type is not (RawButtonPress or RawButtonRelease)) continue;
                // XIRawEvent: the button is its detail.
                var button = *(int*)(raw + 56);
                if (button is not (LeftButton or RightButton)) continue;
                ref var counts = ref button == LeftButton ? ref Left : ref Right;
                if (type == RawButtonPress) counts.Presses++;
                else counts.Releases++;
            }
            finally
            {
                FreeEventData(_display, ev);
            }
        }
    }

    /// <summary>Reads what came and forgets it (clicks on a paused window are not the game's).</summary>
    public void Forget()
    {
        Read();
        Left.Clear();
        Right.Clear();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        CloseDisplay(_display);
    }

    /// <summary>Presses and releases of one button not yet matched by what raylib reported.</summary>
    public struct ButtonCounts
    {
        public int Presses;
        public int Releases;

        /// <summary>A whole click came: a press and a release after it.</summary>
        public readonly bool WholeClick => Presses > 0 && Releases > 0;

        public void Clear() => Presses = Releases = 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private unsafe struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport(X11, EntryPoint = "XOpenDisplay")]
    private static partial nint OpenDisplay(nint name);

    [LibraryImport(X11, EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    [LibraryImport(X11, EntryPoint = "XConnectionNumber")]
    private static partial int ConnectionNumber(nint display);

    [LibraryImport(X11, EntryPoint = "XDefaultRootWindow")]
    private static partial nuint DefaultRootWindow(nint display);

    [LibraryImport(X11, EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool QueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11, EntryPoint = "XPending")]
    private static partial int Pending(nint display);

    [LibraryImport(X11, EntryPoint = "XNextEvent")]
    private static unsafe partial int NextEvent(nint display, byte* ev);

    [LibraryImport(X11, EntryPoint = "XGetEventData")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static unsafe partial bool GetEventData(nint display, byte* cookie);

    [LibraryImport(X11, EntryPoint = "XFreeEventData")]
    private static unsafe partial void FreeEventData(nint display, byte* cookie);

    [LibraryImport(X11, EntryPoint = "XSync")]
    private static partial int Sync(nint display, int discard);

    [LibraryImport(X11, EntryPoint = "XSetErrorHandler")]
    private static unsafe partial delegate* unmanaged[Cdecl]<nint, nint, int> SetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);

    [LibraryImport(Xi, EntryPoint = "XIQueryVersion")]
    private static partial int QueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi, EntryPoint = "XISelectEvents")]
    private static partial int SelectEvents(nint display, nuint window, ref EventMask mask, int count);
}
