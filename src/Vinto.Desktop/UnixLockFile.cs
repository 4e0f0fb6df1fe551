using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vinto.Desktop;

/// <summary>
/// Opens and locks a lock file on Linux and macOS without harm to what may stand in its place: a link is not
/// followed (O_NOFOLLOW, and the opened file must be the entry itself), a FIFO cannot hold the open (O_NONBLOCK),
/// and only a regular file with no other name is written. Anything else is "odd", for the caller to set aside.
/// </summary>
internal static partial class UnixLockFile
{
    private const int ReadWrite = 0x2;
    private const int ReadWriteForOwner = 0x180;
    private const int Exclusive = 2;
    private const int NoWait = 4;
    private const int AtCurrentDirectory = -100;
    private const int AtEmptyPath = 0x1000;
    private const int AtNoFollow = 0x100;
    private const uint StatxBasic = 0x7FF;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int SeekCurrent = 1;
    private const int NotPermitted = 1;
    private const int NoSuchFile = 2;
    private const int NoDevice = 6;
    private const int AccessDenied = 13;
    private const int IsFolder = 21;
    private const int Invalid = 22;
    private const int ReadOnlyFileSystem = 30;
    private static readonly bool Mac = OperatingSystem.IsMacOS();
    private static readonly int Create = Mac ? 0x200 : 0x40;
    private static readonly int NonBlocking = Mac ? 0x4 : 0x800;
    private static readonly int CloseOnExec = Mac ? 0x1000000 : 0x80000;
    private static readonly int NoFollow = Mac ? 0x100
        : RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 or Architecture.Armv6 or Architecture.Ppc64le ? 0x8000 : 0x20000;
    private static readonly int TooManyLinks = Mac ? 62 : 40;
    private static readonly int WouldBlock = Mac ? 35 : 11;
    private static readonly int[] NoLockErrors = Mac ? [77, 45, 102, 78, Invalid] : [37, 95, 38, Invalid];

    public enum Result
    {
        Locked,
        /// <summary>The same file as one this process locked already, by another path (no handle is kept).</summary>
        AlreadyLocked,
        Held,
        /// <summary>The file system offers no locks, or the folder takes no new file.</summary>
        NoLocks,
        /// <summary>Not a lock file of the game's own; the detail says what it is.</summary>
        Odd,
    }

    /// <summary>
    /// Opens and locks the file, making it when it is missing. Locked gives the handle and adds its identity to
    /// <paramref name="locked"/>; Held says "process N" when the holder wrote it; NoLocks and Odd say why.
    /// </summary>
    public static Result Open(string path, HashSet<(ulong Device, ulong Node)> locked, out SafeFileHandle? handle, out string detail)
    {
        handle = null;
        detail = "";
        var descriptor = OpenNative(path, ReadWrite | Create | NoFollow | NonBlocking | CloseOnExec, ReadWriteForOwner);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            var present = Path.Exists(path) || new FileInfo(path).LinkTarget is not null;
            if (error == ReadOnlyFileSystem || (!present && error is AccessDenied or NotPermitted or NoSuchFile))
            {
                detail = error == ReadOnlyFileSystem ? "the file system is read-only" : $"no file can be made in the folder (error {error})";
                return Result.NoLocks;
            }
            detail = error switch
            {
                _ when error == TooManyLinks => "a symbolic link",
                IsFolder => "a folder",
                NoDevice => "a socket or a device",
                AccessDenied => "a file the game may not write (another user's, or read-only)",
                NotPermitted => "a file that may not be changed (immutable)",
                _ => $"a file that cannot be opened (error {error})",
            };
            return Result.Odd;
        }
        var opened = new SafeFileHandle(descriptor, ownsHandle: true);
        if (Oddity(path, opened) is { } odd)
        {
            opened.Dispose();
            detail = odd;
            return Result.Odd;
        }
        // A second flock on the same file would fight this process's first one.
        var identity = Identity(opened);
        if (locked.Contains(identity))
        {
            opened.Dispose();
            return Result.AlreadyLocked;
        }
        if (Flock(descriptor, Exclusive | NoWait) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            detail = error == WouldBlock ? DataFolderLock.Owner(opened) : $"the file system offers no locks (error {error})";
            opened.Dispose();
            if (error == WouldBlock) return Result.Held;
            if (NoLockErrors.Contains(error)) return Result.NoLocks;
            detail = $"a file that cannot be locked (error {error})";
            return Result.Odd;
        }
        locked.Add(identity);
        handle = opened;
        return Result.Locked;
    }

    /// <summary>The opened file's device and inode, to tell one file reached by two paths; unique where they cannot be read.</summary>
    private static (ulong Device, ulong Node) Identity(SafeFileHandle handle)
    {
        var buffer = new byte[256];
        if (OperatingSystem.IsLinux() && Statx((int)handle.DangerousGetHandle(), "", AtEmptyPath, StatxBasic, buffer) == 0)
            return (Device(buffer), BitConverter.ToUInt64(buffer, 32));
        return (ulong.MaxValue, (ulong)handle.DangerousGetHandle());
    }

    /// <summary>What the opened file is when it is no regular file of its own, or null.</summary>
    private static string? Oddity(string path, SafeFileHandle handle)
    {
        if (!OperatingSystem.IsLinux())
            return LSeek((int)handle.DangerousGetHandle(), 0, SeekCurrent) < 0 ? "a FIFO or a socket" : null;
        var opened = new byte[256];
        if (Statx((int)handle.DangerousGetHandle(), "", AtEmptyPath, StatxBasic, opened) != 0) return null;
        var type = BitConverter.ToUInt16(opened, 28) & TypeMask;
        if (type != RegularType) return type == 0x1000 ? "a FIFO" : "a device or a socket";
        // Another name of the same file (a hard link) would carry the process id into a file elsewhere.
        if (BitConverter.ToUInt32(opened, 16) > 1) return "a file with another name elsewhere (a hard link)";
        // The entry itself must be what was opened: a link put in place despite O_NOFOLLOW is another inode.
        var entry = new byte[256];
        if (Statx(AtCurrentDirectory, path, AtNoFollow, StatxBasic, entry) == 0 &&
            (BitConverter.ToUInt64(entry, 32) != BitConverter.ToUInt64(opened, 32) || Device(entry) != Device(opened)))
            return "a symbolic link";
        return null;
    }

    private static ulong Device(byte[] statx) => ((ulong)BitConverter.ToUInt32(statx, 136) << 32) | BitConverter.ToUInt32(statx, 140);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenNative(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int descriptor, int operation);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int directory, string path, int flags, uint mask, [Out] byte[] buffer);

    [LibraryImport("libc", EntryPoint = "lseek", SetLastError = true)]
    private static partial long LSeek(int descriptor, long offset, int whence);
}
