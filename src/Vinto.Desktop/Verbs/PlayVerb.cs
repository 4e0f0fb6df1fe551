using Vinto.Desktop.CommandLine;
using Vinto.Engine;

namespace Vinto.Desktop.Verbs;

/// <summary>Plays the game in a window: the default verb.</summary>
internal sealed class PlayVerb : IVerb
{
    public string Name => "play";
    public string Usage => "vinto [play] [options]";
    public string Summary => "Opens the game's window and plays.";

    public IReadOnlyList<OptionDefinition> Options { get; } =
    [
        new("data-dir", "DIR", "keep settings, saves and logs in DIR (default: the platform's folders, or $VINTO_HOME)"),
        new("seed", "N", "seed the game's random numbers with N, for a repeatable game"),
        new("mode", "MODE", "go straight into a mode: classic, time, levels or daily (default: the splash, then the main menu)"),
        new("date", "YYYY-MM-DD", "with --mode daily: play that past day's daily challenge, for practice (default: today's)"),
        new("frames", "N", "run N frames, then quit the way closing the window does"),
        new("screenshot", "FILE", "save a PNG of the window as its last frame showed it, when the game ends"),
    ];

    public int Run(ParsedArguments arguments, TextWriter output, TextWriter error)
    {
        var settings = PlaySettings.From(arguments);
        AppDirectories directories;
        try
        {
            directories = AppDirectories.Resolve("vinto", settings.DataDirectory);
            directories.Create();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"vinto: could not start: the folders for the game's files cannot be made ({e.Message})");
            return ExitCodes.Failure;
        }

        using var fileLog = FileLog.Open(Path.Combine(directories.State, "vinto.log"), error);
        var startLog = new Log();
        startLog.AddSink(fileLog.Write);
        startLog.Info($"Vinto {CommandLineApp.Version} starting: mode {settings.Mode ?? "menu"}, seed {settings.Seed?.ToString() ?? "random"}; "
            + $"config {directories.Config}, data {directories.Data}, state {directories.State}");

        using var folderLock = TakeFolderLock(directories, startLog, fileLog, error, out var refused);
        if (refused) return ExitCodes.AlreadyRunning;
        if (folderLock is not null) RemoveLeftTemporaryFiles(directories, startLog);

        var session = GameSession.Start(settings, directories, startLog, fileLog, error);
        if (session.ExitCode is { } failed) return failed;
        using var window = session.Window!;
        return session.Play(window, session.Host!);
    }

    /// <summary>What writes killed before their rename left behind; with the lock held, no other copy is writing them.</summary>
    private static void RemoveLeftTemporaryFiles(AppDirectories directories, Log log)
    {
        // Distinct compares the path strings, so a folder that serves more than one purpose is
        // scanned once. The counts of the folders are added up, and a total of 0 logs nothing.
        var folders = new[] { directories.Data, Path.Combine(directories.Data, Vinto.Replays.MoveRecorder.FolderName), directories.Config, directories.State };
        var removed = folders.Distinct().Sum(AtomicFile.RemoveLeftTemporaryFiles);
        if (removed > 0) log.Info($"Removed {removed} temporary file(s) left by writes that were cut short");
    }

    /// <summary>
    /// The lock of every folder the game writes (data, config, state), or null when refused: another copy holds one of
    /// them (said on the terminal, in the log and in a desktop notification), or something in a lock file's place can
    /// be neither set aside nor replaced. A folder whose file system has no locks is played on without, with a warning.
    /// </summary>
    private static DataFolderLock? TakeFolderLock(AppDirectories directories, Log startLog, FileLog fileLog, TextWriter error, out bool refused)
    {
        refused = false;
        string[] folders = [directories.Data, directories.Config, directories.State];
        switch (DataFolderLock.TryTake(folders, startLog.Warning, out var taken, out var folder, out var detail))
        {
            case DataFolderLock.Outcome.Taken:
                return taken;
            case DataFolderLock.Outcome.Blocked:
                refused = true;
                Refuse($"The folder {folder} cannot be locked: {detail}. This copy exits so that no other copy can overwrite its progress.", startLog, fileLog, error);
                return null;
            default:
                refused = true;
                var holder = detail.Length == 0 ? "" : $" ({detail})";
                var role = folder == Path.GetFullPath(directories.Data) ? "data" : folder == Path.GetFullPath(directories.Config) ? "config" : "state";
                Refuse($"Vinto is already running with the {role} folder {folder}{holder}; this copy exits so that the two do not overwrite each other's progress.", startLog, fileLog, error);
                return null;
        }
    }

    private static void Refuse(string message, Log startLog, FileLog fileLog, TextWriter error)
    {
        // Expected and handled: nothing of the player's was touched, so the log keeps it as a warning.
        fileLog.Write(LogLevel.Warning, message, echo: false);
        error.WriteLine("vinto: " + message);
        AlreadyRunningNotice.Show(message, startLog);
    }
}
