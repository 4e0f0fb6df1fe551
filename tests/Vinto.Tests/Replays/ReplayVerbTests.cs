/*
 * Starts the program as a separate process with the replay verb and judges it by exit code and
 * printed text. Each test first plays a short game in-process and writes its recording to a folder
 * of its own, which is also handed to the process and deleted in Dispose. Headless runs cover the
 * end state, altered or unreadable files and awkward temporary folders. The window runs need a
 * virtual display, started before the program.
 */
using Vinto.Replays;
using Vinto.Tests.EndToEnd;
using Vinto.Tests.Support;

namespace Vinto.Tests.Replays;

/// <summary>The real program's "replay" verb on a recorded game: headless and in a window on a virtual display.</summary>
public sealed class ReplayVerbTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the random name gives each case its own
    /// folder and no run sees another's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vinto-tests", Guid.NewGuid().ToString("N"));

    public ReplayVerbTests() => Directory.CreateDirectory(_folder);

    /// <summary>A short Classic game with merges, written as a replay file; returns the file and the game's end.</summary>
    private (string File, ReplayState End) RecordedGame(Action<ReplayDocument>? change = null)
    {
        // The game is disposed on return, so the recording is copied into the test's folder and
        // the end state is captured before that.
        using var game = new ClassicGame(5);
        for (var i = 0; i < 12 && GreedyMoves.Slot(game.Gm) is { } slot; i++)
        {
            game.DragNextTileTo(slot.Row, slot.Col);
            game.Settle();
        }
        game.Gm.SaveGameToFile();
        var document = ReplayFile.TryRead(game.Gm.Recorder.CurrentPath, out var problem) ?? throw new InvalidOperationException(problem);
        // Changes the moves after the game has ended. The end state in the document and the one
        // returned still belong to the unchanged game.
        change?.Invoke(document);
        var file = Path.Combine(_folder, "bug-report.json");
        ReplayFile.Write(file, document);
        return (file, game.Gm.CaptureReplayState("end"));
    }

    /// <summary>
    /// Must match the program's layout character for character: a two-space indent, then numbers
    /// padded to three and parted by a space, with a dot for 0. The row 0, 1, 12, 0 becomes "    .
    /// 1  12   .".
    /// </summary>
    private static string BoardLines(ReplayState state) =>
        string.Join('\n', state.Board.Select(row => "  " + string.Join(' ', row.Select(n => n == 0 ? "  ." : n.ToString(System.Globalization.CultureInfo.InvariantCulture).PadLeft(3)))));

    [Fact]
    public void Headless_replay_prints_the_recorded_end_board_score_and_coins()
    {
        var (file, end) = RecordedGame();

        var output = GameProcess.RunVerb(_folder, "replay", file, "--headless");

        Assert.Contains("Reached the recorded end state.", output);
        // The expected rows are joined with a bare line feed, so the output's line endings are
        // brought to the same form first.
        Assert.Contains(BoardLines(end), output.ReplaceLineEndings("\n"));
        Assert.Contains($"Score: {end.Score}", output);
        Assert.Contains($"Coins: {end.Coins}", output);
    }

    public static TheoryData<string, string> Failures => new()
    {
        // what is wrong with the file, what the program says
        { "moves", "Did NOT reach the recorded end state." },
        { "damaged", "cannot be replayed" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_replay_that_cannot_reach_its_end_or_cannot_be_read_exits_with_failure(string fault, string message)
    {
        // Dropping the first place move leaves a readable file whose remaining moves no longer
        // lead to the recorded end.
        var (file, _) = RecordedGame(fault == "moves" ? d => d.Moves.RemoveAt(d.Moves.FindIndex(m => m.Kind == ReplayMoveKinds.Place)) : null);
        // Keeping only the first 40 characters cuts the JSON off in the middle, so the file fails
        // at reading, before any move is played.
        if (fault == "damaged") File.WriteAllText(file, File.ReadAllText(file)[..40]);

        using var run = GameProcess.Start(null, _folder, "replay", file, "--headless");

        Assert.Equal(1, run.WaitForExit(GameProcess.ExitTimeout));
        Assert.True(run.Output.Contains(message, StringComparison.Ordinal), run.Output);
    }

    [Fact]
    public void The_window_replays_the_game_with_the_code_of_play_and_ends_on_the_recorded_state()
    {
        var (file, end) = RecordedGame();
        using var display = VirtualDisplay.Start();

        // Declared after the display and therefore disposed before it, so the program does not
        // lose its screen while still running.
        using var run = GameProcess.Start(display.Name, _folder, "replay", file, "--speed", "4");

        Assert.True(run.WaitForExit(GameProcess.ExitTimeout) == 0, run.Output);
        Assert.Contains("Reached the recorded end state.", run.Output);
        Assert.Contains($"Score: {end.Score}", run.Output);
    }

    [Fact]
    public void Escape_in_the_window_stops_the_replay_and_closes_it_with_failure()
    {
        var (file, _) = RecordedGame();
        using var display = VirtualDisplay.Start();
        var keys = new Xdotool(display.Name);

        // A tenth of the speed: the replay is far from its end when Escape comes.
        using var run = GameProcess.Start(display.Name, _folder, "replay", file, "--speed", "0.1");
        run.WaitUntil(() => keys.FindWindow(run.Id) is not null, GameProcess.ExitTimeout, "the window to appear");
        // A key pressed before the window takes keys is lost: Escape again until the program ends.
        for (var i = 0; i < 30 && !run.HasExited; i++)
        {
            // At most 30 presses half a second apart, about 15 seconds in all; the loop ends as
            // soon as the program has exited.
            keys.Key("Escape");
            Thread.Sleep(500);
        }

        Assert.True(run.WaitForExit(GameProcess.ExitTimeout) == 1, run.Output);
        Assert.Contains("stopped by the viewer", run.Output, StringComparison.Ordinal);
        Assert.Contains("Did NOT reach the recorded end state.", run.Output, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temporary-file clean-up.
        }
    }

    /// <summary>
    /// .NET takes its temporary folder from TMPDIR on Unix. In one case that path is a regular
    /// file, in the other nothing exists there.
    /// </summary>
    [Theory]
    [InlineData("a file")]
    [InlineData("missing")]
    public void An_unusable_temporary_folder_is_a_clear_error_not_a_crash(string kind)
    {
        var (file, _) = RecordedGame();
        var temp = Path.Combine(_folder, "tmp");
        if (kind == "a file") File.WriteAllText(temp, "");

        using var replay = GameProcess.Start(null, _folder, new Dictionary<string, string> { ["TMPDIR"] = temp }, "replay", file, "--headless");

        Assert.Equal(1, replay.WaitForExit(GameProcess.ExitTimeout));
        Assert.Contains("no private folder for the replay can be made", replay.Output);
        // Stack trace lines in .NET begin with this text, so its absence shows that the error was
        // reported as a message.
        Assert.DoesNotContain("   at ", replay.Output);
    }

    [Fact]
    public void A_link_planted_in_the_temporary_folder_cannot_take_the_replays_files()
    {
        var (file, _) = RecordedGame();
        var temp = Directory.CreateDirectory(Path.Combine(_folder, "tmp")).FullName;
        var victim = Directory.CreateDirectory(Path.Combine(_folder, "victim")).FullName;
        // The link has a name the replay might use for its own folder and leads to another one.
        // Files written through it would end up in the victim folder.
        File.CreateSymbolicLink(Path.Combine(temp, "vinto-replay"), victim);

        using var replay = GameProcess.Start(null, _folder, new Dictionary<string, string> { ["TMPDIR"] = temp }, "replay", file, "--headless");

        Assert.Equal(0, replay.WaitForExit(GameProcess.ExitTimeout));
        Assert.Empty(Directory.GetFileSystemEntries(victim));
        // Only the link may remain: the replay has to succeed without it and leave nothing of its
        // own in the temporary folder.
        Assert.Equal(["vinto-replay"], Directory.GetFileSystemEntries(temp).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("folder", "is a folder")]
    [InlineData("/dev/zero", "not a regular file")]
    public void A_folder_or_a_device_given_as_the_recording_is_named_for_what_it_is(string what, string message)
    {
        // Attribute arguments must be constants, so the word "folder" stands for the path made at
        // run time. Reading /dev/zero never comes to an end, so a program that simply read it
        // would run into the exit timeout.
        var path = what == "folder" ? _folder : what;
        using var replay = GameProcess.Start(null, _folder, "replay", path, "--headless");

        Assert.Equal(1, replay.WaitForExit(GameProcess.ExitTimeout));
        Assert.Contains(message, replay.Output);
    }
}
