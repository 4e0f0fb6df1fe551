/*
 * Puts odd things where the lock file belongs and checks what DataFolderLock.TryTake answers and
 * what is left on disk afterwards. Each test works under one temporary root with a data folder to
 * lock and an outside folder, whose secret file shows whether anything was written through a link.
 * Plant creates the odd thing, the first TryTake must succeed, and a second one while the first is
 * held must be refused. Tests that need Linux, root or a system tool return early without them,
 * and Dispose undoes what would keep the root from being deleted.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using Vinto.Desktop;
using Vinto.Engine;
using Vinto.Tests.Engine;

namespace Vinto.Tests.Desktop;

/// <summary>
/// The lock file treated like the game's other files: whatever stands in its place is never written through, never
/// holds the start, and is set aside for a fresh lock, so a second copy is always stopped; what cannot be set aside
/// keeps the game off the folder.
/// </summary>
public sealed class DataFolderLockTests : IDisposable
{
    /// <summary>A guard against a hang, not a measure.</summary>
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(30);
    private readonly TempFolder _root = new();
    /// <summary>
    /// Sockets stay open here until Dispose, so they still exist while the lock is being taken.
    /// </summary>
    private readonly List<IDisposable> _cleanUp = [];
    /// <summary>
    /// True while the lock file may carry the immutable flag, which Dispose must then clear.
    /// </summary>
    private bool _immutable;

    /// <summary>
    /// xUnit creates a new instance for each test case, so each case starts with its own folders
    /// and an untouched secret.
    /// </summary>
    public DataFolderLockTests()
    {
        Folder = Directory.CreateDirectory(_root.File("data")).FullName;
        Outside = Directory.CreateDirectory(_root.File("outside")).FullName;
        File.WriteAllText(Secret, "the player's own file");
    }

    private string Folder { get; }
    private string Outside { get; }
    private string Secret => Path.Combine(Outside, "secret.txt");
    private string LockPath => Path.Combine(Folder, DataFolderLock.FileName);
    /// <summary>
    /// Root passes file permission checks, and setting the immutable flag needs its rights, so some
    /// cases depend on it.
    /// </summary>
    private static bool IsRoot => Environment.UserName == "root";

    /// <summary>
    /// The order matters: an immutable file cannot be deleted even by root, so the flag goes before
    /// the folder does.
    /// </summary>
    public void Dispose()
    {
        foreach (var item in _cleanUp) item.Dispose();
        if (_immutable) Run("chattr", "-i", LockPath);
        _root.Dispose();
    }

    /// <summary>
    /// These names must match the cases in Plant. A name without a case there plants nothing yet
    /// returns true, and the test then fails for want of a file set aside.
    /// </summary>
    public static TheoryData<string> OddThings => ["a link to a file outside", "a dangling link", "a FIFO", "a folder", "a socket", "a hard link", "a file the game may not write"];

    [Theory]
    [MemberData(nameof(OddThings))]
    public async Task Whatever_stands_in_the_lock_files_place_is_set_aside_untouched_and_a_second_copy_is_still_stopped(string odd)
    {
        if (!OperatingSystem.IsLinux()) return;
        var setAside = Plant(odd);

        // Taken on another thread because opening a FIFO can block until someone opens its other
        // end. The tuple is evaluated left to right, so held and detail are set by the time they
        // are read.
        var take = Task.Run(() => (Outcome: DataFolderLock.TryTake(Folder, out var held, out var detail), Held: held, Detail: detail));
        // Checks which task finished first; awaiting take directly would hang the test along with
        // the lock.
        Assert.True(await Task.WhenAny(take, Task.Delay(HangGuard)) == take, $"taking the lock hung on {odd}");
        var (outcome, held, detail) = await take;
        // Holds the first lock to the end of the test, so the second attempt meets it.
        using var first = held;

        Assert.Equal(DataFolderLock.Outcome.Taken, outcome);
        Assert.Equal(FileKind.Regular, FileKinds.Of(LockPath));
        Assert.Null(new FileInfo(LockPath).LinkTarget);
        Assert.Equal("the player's own file", File.ReadAllText(Secret));
        // Lists the outside folder as well as reading the secret, because writing through the
        // dangling link would create a new file there.
        Assert.Equal([Secret], Directory.GetFileSystemEntries(Outside));
        var kept = Directory.GetFileSystemEntries(Folder, DataFolderLock.FileName + ".damaged-*");
        if (setAside) Assert.Contains($"kept as {Assert.Single(kept)}", detail);
        else Assert.Empty(kept);

        // The second attempt comes from this same process and must still be refused, with this
        // process named as the holder.
        Assert.Equal(DataFolderLock.Outcome.HeldByAnother, DataFolderLock.TryTake(Folder, out var second, out var holder));
        Assert.Null(second);
        Assert.Equal($"process {Environment.ProcessId}", holder);
    }

    [Fact]
    public void What_can_be_neither_moved_nor_opened_keeps_the_game_off_the_folder_and_is_left_as_it_was()
    {
        if (!OperatingSystem.IsLinux() || !IsRoot) return;
        File.WriteAllText(LockPath, "1\n");
        // False when chattr is missing or the file system does not support the flag; the test then
        // ends without a verdict.
        _immutable = Run("chattr", "+i", LockPath);
        if (!_immutable) return;
        Assert.Equal(DataFolderLock.Outcome.Blocked, DataFolderLock.TryTake(Folder, out var held, out var detail));
        Assert.Null(held);
        Assert.Contains("immutable", detail);
        Assert.Contains("remove it", detail);
        // Turns false only if clearing the flag worked; otherwise Dispose tries once more.
        _immutable = !Run("chattr", "-i", LockPath);

        // A device is never moved, not even as damaged.
        File.Delete(LockPath);
        // Makes a character device node. Where that is not permitted, as in many containers, the
        // device half is skipped.
        if (!Run("mknod", LockPath, "c", "1", "3")) return;
        Assert.True(FileKinds.IsDevice(LockPath));
        Assert.Equal(DataFolderLock.Outcome.Blocked, DataFolderLock.TryTake(Folder, out held, out detail));
        Assert.Null(held);
        Assert.True(FileKinds.IsDevice(LockPath), "the device was moved or replaced");
        Assert.Contains("a device", detail);
    }

    [Fact]
    public void Every_folder_the_game_writes_is_locked_so_copies_sharing_only_the_config_folder_are_stopped()
    {
        if (OperatingSystem.IsWindows()) return;
        var shared = Directory.CreateDirectory(_root.File("config")).FullName;
        var other = Directory.CreateDirectory(_root.File("data-2")).FullName;
        var notes = new List<string>();
        // The shared folder is listed twice on purpose: a repeated folder must not be refused
        // because of the lock just taken on it.
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake([Folder, shared, shared], notes.Add, out var first, out _, out _));
        using (first)
        {
            Assert.Empty(notes);
            Assert.Equal(DataFolderLock.Outcome.HeldByAnother, DataFolderLock.TryTake([other, shared], notes.Add, out var second, out var where, out var holder));
            Assert.Null(second);
            Assert.Equal(shared, where);
            Assert.Equal($"process {Environment.ProcessId}", holder);
            // The refused copy let go of the folder it took before it met the held one.
            Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(other, out var free, out _));
            free!.Dispose();
        }

        // One folder by two names (a link) is one lock, and not a fight with itself.
        var alias = _root.File("alias");
        Directory.CreateSymbolicLink(alias, Folder);
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake([Folder, alias], notes.Add, out var both, out _, out _));
        both!.Dispose();
    }

    /// <summary>Puts the odd thing in place; false when it is no odd thing to this user (root may write any file).</summary>
    private bool Plant(string odd)
    {
        switch (odd)
        {
            case "a link to a file outside":
                File.CreateSymbolicLink(LockPath, Secret);
                break;
            case "a dangling link":
                File.CreateSymbolicLink(LockPath, Path.Combine(Outside, "made-by-the-lock"));
                break;
            case "a FIFO":
                Assert.True(Run("mkfifo", LockPath));
                break;
            case "a folder":
                Directory.CreateDirectory(LockPath);
                // A file inside keeps the folder from being removable as an empty one.
                File.WriteAllText(Path.Combine(LockPath, "inside"), "x");
                break;
            case "a socket":
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                // Binding is what creates the socket file at the path.
                socket.Bind(new UnixDomainSocketEndPoint(LockPath));
                _cleanUp.Add(socket);
                break;
            case "a hard link":
                // A hard link is a regular file with no link target, so neither of those checks
                // would reveal it, yet writing to it would change the secret.
                Assert.True(Run("ln", Secret, LockPath));
                break;
            case "a file the game may not write":
                // Another user's file to anyone but root; root may write it, and then simply takes it.
                File.WriteAllText(LockPath, "");
                if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(LockPath, UnixFileMode.UserRead);
                return !IsRoot;
        }
        return true;
    }

    /// <summary>
    /// True when the program ran and exited with 0. A program that cannot be started counts as
    /// false, so callers can skip a test on a machine without the tool.
    /// </summary>
    private static bool Run(string program, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true, RedirectStandardOutput = true });
            process!.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
