using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vinto.Engine;

/// <summary>
/// Tells a regular file from a FIFO or a device before it is opened: opening a FIFO blocks until a writer comes,
/// and a device such as /dev/zero reports a length of 0 and never ends. .NET does not expose the file type, so on
/// Linux it is read with statx, whose layout is the same on every architecture; elsewhere the managed checks serve
/// (Windows reports devices through the attributes).
/// </summary>
public static partial class FileKinds
{
    private const int AtCurrentDirectory = -100;
    private const uint StatxType = 1;
    private const int StatxModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int CharacterDeviceType = 0x2000;
    private const int BlockDeviceType = 0x6000;
    private const int NoFollow = 0x100;
    private const int EmptyPath = 0x1000;
    private const int ReadOnly = 0;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int NoSuchFile = 2;
    private const int NotADirectory = 20;

    public static FileKind Of(string path)
    {
        if (OperatingSystem.IsLinux() && TryStatx(path, 0) is { } mode) return KindOf(mode);
        if (Directory.Exists(path)) return FileKind.Directory;
        if (!File.Exists(path)) return FileKind.Missing;
        return OperatingSystem.IsWindows() && File.GetAttributes(path).HasFlag(FileAttributes.Device) ? FileKind.Special : FileKind.Regular;
    }

    /// <summary>Throws an IOException that says what the path is (its message leaves the path to the caller), unless it is a regular file (or missing, when allowed).</summary>
    public static void RequireRegular(string path, bool allowMissing = false)
    {
        switch (Of(path))
        {
            case FileKind.Regular:
                return;
            case FileKind.Missing when allowMissing:
                return;
            case FileKind.Missing:
                throw new FileNotFoundException("there is no such file", path);
            case FileKind.Directory:
                throw new NotRegularFileException("it is a folder, not a file");
            default:
                throw new NotRegularFileException("it is not a regular file (a FIFO, a device or a socket)");
        }
    }

    /// <summary>
    /// Whether the entry itself (a link not followed) is a device node. A device is never renamed, not even as
    /// "damaged": moving /dev/full aside would take it from every program of the machine.
    /// </summary>
    public static bool IsDevice(string path) =>
        OperatingSystem.IsLinux() && TryStatx(path, NoFollow) is { } mode && mode is CharacterDeviceType or BlockDeviceType;

    /// <summary>
    /// Opens a file for reading only if it is a regular file, with no moment between the check and the open in which
    /// a FIFO could take its place: on Linux it is opened non-blocking (a FIFO then cannot hold the open) and the
    /// opened file's own type is checked. Null where that cannot be done (the caller opens it the ordinary way).
    /// </summary>
    public static SafeFileHandle? OpenRegularForRead(string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        int descriptor;
        try
        {
            descriptor = OpenNative(path, ReadOnly | NonBlocking | CloseOnExec, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        if (descriptor < 0) return null;
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        var buffer = new byte[256];
        if (Statx(descriptor, "", EmptyPath, StatxType, buffer) == 0 &&
            (BitConverter.ToUInt16(buffer, StatxModeOffset) & TypeMask) != RegularType)
        {
            handle.Dispose();
            throw new NotRegularFileException("it is not a regular file (a FIFO, a device or a socket)");
        }
        return handle;
    }

    private static FileKind KindOf(int mode) => mode switch
    {
        -1 => FileKind.Missing,
        RegularType => FileKind.Regular,
        DirectoryType => FileKind.Directory,
        _ => FileKind.Special,
    };

    /// <summary>The type bits of the path's mode, −1 for a path that does not exist, null when it cannot be told.</summary>
    private static int? TryStatx(string path, int flags)
    {
        var buffer = new byte[256];
        try
        {
            if (Statx(AtCurrentDirectory, path, flags, StatxType, buffer) != 0)
                return Marshal.GetLastPInvokeError() is NoSuchFile or NotADirectory ? -1 : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        return BitConverter.ToUInt16(buffer, StatxModeOffset) & TypeMask;
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenNative(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int directory, string path, int flags, uint mask, [Out] byte[] buffer);
}
