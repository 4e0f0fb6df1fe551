using System.Runtime.InteropServices;
using System.Text;

namespace Vinto.Engine.Raylib;

/// <summary>
/// Waits for the X server to send the window something (input, a resize, the focus), without polling: the socket of
/// raylib's own X connection is found by its peer's address and waited on with poll(2), together with the loop's wake
/// signal. Where there is none (Wayland, Windows, macOS, a socket not found) <see cref="Find"/> returns null and the
/// loop sleeps in short slices instead.
/// </summary>
internal sealed partial class DisplayConnection
{
    private const short PollIn = 0x001;
    private const ushort UnixFamily = 1;
    private readonly int _fd;

    private DisplayConnection(int fd) => _fd = fd;

    public int Descriptor => _fd;

    /// <summary>The X connection of this process, when there is exactly one to a local X server.</summary>
    public static DisplayConnection? Find(Log log)
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var found = new List<int>();
            foreach (var entry in Directory.EnumerateFileSystemEntries("/proc/self/fd"))
            {
                if (!int.TryParse(Path.GetFileName(entry), out var fd)) continue;
                if (new FileInfo(entry).LinkTarget is not { } target || !target.StartsWith("socket:", StringComparison.Ordinal)) continue;
                if (PeerPath(fd) is { } peer && peer.Contains("/.X11-unix/X", StringComparison.Ordinal)) found.Add(fd);
            }
            if (found.Count == 1) return new DisplayConnection(found[0]);
            log.Info($"Idle waits sleep in slices: {found.Count} connections to an X server found");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"Idle waits sleep in slices: {e.Message}");
        }
        return null;
    }

    /// <summary>
    /// Waits until the server sent something, or one of the other descriptors (a wake signal, a second X connection)
    /// is readable, or the time is up (infinity: no time-out). Returns whether this connection brought data.
    /// </summary>
    public unsafe bool Wait(double seconds, int wakeDescriptor, int otherDescriptor)
    {
        var fds = stackalloc PollFd[3];
        var count = 0;
        fds[count++] = new PollFd { Fd = _fd, Events = PollIn };
        if (wakeDescriptor >= 0) fds[count++] = new PollFd { Fd = wakeDescriptor, Events = PollIn };
        if (otherDescriptor >= 0) fds[count++] = new PollFd { Fd = otherDescriptor, Events = PollIn };
        var ms = double.IsPositiveInfinity(seconds) ? -1 : (int)Math.Clamp(Math.Ceiling(seconds * 1000), 0, int.MaxValue);
        return Poll(fds, (nuint)count, ms) > 0 && (fds[0].Returned & PollIn) != 0;
    }

    private static unsafe string? PeerPath(int fd)
    {
        var address = stackalloc byte[110];
        var length = 110u;
        if (GetPeerName(fd, address, ref length) != 0 || length <= 2) return null;
        if (*(ushort*)address != UnixFamily) return null;
        // An abstract address starts with a zero byte; the name follows it.
        var start = address[2] == 0 ? 3 : 2;
        var end = start;
        while (end < length && address[end] != 0) end++;
        return Encoding.UTF8.GetString(address + start, end - start);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int Fd;
        public short Events;
        public short Returned;
    }

    [LibraryImport("libc", EntryPoint = "poll")]
    private static unsafe partial int Poll(PollFd* fds, nuint count, int timeoutMs);

    [LibraryImport("libc", EntryPoint = "getpeername")]
    private static unsafe partial int GetPeerName(int fd, byte* address, ref uint length);
}
