/*
 * Runs the long reliability checks and turns what they find into an exit code, 0 for nothing found
 * and 1 otherwise. Each check reads its sizes and seed or timeout from Options, takes a subfolder
 * from WorkFolder, announces itself through Say and leaves the real work to a campaign, loop or
 * server class. Fuzz and Soak split the work over parallel workers, each with its own folder, seed
 * and report slot, and merge the reports once the loop has ended. Crash and PlayKill start this
 * same tool again as a child process, built by SaverChild and PlayerChild.
 */
using System.Diagnostics;
using System.Globalization;
using Vinto.Balancing;
using Vinto.Sim;

namespace Vinto.Reliability;

/// <summary>The long runs behind the verbs; each prints its figures and returns the exit code.</summary>
internal static class Checks
{
    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    /// <summary>
    /// The checks run one after another in the order of the array, and a failing one does not stop
    /// the next; the highest code wins, so codes 0, 1, 0, 0 give 1. An exception does end the whole
    /// run.
    /// </summary>
    public static int All(Options options)
    {
        var codes = new[] { Fuzz(options), Crash(options), Soak(options), Hostile(options) };
        return codes.Max();
    }

    /// <summary>
    /// Seeds are consecutive, one per worker, so the same seed, inputs and worker count give each
    /// worker the same seed and share again.
    /// </summary>
    public static int Fuzz(Options options)
    {
        var inputs = options.Number("inputs", 1_000_000);
        var seed = (int)options.Number("seed", 1);
        var workers = (int)Math.Max(1, options.Number("workers", Environment.ProcessorCount));
        var folder = WorkFolder(options, "fuzz");
        Say($"fuzz: {inputs} inputs, seeds {seed} to {seed + workers - 1}, {workers} workers, in {folder}");
        var reports = new FuzzReport[workers];
        var watch = Stopwatch.StartNew();
        RunProgress.ShowCounted("Damaged saved games", inputs, done => Parallel.For(0, workers, new ParallelOptions { MaxDegreeOfParallelism = workers }, w =>
        {
            // The remainder goes to the first workers, so the shares add up exactly: 10 inputs
            // over 4 workers give 3, 3, 2 and 2.
            var share = inputs / workers + (w < inputs % workers ? 1 : 0);
            // The campaign reports a running total while the bar wants increments, so the last
            // total is remembered: reports of 500 and then 1200 add 500 and 700.
            var reported = 0L;
            // A worker writes only its own slot, so the array needs no lock. The findings folder
            // is common to the workers, their working folders are not.
            reports[w] = new FuzzCampaign(seed + w, Path.Combine(folder, $"worker{w}"), Path.Combine(folder, "findings")).Run(share, report =>
            {
                done(report.Inputs - reported);
                reported = report.Inputs;
            });
        }));
        var total = new FuzzReport();
        foreach (var report in reports) total.Absorb(report);
        // Set after the merge so that it holds the wall time of the parallel run, whatever Absorb
        // did with the workers' durations.
        total.Duration = watch.Elapsed;
        total.PeakWorkingSet = Process.GetCurrentProcess().PeakWorkingSet64;
        Console.WriteLine(total.Summary());
        // Runs even when the campaign found crashes or hangs, so one run shows both results;
        // either one makes the code 1.
        var restored = Restores(options, seed, Path.Combine(folder, "restores"));
        return total.Crashes == 0 && total.Hangs == 0 && restored ? 0 : 1;
    }

    /// <summary>Puts Classic records that the reader accepted from damaged files onto a live board.</summary>
    private static bool Restores(Options options, int seed, string folder)
    {
        var count = (int)options.Number("restores", 2000);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "preferences.json"), """{"ints": {"isTutorialShown": 1}}""");
        var game = HeadlessGame.Start(folder);
        var watch = Stopwatch.StartNew();
        // Take bounds the sequence of accepted records, which starts from the same seed as the
        // first fuzz worker.
        var problems = FuzzedRestores.Run(game, FuzzedRestores.Accepted(seed).Take(count));
        Say($"restores: {count} accepted Classic records put onto a live board in {watch.Elapsed.TotalSeconds:0.0} s; exceptions in the log {game.Exceptions}, problems {problems.Count}");
        // Only the first 20 problems are listed; the line above gives the full count, and a single
        // problem or logged exception fails the check.
        foreach (var problem in problems.Take(20)) Console.WriteLine("  " + problem);
        return problems.Count == 0 && game.Exceptions == 0;
    }

    public static int Crash(Options options)
    {
        var kills = (int)options.Number("kills", 1000);
        var seed = (int)options.Number("seed", 1);
        var folder = WorkFolder(options, "crash");
        Say($"crash: {kills} kills with SIGKILL, seed {seed}, in {folder}");
        // The loop gets SaverChild as a factory, so it can start a new child whenever it needs
        // one.
        var report = new CrashLoop(SaverChild, folder, seed).Run(kills);
        Console.WriteLine(report.Summary());
        return report.Failures.Count == 0 ? 0 : 1;
    }

    public static int Soak(Options options)
    {
        var games = (int)options.Number("games", 10_000);
        var seed = (int)options.Number("seed", 1);
        // Never more workers than games, so with at least one game no worker has an empty share.
        // The inner Max keeps the upper bound at 1 for --games 0, because Math.Clamp throws when
        // the upper bound is below the lower.
        var workers = (int)Math.Clamp(options.Number("workers", Environment.ProcessorCount), 1, Math.Max(1, games));
        var folder = WorkFolder(options, "soak");
        Say($"soak: {games} Classic games, seeds {seed} to {seed + workers - 1}, {workers} workers, in {folder}");
        var memory = new MemorySeries(games);
        // Taken before the workers start, so it shows the heap without any game;
        // MemorySeries.First skips it.
        memory.Sample(0);
        var finished = 0;
        var reports = new SoakReport[workers];
        var watch = Stopwatch.StartNew();
        RunProgress.Show("Soak games", games, done => Parallel.For(0, workers, new ParallelOptions { MaxDegreeOfParallelism = workers }, w =>
        {
            var share = games / workers + (w < games % workers ? 1 : 0);
            reports[w] = SoakRun.Play(Path.Combine(folder, $"worker{w}"), share, seed + w, _ =>
            {
                // The atomic increment gives each finished game its own number across the workers,
                // so each tenth is sampled once: with 10000 games at 1000, 2000 and so on. Sample
                // returns at once for the numbers in between.
                memory.Sample(Interlocked.Increment(ref finished));
                done();
            });
        }));
        var total = new SoakReport();
        foreach (var report in reports) total.Absorb(report);
        total.Duration = watch.Elapsed;
        total.MemoryAtStart = memory.First;
        total.MemoryAtEnd = memory.Last;
        total.PeakWorkingSet = Process.GetCurrentProcess().PeakWorkingSet64;
        Console.WriteLine(total.Summary());
        Console.WriteLine("managed memory after a full collection, by games played: " + memory);
        var clean = total.Unfinished == 0 && total.Exceptions == 0 && total.RestoreMismatches == 0 && total.LeakedGames == 0 && total.MostTiles <= 18;
        return clean ? 0 : 1;
    }

    public static int PlayKill(Options options)
    {
        var kills = (int)options.Number("kills", 200);
        var seed = (int)options.Number("seed", 1);
        var play = (int)options.Number("play", 3000);
        // The loop passes its factory only a folder and a seed, so the thinking time reaches the
        // child through the lambda. A value of 0 also raises FailFromBehind from 2 to
        // int.MaxValue.
        var think = (int)options.Number("think", 250);
        var folder = WorkFolder(options, "play-kill");
        Say($"play-kill: {kills} kills with SIGKILL while a bot plays Classic thinking {think} ms a move, up to {play} ms of play each, seed {seed}, in {folder}");
        // Without thinking time the bot outruns the disk and the saves coalesce by design: measured, not failed.
        var loop = new PlayKillLoop((f, s) => PlayerChild(f, s, think), folder, seed) { FailFromBehind = think > 0 ? 2 : int.MaxValue };
        var report = loop.Run(kills, play);
        Console.WriteLine(report.Summary());
        return report.Failures.Count == 0 ? 0 : 1;
    }

    public static int Hostile(Options options)
    {
        var timeout = options.Number("timeout", 1);
        var folder = WorkFolder(options, "hostile");
        Directory.CreateDirectory(folder);
        // Adds up the wrong replies of both tables; the first server is disposed before the second
        // one starts.
        var bad = 0;
        Say($"hostile: every reply against the remote configuration, with a {timeout} s timeout");
        using (var server = new HostileServer(HostileDocuments.RemoteConfig))
            bad += Table(timeout, reply => HostileReplyCheck.RemoteConfig(server, reply, folder, timeout));
        Say($"hostile: every reply against the geolocation request, with a {timeout} s timeout");
        using (var server = new HostileServer(HostileDocuments.Geolocation))
            bad += Table(timeout, reply => HostileReplyCheck.Geolocation(server, reply, timeout));
        return bad == 0 ? 0 : 1;
    }

    /// <summary>One line per reply; a good reply must be kept, a bad one must leave nothing, follow nothing, end in time.</summary>
    private static int Table(long timeout, Func<HostileReply, HostileOutcome> check)
    {
        var bad = 0;
        foreach (var reply in Enum.GetValues<HostileReply>())
        {
            var outcome = check(reply);
            // The good reply is judged only by having kept something. A bad one fails on any of
            // four signs, the last being time: with a timeout of 1 s it may take up to 3 s.
            var wrong = reply == HostileReply.Good
                ? outcome.Kept.Count == 0
                : outcome.Kept.Count > 0 || outcome.FollowedRedirect || !outcome.Ended || outcome.Elapsed > TimeSpan.FromSeconds(timeout + 2);
            if (wrong) bad++;
            var kept = outcome.Kept.Count == 0 ? "nothing" : string.Join(" ", outcome.Kept);
            Say($"{(wrong ? "BAD " : "")}{reply,-18} {(outcome.Succeeded ? "answered" : "failed"),-8} {outcome.Elapsed.TotalMilliseconds,7:0} ms  kept {kept}; {outcome.Detail}");
        }
        return bad;
    }

    /// <summary>The tool itself in its saver mode, run through the dotnet host when the tool was.</summary>
    private static ProcessStartInfo SaverChild(string file, long start)
    {
        // Under the dotnet host the process path is the host itself, which needs the assembly as
        // its first argument before the verb; a native executable takes the verb directly. An
        // unknown path falls back to the host form.
        var self = Environment.ProcessPath ?? "dotnet";
        var first = start.ToString(C);
        return Path.GetFileNameWithoutExtension(self) == "dotnet"
            ? new ProcessStartInfo(self, [typeof(Checks).Assembly.Location, "saver", file, first])
            : new ProcessStartInfo(self, ["saver", file, first]);
    }

    /// <summary>The tool itself in its player mode.</summary>
    private static ProcessStartInfo PlayerChild(string folder, int seed, int think)
    {
        var self = Environment.ProcessPath ?? "dotnet";
        // The order must match the positions Player reads: folder, seed, think. The numbers are
        // written in the invariant culture because the child parses them so.
        string[] arguments = ["player", folder, seed.ToString(C), think.ToString(C)];
        return Path.GetFileNameWithoutExtension(self) == "dotnet"
            ? new ProcessStartInfo(self, [typeof(Checks).Assembly.Location, .. arguments])
            : new ProcessStartInfo(self, arguments);
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting, so the numbers come out in the invariant
    /// culture and not in that of the machine.
    /// </summary>
    private static void Say(FormattableString line) => Console.WriteLine(line.ToString(C));

    /// <summary>
    /// With --dir D the fuzz check works in D/fuzz, and a second run reuses that folder. Without it
    /// the time stamp is taken at each call, so checks of one "all" run that start in different
    /// seconds get different parent folders.
    /// </summary>
    private static string WorkFolder(Options options, string check) =>
        Path.Combine(options.Text("dir", Path.Combine(Path.GetTempPath(), "vinto-reliability", DateTime.Now.ToString("yyyyMMdd-HHmmss", C))), check);
}
