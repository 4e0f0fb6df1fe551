/*
 * Puts a FIFO, a folder or a link to a device where a file belongs, runs the code that reads or
 * writes there, and checks that it comes back with a reason. Files hands the names in Readers to
 * the theories, and each case looks its name up again to run that reader on a temporary folder
 * with a fresh Log, then inspects the log lines and what is left on disk. The other tests call the
 * file helpers, the replay reader, the log and the save tool directly. Cases that need mkfifo or a
 * device under /dev return early or skip that path where it is missing.
 */
using System.Diagnostics;
using Vinto.Core.Settings;
using Vinto.Engine;
using Vinto.Engine.Raylib;
using Vinto.Modes;
using Vinto.Modes.Classic;
using Vinto.Saves;
using Vinto.Services.Analytics;
using Vinto.Services.GameServices;
using Vinto.Services.Notifications;

namespace Vinto.Tests.Reliability;

/// <summary>
/// A FIFO, a device or a folder where the game expects one of its files: never opened as a file (a FIFO blocks the
/// open, /dev/zero never ends), logged, moved aside where it can be, and never replaced by a write.
/// </summary>
public sealed class NonRegularFileTests : IDisposable
{
    /// <summary>A guard against a hang, not a measure: a FIFO that is opened blocks until the test gives up.</summary>
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(30);
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case starts with an empty folder and
    /// a search for ".damaged-" finds only what that case moved.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("vinto-special-").FullName;

    /// <summary>
    /// The recursive delete removes links and FIFOs as entries, without following or opening them,
    /// so a link to /dev/zero is no obstacle.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Each file the game reads at start-up, by name, with the read the game makes of it.</summary>
    public static TheoryData<string> Files => new(Readers.Keys);

    /// <summary>
    /// The key is also the name the tests put the obstacle under, so it must equal the file name
    /// used inside its delegate. An entry added here joins both theories that use Files.
    /// </summary>
    private static readonly Dictionary<string, Action<string, Log>> Readers = new()
    {
        ["preferences.json"] = (folder, log) => _ = new PreferenceStore(Path.Combine(folder, "preferences.json"), log),
        ["settings.json"] = (folder, log) => _ = GameSettings.Load(folder, log),
        ["game-services.json"] = (folder, log) => _ = GameServicesStore.Open(folder, log),
        ["window.json"] = (folder, log) => _ = WindowState.Load(Path.Combine(folder, "window.json"), log),
        ["gamesave.save"] = (folder, log) => _ = SavedGameFiles.Read<Save>(Path.Combine(folder, "gamesave.save"), "Vinto", log),
        ["reminder.json"] = (folder, log) =>
        {
            var deferred = new DeferredLog(log);
            _ = new DesktopNotificationService(Path.Combine(folder, "reminder.json"), TimeProvider.System, null, deferred, new FrameQueue());
            // The tests look at log.Recent, so what the service wrote to the deferred log has to
            // be drained into log before the reader returns.
            deferred.Drain();
        },
        ["events.jsonl"] = (folder, log) =>
        {
            var deferred = new DeferredLog(log);
            // This entry reaches its file by appending a line, not by loading it.
            new EventLogFile(Path.Combine(folder, "events.jsonl"), 1024 * 1024, deferred).Append("{}");
            deferred.Drain();
        },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public async Task A_fifo_in_place_of_a_file_is_not_opened_but_logged_and_moved_aside(string name)
    {
        if (!OperatingSystem.IsLinux()) return;
        var path = Path.Combine(_folder, name);
        Run("mkfifo", path);
        var log = new Log();

        // The reader runs on another thread because a blocked open cannot be cancelled; the test
        // thread stays free to give up after HangGuard.
        var read = Task.Run(() => Readers[name](_folder, log));

        Assert.True(await Task.WhenAny(read, Task.Delay(HangGuard)) == read, $"reading {name} hung on the FIFO");
        Assert.Contains(log.Recent, line => line.Contains("not a regular file", StringComparison.Ordinal));
        // Only the start of the new name is compared, as the part after ".damaged-" varies.
        Assert.Contains(Directory.GetFileSystemEntries(_folder), entry => Path.GetFileName(entry).StartsWith(name + ".damaged-", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void A_folder_in_place_of_a_file_is_set_aside_whole_so_the_file_can_be_written_again(string name)
    {
        var path = Path.Combine(_folder, name);
        Directory.CreateDirectory(path);
        // The inner file is a witness: finding it under the new name shows that the folder was
        // renamed with its contents, not emptied or recreated.
        File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
        var log = new Log();

        Readers[name](_folder, log);

        var aside = Assert.Single(Directory.GetDirectories(_folder, name + ".damaged-*"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside.txt")));
        Assert.Contains(log.Recent, line => line.Contains(aside, StringComparison.Ordinal));
        Assert.False(Directory.Exists(path), $"{name} is still a folder");
        // This write can succeed only once the folder has left the path, since AtomicFile throws
        // for a folder.
        AtomicFile.WriteAllText(path, "{}");
        Assert.Equal("{}", File.ReadAllText(path));
    }

    [Fact]
    public void A_folder_in_place_of_the_log_is_set_aside_and_the_log_written_again()
    {
        var path = Path.Combine(_folder, "vinto.log");
        Directory.CreateDirectory(path);
        using var console = new StringWriter();

        // The log is disposed at the end of this block, before its file is read back below.
        using (var log = Vinto.Desktop.FileLog.Open(path, console))
            log.Write(LogLevel.Info, "after the folder");

        Assert.Contains("after the folder", File.ReadAllText(path));
        var aside = Assert.Single(Directory.GetDirectories(_folder, "vinto.log.damaged-*"));
        Assert.Contains($"it was moved to {aside}", console.ToString());
    }

    /// <summary>
    /// Narrower than Files: the two readers that use a DeferredLog, for reminder.json and
    /// events.jsonl, are not run here.
    /// </summary>
    [Theory]
    [InlineData("preferences.json")]
    [InlineData("settings.json")]
    [InlineData("game-services.json")]
    [InlineData("window.json")]
    [InlineData("gamesave.save")]
    public void A_link_to_dev_zero_is_refused_without_reading_it_and_only_the_link_is_moved(string name)
    {
        if (!File.Exists("/dev/zero")) return;
        File.CreateSymbolicLink(Path.Combine(_folder, name), "/dev/zero");
        var log = new Log();
        var before = GC.GetAllocatedBytesForCurrentThread();

        // Called directly and not through Task.Run, because the allocation counter covers the
        // current thread only.
        Readers[name](_folder, log);

        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 64L * 1024 * 1024, "the read went on into /dev/zero");
        Assert.Contains(log.Recent, line => line.Contains("not a regular file", StringComparison.Ordinal));
        // The device must still be there after the move, which shows that the link was renamed and
        // not its target.
        Assert.Equal(FileKind.Special, FileKinds.Of("/dev/zero"));
        Assert.True(FileKinds.IsDevice("/dev/zero"));
    }

    [Fact]
    public void A_read_stops_at_its_limit_whatever_the_length_says_and_a_replay_of_dev_zero_is_refused()
    {
        if (!File.Exists("/dev/zero")) return;
        var problem = "";
        Assert.Null(Vinto.Replays.ReplayFile.TryRead("/dev/zero", out problem));
        Assert.Contains("not a regular file", problem);
        Assert.Null(Vinto.Replays.ReplayFile.TryRead(_folder, out problem));
        Assert.Contains("is a folder", problem);

        var big = Path.Combine(_folder, "big");
        File.WriteAllBytes(big, new byte[1001]);
        // The limit is inclusive: 1001 bytes pass a limit of 1001, while a limit of 1000 throws
        // instead of returning a shortened array.
        Assert.Equal(1001, BoundedFile.ReadAllBytes(big, 1001).Length);
        Assert.Throws<InvalidDataException>(() => BoundedFile.ReadAllBytes(big, 1000));
    }

    [Fact]
    public async Task A_fifo_put_in_place_after_the_check_still_cannot_hold_the_open()
    {
        if (!OperatingSystem.IsLinux()) return;
        var fifo = Path.Combine(_folder, "swapped");
        Run("mkfifo", fifo);

        // Opening the FIFO directly, with no look at the path first, stands for a swap made just
        // after such a look.
        var open = Task.Run(() => Assert.Throws<NotRegularFileException>(() => FileKinds.OpenRegularForRead(fifo)));

        Assert.True(await Task.WhenAny(open, Task.Delay(HangGuard)) == open, "the open waited for a writer");
        // WhenAny does not rethrow, so this await is what brings a failed Assert.Throws out of the
        // task.
        await open;
    }

    [Fact]
    public void A_write_goes_through_a_link_to_its_target_and_the_link_stays_a_link()
    {
        var synced = Directory.CreateDirectory(Path.Combine(_folder, "synced")).FullName;
        var target = Path.Combine(synced, "preferences.json");
        File.WriteAllText(target, "old");
        var link = Path.Combine(_folder, "preferences.json");
        // The relative target is resolved from the link's own folder. A write that renamed its
        // temporary file over the link would leave "old" in the target and a null LinkTarget.
        File.CreateSymbolicLink(link, Path.Combine("synced", "preferences.json"));

        AtomicFile.WriteAllText(link, "new");

        Assert.NotNull(new FileInfo(link).LinkTarget);
        Assert.Equal("new", File.ReadAllText(target));
        // Both folders are searched, so a leftover temporary file shows whether it was made beside
        // the link or beside the target.
        Assert.Empty(Directory.GetFiles(_folder, ".*.tmp").Concat(Directory.GetFiles(synced, ".*.tmp")));
    }

    [Fact]
    public void A_write_over_a_fifo_a_device_or_a_folder_fails_with_its_reason_and_leaves_it_alone()
    {
        var fifo = Path.Combine(_folder, "fifo");
        if (OperatingSystem.IsLinux()) Run("mkfifo", fifo);
        var toFull = Path.Combine(_folder, "full.png");
        if (File.Exists("/dev/full")) File.CreateSymbolicLink(toFull, "/dev/full");
        var folder = Directory.CreateDirectory(Path.Combine(_folder, "folder")).FullName;
        var json = Path.Combine(_folder, "empty.json");
        // The JSON is a valid empty save, so the Encode below can only be refused because of its
        // destination.
        File.WriteAllText(json, SaveJson.ToJson(Save.Schema, new Save(), "Vinto"));

        foreach (var (path, reason) in new[] { (fifo, "not a regular file"), (toFull, "not a regular file"), (folder, "is a folder") })
        {
            // Skips the FIFO or the link where this system could not provide it; the folder case
            // runs everywhere.
            if (!File.Exists(path) && !Directory.Exists(path)) continue;
            var error = Assert.Throws<NotRegularFileException>(() => AtomicFile.WriteAllBytes(path, [1, 2, 3]));
            Assert.Contains(reason, error.Message);
            using var output = new StringWriter();
            using var errors = new StringWriter();
            Assert.NotEqual(SaveTool.Ok, new SaveTool(SaveSchemas.All).Encode(json, path, output, errors));
            Assert.Contains(reason, errors.ToString());
            Assert.Equal("", output.ToString());
        }
        Assert.True(FileKinds.IsDevice("/dev/full") || !File.Exists("/dev/full"));
        if (File.Exists(toFull)) Assert.NotNull(new FileInfo(toFull).LinkTarget);
        Assert.Equal(FileKind.Directory, FileKinds.Of(folder));
    }

    private static void Run(string program, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args) { UseShellExecute = false }) ?? throw new InvalidOperationException(program);
        process.WaitForExit();
        // A failed mkfifo stops the test here, before a missing FIFO could be mistaken for a
        // result.
        Assert.Equal(0, process.ExitCode);
    }
}
