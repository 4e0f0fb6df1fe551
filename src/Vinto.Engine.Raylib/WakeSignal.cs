using System.Runtime.InteropServices;

namespace Vinto.Engine.Raylib;

/// <summary>
/// Wakes the sleeping loop from another thread (a posted completion, a quit signal). On Linux it is an eventfd that
/// the loop waits on together with its X connections; elsewhere an event that the loop's short sleeps wait on.
/// </summary>
internal sealed partial class WakeSignal : IDisposable
{
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private readonly ManualResetEventSlim _event = new(false);

    public WakeSignal()
    {
        if (OperatingSystem.IsLinux()) Descriptor = EventFd(0, NonBlocking | CloseOnExec);
    }

    /// <summary>The eventfd to wait on, or -1 where there is none.</summary>
    public int Descriptor { get; } = -1;

    /// <summary>Safe on any thread.</summary>
    public unsafe void Set()
    {
        _event.Set();
        if (Descriptor < 0) return;
        ulong one = 1;
        _ = Write(Descriptor, &one, sizeof(ulong));
    }

    /// <summary>Takes the wake-ups given so far.</summary>
    public unsafe void Reset()
    {
        _event.Reset();
        if (Descriptor < 0) return;
        ulong count;
        _ = Read(Descriptor, &count, sizeof(ulong));
    }

    /// <summary>Waits for <see cref="Set"/> or the time-out, without an eventfd.</summary>
    public void Wait(TimeSpan timeout) => _event.Wait(timeout);

    public void Dispose()
    {
        _event.Dispose();
        if (Descriptor >= 0) _ = Close(Descriptor);
    }

    [LibraryImport("libc", EntryPoint = "eventfd")]
    private static partial int EventFd(uint initial, int flags);

    [LibraryImport("libc", EntryPoint = "write")]
    private static unsafe partial nint Write(int fd, void* buffer, nuint count);

    [LibraryImport("libc", EntryPoint = "read")]
    private static unsafe partial nint Read(int fd, void* buffer, nuint count);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
