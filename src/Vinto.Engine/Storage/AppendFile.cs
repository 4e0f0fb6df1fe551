using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vinto.Engine;

/// <summary>
/// Opens a file for appending so that several processes can share it: on Linux with O_APPEND, where every write
/// lands at the end whatever the others wrote (.NET's own append mode keeps a position of its own, so one process's
/// lines overwrite another's). Anything but a regular file is refused before it is opened.
/// </summary>
public static partial class AppendFile
{
    private const int WriteOnly = 0x1;
    private const int Create = 0x40;
    private const int Append = 0x400;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int ReadWriteForOwnerReadForOthers = 0x1A4;

    public static FileStream Open(string path)
    {
        FileKinds.RequireRegular(path, allowMissing: true);
        if (!OperatingSystem.IsLinux())
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        // Non-blocking, so that a FIFO put in its place between the check and the open cannot hang the game.
        var descriptor = OpenNative(path, WriteOnly | Create | Append | NonBlocking | CloseOnExec, ReadWriteForOwnerReadForOthers);
        if (descriptor < 0)
            throw new IOException($"it cannot be opened (error {Marshal.GetLastPInvokeError()})");
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        return new FileStream(handle, FileAccess.Write, bufferSize: 0);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenNative(string path, int flags, int mode);
}
