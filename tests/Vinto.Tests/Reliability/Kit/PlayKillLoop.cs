using System.Diagnostics;
using Vinto.Engine;
using Vinto.Modes.Classic;
using Vinto.Saves;

namespace Vinto.Reliability;

/// <summary>
/// The parent side of the kills in play: starts a player child on the folder, lets it play a random while, kills it
/// with SIGKILL and reads the saved game through the game's own loading path. The file must be whole and hold a state
/// the child reported, at most one settled move behind its last report (the move in flight), or the move in flight
/// itself when its save landed before its report. The next child resumes from that file.
/// </summary>
public sealed class PlayKillLoop
{
    private readonly Func<string, int, ProcessStartInfo> _child;
    /// <summary>Kills whose restored game is this many settled moves behind or more are failures.</summary>
    public int FailFromBehind { get; init; } = 2;
    private readonly string _folder;
    private readonly Random _random;

    /// <param name="child">The player's command for a folder and a seed; its environment may be set.</param>
    public PlayKillLoop(Func<string, int, ProcessStartInfo> child, string folder, int seed)
    {
        _child = child;
        _folder = folder;
        _random = new Random(seed);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "preferences.json"), """{"ints": {"isTutorialShown": 1}}""");
    }

    public PlayKillReport Run(int kills, int maxPlayMilliseconds = 1500)
    {
        var report = new PlayKillReport();
        var watch = Stopwatch.StartNew();
        for (var kill = 0; kill < kills; kill++)
        {
            var lines = PlayAndKill(_random.Next(maxPlayMilliseconds) + 50, kill);
            report.Kills++;
            Judge(kill, lines, report);
        }
        report.Duration = watch.Elapsed;
        return report;
    }

    private void Judge(int kill, List<string> lines, PlayKillReport report)
    {
        var since = lines.FindLastIndex(l => l is "restart" || l.StartsWith("start ", StringComparison.Ordinal));
        var states = lines.Skip(Math.Max(0, since)).Where(l => l.StartsWith("move ", StringComparison.Ordinal) || l.StartsWith("start ", StringComparison.Ordinal))
            .Select(l => l[(l.LastIndexOf(' ') + 1)..]).ToList();
        var moves = lines.Count(l => l.StartsWith("move ", StringComparison.Ordinal));
        report.Moves += moves;
        var read = SavedGameFiles.Read<Save>(Path.Combine(_folder, "gamesave.save"), "Vinto", new Log());
        if (read.Status == SavedGameStatus.Damaged)
        {
            report.Fail($"kill {kill}: the saved game is damaged ({read.Reason})");
            return;
        }
        if (read.Record is not { } save)
        {
            // No file: a new game with no settled move kept yet (the first may be in flight), or a game over.
            var movesSince = states.Count - (since >= 0 && lines[since] is not "restart" ? 1 : 0);
            if (movesSince > 1 && lines[^1] is not "restart") report.Fail($"kill {kill}: no saved game after {movesSince} settled moves");
            else report.NoSaveYet++;
            return;
        }
        var key = PlayerLoop.Key(save);
        var index = states.LastIndexOf(key);
        if (index < 0)
        {
            report.InFlight++;
            return;
        }
        var behind = states.Count - 1 - index;
        report.Behind[Math.Min(behind, report.Behind.Length - 1)]++;
        report.MostBehind = Math.Max(report.MostBehind, behind);
        if (behind >= FailFromBehind) report.Fail($"kill {kill}: the saved game is {behind} settled moves behind the last one reported");
    }

    private List<string> PlayAndKill(int playMilliseconds, int kill)
    {
        var info = _child(_folder, kill + 1);
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.UseShellExecute = false;
        using var process = Process.Start(info) ?? throw new InvalidOperationException("the player did not start");
        var lines = new List<string>();
        using var started = new ManualResetEventSlim();
        var reader = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                lock (lines) lines.Add(line);
                if (line.StartsWith("move ", StringComparison.Ordinal)) started.Set();
            }
        });
        _ = process.StandardError.ReadToEndAsync();
        started.Wait(TimeSpan.FromSeconds(60));
        Thread.Sleep(playMilliseconds);
        process.Kill();
        process.WaitForExit();
        reader.Wait();
        lock (lines) return [.. lines];
    }
}
