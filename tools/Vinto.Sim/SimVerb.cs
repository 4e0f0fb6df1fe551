/*
 * Draws next numbers or plays bot games, and prints the figures as text with optional files beside
 * them. One class serves three verbs, told apart by the mode string it is built with, and Run
 * sends each to its own method. Classic and Levels share their path: RunOptions reads the
 * settings, RunProgress shows the bar while the run plays, the table and speed are printed, and
 * WriteOut saves the files. Wrong usage is thrown as UsageException, while a failed write becomes
 * an exit code in Written.
 */
using System.Globalization;
using Vinto.Balancing;
using Vinto.Desktop.CommandLine;

namespace Vinto.Sim;

/// <summary>
/// "numbers | classic | levels": the balancing tools. Draws next numbers by the game's rules, or lets the bot play
/// Classic games or every level of a catalogue headless, and prints the figures; --out writes CSV files and charts.
/// Long runs show their progress on a terminal.
/// </summary>
internal sealed class SimVerb(string mode) : IVerb
{
    private const int MaxGames = 100000;
    private const int MaxNumber = 1000;
    /// <summary>
    /// The default range and the upper limit of --levels both come from here; the help text in
    /// Options spells the 50 out for itself.
    /// </summary>
    private const int LevelCount = 50;

    /// <summary>
    /// In the switches on mode the last arm stands for "levels", so a new mode added here without
    /// arms of its own would behave as "levels".
    /// </summary>
    public static IVerb[] All { get; } = [new SimVerb("numbers"), new SimVerb("classic"), new SimVerb("levels")];

    public string Name => mode;

    public string Usage => mode switch
    {
        "numbers" => "vinto-sim numbers --max M --draws N [--reverse]",
        "classic" => "vinto-sim classic --games N",
        _ => "vinto-sim levels --catalogue normal|easy --games N",
    };

    public string Summary => mode switch
    {
        "numbers" => "The next-number distribution by the game's rules.",
        "classic" => "Bot games of Classic mode, with their scores, levels and coins.",
        _ => "Bot attempts at every level of a catalogue, with finish rates and moves.",
    };

    /// <summary>
    /// Built at the first read and then kept by the instance. The list is the same for the three
    /// verbs, so the prefix of a text tells which of them an option is meant for.
    /// </summary>
    public IReadOnlyList<OptionDefinition> Options => field ??=
    [
        new("max", "M", "numbers: the biggest tile (with --reverse: the stage-1 target), 1 to 1000"),
        new("draws", "N", "numbers: how many numbers to draw (default 100000)"),
        new("reverse", null, "numbers: Level mode's reverse rule, between the smallest tile and the target"),
        new("smallest", "S", "numbers --reverse: the smallest tile on the board, 1 to M (default 1)"),
        new("tiles", "LIST", "numbers: more tiles on the board, e.g. 3,3,5"),
        new("chart", "FILE", "numbers: also draw the distribution as a PNG chart"),
        new("games", "N", "classic, levels: games to play (per level for levels; default 100, levels 20)"),
        new("catalogue", "NAME", "levels: normal or easy (default normal)"),
        new("levels", "A-B", "levels: only these levels, e.g. 1-10 (default 1-50)"),
        new("strategy", "NAME", $"classic, levels: {string.Join(", ", BotStrategy.Names)} (default {BotStrategy.DefaultName})"),
        new("coins", "N", "classic, levels: the coins each game starts with (default 0, as a new player)"),
        new("seed", "S", "the first seed; game i plays with seed S+i (default 1)"),
        new("threads", "N", "games played at once (default: the number of processors)"),
        new("out", "DIR", "classic, levels: write the CSV files and PNG charts into DIR"),
    ];

    public int Run(ParsedArguments arguments, TextWriter output, TextWriter error)
    {
        if (arguments.Positionals.Count > 0) throw new UsageException($"'{mode}' takes no arguments, only options");
        return mode switch
        {
            "numbers" => Numbers(arguments, output, error),
            "classic" => Classic(arguments, output, error),
            _ => Levels(arguments, output, error),
        };
    }

    private static int Numbers(ParsedArguments arguments, TextWriter output, TextWriter error)
    {
        // The one required option: without --max there is no fallback, only a usage error.
        var max = arguments.Int("max", 1, MaxNumber) ?? throw new UsageException("sim numbers needs --max M");
        var draws = arguments.Int("draws", 1) ?? 100000;
        var reverse = arguments.Has("reverse");
        // The upper bound is max itself, so it has to be read first; the smallest tile can't
        // exceed the target.
        var smallest = arguments.Int("smallest", 1, max) ?? 1;
        // Refused instead of ignored, because the value has a meaning only under the reverse rule.
        if (!reverse && arguments.Has("smallest")) throw new UsageException("--smallest goes with --reverse");
        var tiles = Tiles(arguments.Text("tiles"));
        var seed = arguments.Int("seed") ?? 1;
        var counts = NumberDistribution.Draw(max, draws, seed, reverse, smallest, tiles);
        foreach (var (number, count) in counts) output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{number} {count}"));
        // The counts are already printed by now, so a chart that can't be written costs only the
        // exit code, not the figures.
        if (arguments.Text("chart") is not { } chart) return ExitCodes.Ok;
        var title = reverse
            ? $"Next numbers, reverse rule: target {max}, smallest tile {smallest} ({draws} draws)"
            : $"Next numbers: biggest tile {max} ({draws} draws)";
        // The bars are percentages of the draws: 250 of 1000 give 25. The 100.0 makes the division
        // a floating-point one.
        return Written(error, chart, () => Charts.Bars(chart, title, "Next number", "Share of draws (%)",
            [.. counts.Select(c => (double)c.Number)], [.. counts.Select(c => 100.0 * c.Count / draws)],
            [.. counts.Select(c => c.Number.ToString(CultureInfo.InvariantCulture))]));
    }

    private static int Classic(ParsedArguments arguments, TextWriter output, TextWriter error)
    {
        var options = RunOptions(arguments, defaultGames: 100);
        // The run gets a copy of the options with the progress callback in it, and Show passes the
        // run's report back.
        var report = RunProgress.Show("Classic games", options.Games, done => ClassicRun.Play(options with { GameDone = done }));
        output.Write(report.Table());
        // The floor of a millisecond keeps the rates below from dividing by zero after a very
        // short run.
        var seconds = Math.Max(report.Duration.TotalSeconds, 1e-3);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{report.Rows.Count} games in {seconds:F1} s: {report.Rows.Count / seconds:F1} games/s, {report.Placements / seconds:F0} placements/s"));
        return WriteOut(arguments, output, error, report.WriteTo);
    }

    private static int Levels(ParsedArguments arguments, TextWriter output, TextWriter error)
    {
        var options = RunOptions(arguments, defaultGames: 20);
        // A missing --catalogue counts as "normal", so only an explicit "easy" switches the
        // catalogue.
        var easy = (arguments.Choice("catalogue", ["normal", "easy"]) ?? "normal") == "easy";
        var (first, last) = LevelRange(arguments.Text("levels"));
        // The games count per level, so the bar's total is multiplied by the size of the range: 20
        // games on levels 1-10 make 200 attempts. At the limits, 100000 games on 50 levels, it is
        // 5000000 and still fits an int.
        var report = RunProgress.Show("Level attempts", options.Games * (last - first + 1),
            done => LevelRun.Play(options with { GameDone = done }, easy, first, last));
        output.Write(report.Table());
        var seconds = Math.Max(report.Duration.TotalSeconds, 1e-3);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{report.Rows.Count} attempts in {seconds:F1} s: {report.Rows.Count / seconds:F1} attempts/s, {report.Moves / seconds:F0} placements/s"));
        return WriteOut(arguments, output, error, report.WriteTo);
    }

    /// <summary>
    /// Reads the settings Classic and Levels have in common; only the default number of games
    /// differs, 100 against 20, so the caller passes it.
    /// </summary>
    private static SimOptions RunOptions(ParsedArguments arguments, int defaultGames)
    {
        var strategy = arguments.Choice("strategy", BotStrategy.Names) is { } name ? BotStrategy.Named(name) : BotStrategy.Default;
        return new SimOptions
        {
            Games = arguments.Int("games", 1, MaxGames) ?? defaultGames,
            Seed = arguments.Int("seed") ?? 1,
            Strategy = strategy,
            StartCoins = arguments.Int("coins", 0, 10_000_000) ?? 0,
            Threads = arguments.Int("threads", 1, 256) ?? Environment.ProcessorCount,
        };
    }

    /// <summary>
    /// Called after the table is printed, with the report's own WriteTo as the action, so one
    /// method serves both kinds of report. Without --out it writes nothing and succeeds.
    /// </summary>
    private static int WriteOut(ParsedArguments arguments, TextWriter output, TextWriter error, Func<string, IReadOnlyList<string>> write)
    {
        if (arguments.Text("out") is not { } folder) return ExitCodes.Ok;
        // Stays empty when the write throws, since the assignment in the lambda is then never
        // reached; a failed run therefore lists no files, only the error.
        IReadOnlyList<string> files = [];
        var code = Written(error, folder, () => files = write(folder));
        foreach (var file in files) output.WriteLine($"Wrote {file}");
        return code;
    }

    /// <summary>
    /// Turns the failures expected from a bad path, a missing permission or a full disk into one
    /// line on the error writer and the failure code. Any other exception passes through to the
    /// caller.
    /// </summary>
    private static int Written(TextWriter error, string path, Action write)
    {
        try
        {
            write();
            return ExitCodes.Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"vinto-sim: {path} could not be written: {e.Message}");
            return ExitCodes.Failure;
        }
    }

    /// <summary>"A-B" or "A" within 1 to 50; all levels when absent.</summary>
    private static (int First, int Last) LevelRange(string? text)
    {
        if (text is null) return (1, LevelCount);
        // A single number gives one part that serves as both ends, so "7" means 7 to 7.
        // NumberStyles.None allows digits only: "-5" splits into an empty part and "5" and is
        // refused, as is "1-2-3" with its three parts.
        var parts = text.Split('-');
        if (parts.Length is < 1 or > 2 || !parts.All(p => int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out _)))
            throw new UsageException($"--levels needs A-B or A, not '{text}'");
        // Can't fail here, because each part has just passed TryParse with stricter rules.
        var first = int.Parse(parts[0], CultureInfo.InvariantCulture);
        var last = int.Parse(parts[^1], CultureInfo.InvariantCulture);
        // Checking the first against 1, the last against the limit and their order bounds both
        // ends, so "10-3" and "0-5" are refused.
        if (first < 1 || last > LevelCount || first > last)
            throw new UsageException($"--levels must lie within 1-{LevelCount} with A at most B, not '{text}'");
        return (first, last);
    }

    /// <summary>
    /// Blanks around the numbers and empty entries are dropped, while order and duplicates stay:
    /// "3, 3,5," gives 3, 3, 5. No option gives an empty array.
    /// </summary>
    private static int[] Tiles(string? text)
    {
        if (text is null) return [];
        var tiles = new List<int>();
        foreach (var part in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            // One bad entry refuses the whole list, and the message quotes the full text as typed.
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1 || n > MaxNumber)
                throw new UsageException($"--tiles needs numbers from 1 to {MaxNumber} separated by commas, not '{text}'");
            tiles.Add(n);
        }
        // The biggest or smallest tile comes from its own option and takes one of the 16 places,
        // which leaves 15 for this list.
        if (tiles.Count > 15) throw new UsageException("--tiles: the board holds 16 tiles at most, one of them the biggest (or smallest)");
        return [.. tiles];
    }
}
