using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Vinto.Engine;

namespace Vinto.Desktop;

/// <summary>
/// One copy of the game per folder it writes: an exclusive advisory lock (flock) on "vinto.lock" in each folder,
/// held while the game runs. The kernel drops it when the process ends, however it ends, so a crash never leaves it
/// stuck. On Windows the file is held open unshared, which is a lock there.
/// The lock file is treated like the game's other files: a link is not followed, a FIFO cannot hold the open, and
/// anything but a regular file of the game's own is set aside as damaged before a fresh one is taken.
/// </summary>
internal sealed partial class DataFolderLock : IDisposable
{
    public const string FileName = "vinto.lock";
    private readonly List<IDisposable> _held;

    private DataFolderLock(List<IDisposable> held) => _held = held;

    /// <summary>What trying to take the lock found.</summary>
    public enum Outcome
    {
        Taken,
        HeldByAnother,
        /// <summary>The file system has no locks (or cannot be written at all): the game runs without the lock.</summary>
        Unavailable,
        /// <summary>Something in the lock file's place could not be set aside and replaced: the folder is not played on.</summary>
        Blocked,
    }

    /// <summary>Takes the lock of one folder; what was set aside is said in <paramref name="detail"/> when taken.</summary>
    public static Outcome TryTake(string folder, out DataFolderLock? taken, out string detail)
    {
        var notes = new List<string>();
        var outcome = TryTake([folder], notes.Add, out taken, out _, out detail);
        if (outcome == Outcome.Taken && taken!._held.Count == 0)
        {
            taken.Dispose();
            taken = null;
            return Outcome.Unavailable;
        }
        if (outcome == Outcome.Taken) detail = string.Join("; ", notes);
        return outcome;
    }

    /// <summary>
    /// Takes the lock of every distinct folder, in order; on the first folder held by another copy or blocked, lets go
    /// of the others and says which folder it was. A folder whose file system has no locks is told to
    /// <paramref name="note"/> and skipped, as is each odd thing set aside.
    /// </summary>
    public static Outcome TryTake(IEnumerable<string> folders, Action<string> note, out DataFolderLock? taken, out string folder, out string detail)
    {
        taken = null;
        folder = "";
        detail = "";
        var held = new List<IDisposable>();
        var identities = new HashSet<(ulong Device, ulong Node)>();
        foreach (var candidate in folders.Select(Path.GetFullPath).Distinct(StringComparer.Ordinal))
        {
            var outcome = OperatingSystem.IsWindows()
                ? TakeOnWindows(Path.Combine(candidate, FileName), out var one, out detail)
                : TakeOnUnix(Path.Combine(candidate, FileName), identities, note, out one, out detail);
            switch (outcome)
            {
                case Outcome.Taken:
                    if (one is not null) held.Add(one);
                    continue;
                case Outcome.Unavailable:
                    note($"The folder {candidate} cannot be locked ({detail}); a second copy of the game on it would not be stopped");
                    continue;
                default:
                    foreach (var h in held) h.Dispose();
                    folder = candidate;
                    return outcome;
            }
        }
        taken = new DataFolderLock(held);
        return Outcome.Taken;
    }

    public void Dispose()
    {
        foreach (var held in _held) held.Dispose();
        _held.Clear();
    }

    /// <summary>
    /// The lock file opened and locked, or else the odd thing in its place set aside and a fresh one taken. A second
    /// path to a file already locked (the same folder under another name) needs nothing more.
    /// </summary>
    private static Outcome TakeOnUnix(string path, HashSet<(ulong, ulong)> identities, Action<string> note, out IDisposable? taken, out string detail)
    {
        var attempt = UnixLockFile.Open(path, identities, out var handle, out detail);
        if (attempt == UnixLockFile.Result.Odd)
        {
            if (!AtomicFile.TryMoveAside(path, out var aside))
            {
                var reason = aside.StartsWith(path + " (", StringComparison.Ordinal) ? aside[(path.Length + 2)..^1] : aside;
                detail = $"{path} is {detail} and cannot be set aside ({reason}); remove it and start again";
                taken = null;
                return Outcome.Blocked;
            }
            note($"The lock file {path} was {detail}; kept as {aside}, and a new one is taken");
            attempt = UnixLockFile.Open(path, identities, out handle, out detail);
            if (attempt == UnixLockFile.Result.Odd) detail = $"{path} is {detail} even after the first was set aside; remove it and start again";
        }
        taken = null;
        switch (attempt)
        {
            case UnixLockFile.Result.Locked:
                WriteOwner(handle!);
                taken = handle;
                return Outcome.Taken;
            case UnixLockFile.Result.AlreadyLocked:
                return Outcome.Taken;
            case UnixLockFile.Result.Held:
                return Outcome.HeldByAnother;
            case UnixLockFile.Result.NoLocks:
                return Outcome.Unavailable;
            default:
                return Outcome.Blocked;
        }
    }

    private static Outcome TakeOnWindows(string path, out IDisposable? taken, out string detail)
    {
        taken = null;
        detail = "";
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            WriteOwner(stream.SafeFileHandle);
            taken = stream;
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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // The id is only a courtesy.
        }
    }

    /// <summary>"process N" as the holder wrote it, or "" when the file does not say.</summary>
    internal static string Owner(SafeFileHandle handle)
    {
        try
        {
            var buffer = new byte[16];
            var read = RandomAccess.Read(handle, buffer, 0);
            var text = System.Text.Encoding.ASCII.GetString(buffer, 0, read).Trim();
            return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? $"process {id}" : "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return "";
        }
    }
}
