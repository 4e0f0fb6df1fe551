using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vinto.Desktop;

/// <summary>
/// One copy of the game per data folder: an exclusive advisory lock (flock) on "vinto.lock" in the folder, held
/// while the game runs. The kernel drops it when the process ends, however it ends, so a crash never leaves it
/// stuck. On Windows the file is held open unshared, which is a lock there.
/// </summary>
internal sealed partial class DataFolderLock : IDisposable
{
    public const string FileName = "vinto.lock";
    private const int ReadWrite = 0x2;
    private const int ReadWriteForOwner = 0x180;
    private const int Exclusive = 2;
    private const int NoWait = 4;
    // open flags and errno differ between Linux and macOS.
    private static readonly int Create = OperatingSystem.IsMacOS() ? 0x200 : 0x40;
    private static readonly int CloseOnExec = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;
    private static readonly int WouldBlock = OperatingSystem.IsMacOS() ? 35 : 11;
    private readonly IDisposable _held;

    private DataFolderLock(IDisposable held) => _held = held;

    /// <summary>What trying to take the lock found.</summary>
    public enum Outcome
    {
        Taken,
        HeldByAnother,
        /// <summary>The lock cannot be taken here (no locks on this file system, an unwritable folder): the game runs without it.</summary>
        Unavailable,
    }

    public static Outcome TryTake(string folder, out DataFolderLock? taken, out string detail)
    {
        taken = null;
        detail = "";
        var path = Path.Combine(folder, FileName);
        return OperatingSystem.IsWindows() ? TakeOnWindows(path, out taken, out detail) : TakeWithFlock(path, out taken, out detail);
    }

    public void Dispose() => _held.Dispose();

    private static Outcome TakeWithFlock(string path, out DataFolderLock? taken, out string detail)
    {
        taken = null;
        var descriptor = OpenNative(path, ReadWrite | Create | CloseOnExec, ReadWriteForOwner);
        if (descriptor < 0)
        {
            detail = $"{path} cannot be opened (error {Marshal.GetLastPInvokeError()})";
            return Outcome.Unavailable;
        }
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (Flock(descriptor, Exclusive | NoWait) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            detail = Owner(handle);
            handle.Dispose();
            if (error == WouldBlock) return Outcome.HeldByAnother;
            detail = $"{path} cannot be locked (error {error})";
            return Outcome.Unavailable;
        }
        WriteOwner(handle);
        taken = new DataFolderLock(handle);
        detail = "";
        return Outcome.Taken;
    }

    private static Outcome TakeOnWindows(string path, out DataFolderLock? taken, out string detail)
    {
        taken = null;
        detail = "";
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            WriteOwner(stream.SafeFileHandle);
            taken = new DataFolderLock(stream);
            return Outcome.Taken;
        }
        catch (IOException) when (File.Exists(path))
        {
            return Outcome.HeldByAnother;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            detail = $"{path} cannot be opened ({e.Message})";
            return Outcome.Unavailable;
        }
    }

    /// <summary>Writes this process's id into the file, for the message of a second copy.</summary>
    private static void WriteOwner(SafeFileHandle handle)
    {
        try
        {
            var text = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
            RandomAccess.SetLength(handle, 0);
            RandomAccess.Write(handle, text, 0);
        }
        catch (IOException)
        {
            // The id is only a courtesy.
        }
    }

    /// <summary>"process N" as the holder wrote it, or "" when the file does not say.</summary>
    private static string Owner(SafeFileHandle handle)
    {
        try
        {
            var buffer = new byte[16];
            var read = RandomAccess.Read(handle, buffer, 0);
            var text = System.Text.Encoding.ASCII.GetString(buffer, 0, read).Trim();
            return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? $"process {id}" : "";
        }
        catch (IOException)
        {
            return "";
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenNative(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int descriptor, int operation);
}
