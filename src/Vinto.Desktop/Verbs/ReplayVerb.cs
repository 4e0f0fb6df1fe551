/*
 * Replays a recorded game and turns the outcome into printed text and an exit code. Run checks the
 * options and reads the recording before it makes the temporary folder, then passes both to
 * RunHeadless or RunInWindow. Either hands back a ReplayResult, which Print shows; a null from
 * RunInWindow means the session failed, and nothing is printed. Success needs the recorded end
 * state to be reached, not just a replay that ran to its end.
 */
using System.Globalization;
using Vinto.App.Replays;
using Vinto.Desktop.CommandLine;
using Vinto.Engine;
using Vinto.Replays;
using Vinto.Scenes;

namespace Vinto.Desktop.Verbs;

/// <summary>
/// "replay FILE": plays a recorded game back, in the window or headless, in a throw-away folder so that the player's
/// saves, preferences and coins are never touched; prints the end board, score and coins, and fails when the
/// recorded end state was not reached.
/// </summary>
internal sealed class ReplayVerb : IVerb
{
    /// <summary>Seconds the window shows the end before it closes.</summary>
    private const float ShowEndSeconds = 3;

    public string Name => "replay";
    public string Usage => "vinto replay FILE [--headless] [--speed X]";
    public string Summary => "Plays a recorded game (replays/*.json) back and checks it ends as recorded.";

    public IReadOnlyList<OptionDefinition> Options { get; } =
    [
        new("headless", null, "play without a window, as fast as possible"),
        new("speed", "X", "in the window, play X times as fast as recorded (default 1)"),
    ];

    public int Run(ParsedArguments arguments, TextWriter output, TextWriter error)
    {
        if (arguments.Positionals is not [var file]) throw new UsageException("expected one replay FILE");
        // Stays null when the option is absent, so that "--headless --speed 1" can still be
        // refused below; the default of 1 is filled in only for the window.
        var speed = Speed(arguments.Text("speed"));
        var headless = arguments.Has("headless");
        if (headless && speed is not null) throw new UsageException("--speed is for the window; --headless plays as fast as possible");
        var document = ReplayFile.TryRead(file, out var problem);
        if (document is null)
        {
            error.WriteLine($"vinto replay: {file} cannot be replayed: {problem}");
            return ExitCodes.Failure;
        }

        string folder;
        try
        {
            folder = ReplaySandbox.NewFolder();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"vinto replay: no private folder for the replay can be made in {Path.GetTempPath()}: {e.Message}");
            return ExitCodes.Failure;
        }
        // The folder exists from here on, so all later work sits inside this try, and the finally
        // deletes it on success, failure and exceptions alike.
        try
        {
            var result = headless ? RunHeadless(document, folder, error) : RunInWindow(document, folder, speed ?? 1, error);
            if (result is null) return ExitCodes.Failure;
            Print(file, document, result, output);
            if (result.Reached) return ExitCodes.Ok;
            error.WriteLine($"vinto replay: {result.Message}");
            return ExitCodes.Failure;
        }
        catch (Exception e) when (e is Saves.SavedGameFormatException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"vinto replay: {file} cannot be replayed: {e.Message}");
            return ExitCodes.Failure;
        }
        finally
        {
            ReplaySandbox.Delete(folder);
        }
    }

    private static float? Speed(string? text)
    {
        if (text is null) return null;
        // The invariant culture makes "0.5" valid on every system, while "0,5", "0.05" and "NaN"
        // all end in the usage error.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var speed) && float.IsFinite(speed) && speed is >= 0.1f and <= 100)
            return speed;
        throw new UsageException($"--speed expects a number from 0.1 to 100, not '{text}'");
    }

    private static ReplayResult RunHeadless(ReplayDocument document, string folder, TextWriter error)
    {
        var log = new Log();
        // The only sink drops everything below an error, so a normal headless run adds no log
        // lines to the terminal.
        log.AddSink((level, line) =>
        {
            if (level == LogLevel.Error) error.WriteLine("vinto replay: " + line);
        });
        return HeadlessReplay.Run(document, folder, log, HeadlessReplay.FrameTime);
    }

    /// <summary>The same start-up and loop as "play", over the throw-away folder, with the moves fed in by the replay.</summary>
    private static ReplayResult? RunInWindow(ReplayDocument document, string folder, float speed, TextWriter error)
    {
        ReplaySandbox.Prepare(document, folder, new Log());
        var directories = new AppDirectories(folder, folder, folder);
        // Lives inside the temporary folder, and is closed when this method returns, before Run
        // deletes that folder.
        using var fileLog = FileLog.Open(Path.Combine(folder, "vinto.log"), error);
        var startLog = new Log();
        startLog.AddSink(fileLog.Write);
        startLog.Info($"Vinto {CommandLineApp.Version} replaying a {document.Mode} game of {document.Moves.Count} moves, seed {document.Seed}");
        // Seed and mode come from the recording, so the session starts the same game; the two
        // nulls leave out the frame limit and the screenshot.
        var settings = new PlaySettings(folder, document.Seed, document.Mode, null, null);
        var session = GameSession.Start(settings, directories, startLog, fileLog, error);
        // The session's own code is dropped: null makes Run return the general failure code.
        if (session.ExitCode is not null) return null;
        using var window = session.Window!;
        // Must come after Start, which supplies the host and the window's input, and before Play,
        // which runs the game to its end.
        var player = ReplayPlayer.Attach(session.Host!, document, speed, window.Input);
        player.QuitAfterSeconds = ShowEndSeconds;
        if (session.Play(window, session.Host!) != ExitCodes.Ok) return null;
        // No result after a normal end of Play means the window was closed early. The stand-by
        // result has no state, so Print stops after its first two lines and Run fails with this
        // message.
        return player.Result ?? new ReplayResult(false, "the window was closed before the replay finished", null, player.MovesPlayed);
    }

    private static void Print(string file, ReplayDocument document, ReplayResult result, TextWriter output)
    {
        output.WriteLine($"Replay of {file}: {document.Mode} game, seed {document.Seed}, {result.MovesPlayed} of {document.Moves.Count} moves played");
        output.WriteLine(result.Reached ? "Reached the recorded end state." : "Did NOT reach the recorded end state.");
        if (result.State is not { } state) return;
        output.WriteLine("Board:");
        // Cells are three characters wide with 0 shown as a dot, so 0, 3, 12 prints as "  .   3
        // 12" after the indent. Longer numbers are not cut and push their row to the right.
        foreach (var row in state.Board)
            output.WriteLine("  " + string.Join(' ', row.Select(n => n == 0 ? "  ." : n.ToString(CultureInfo.InvariantCulture).PadLeft(3))));
        output.WriteLine($"Next tiles: {state.Next[0]} {state.Next[1]}");
        output.WriteLine($"Score: {state.Score}");
        output.WriteLine($"Coins: {state.Coins}");
        output.WriteLine(state.Stage is { } stage ? $"Level: {state.Level}, stage {stage}" : $"Level: {state.Level}");
    }
}
