using Vinto.Desktop.CommandLine;

namespace Vinto.Desktop.Verbs;

/// <summary>The checked options of the play verb.</summary>
internal sealed record PlaySettings(string? DataDirectory, int? Seed, string? Mode, int? Frames, string? ScreenshotPath)
{
    /// <summary>Set for the gallery: the folder its pictures go to and their language.</summary>
    public (string Folder, string Language)? Gallery { get; init; }
    /// <summary>The window's size at start in pixels; null sizes it to the monitor.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    public static readonly string[] Modes = ["classic", "time", "levels", "daily"];

    /// <summary>The past day whose daily challenge is played for practice (with <c>--mode daily</c>); null for today's.</summary>
    public DateOnly? DailyDate { get; init; }

    public static PlaySettings From(ParsedArguments arguments)
    {
        arguments.ExpectNoPositionals();
        var frames = arguments.Int("frames", min: 1);
        var screenshot = arguments.Text("screenshot");
        var mode = arguments.Choice("mode", Modes);
        return new PlaySettings(
            arguments.Text("data-dir"),
            arguments.Int("seed"),
            mode,
            frames,
            screenshot is null ? null : Path.GetFullPath(OutputFile.Check(screenshot)))
        {
            DailyDate = ReadDailyDate(arguments, mode),
        };
    }

    /// <summary>
    /// <c>--date YYYY-MM-DD</c>: a real calendar day, today or before, for the daily challenge only. Today's date plays
    /// today's game.
    /// </summary>
    private static DateOnly? ReadDailyDate(ParsedArguments arguments, string? mode)
    {
        if (arguments.Text("date") is not { } text) return null;
        if (mode != "daily") throw new UsageException("--date goes with --mode daily");
        if (Vinto.Modes.Daily.DailyPlan.Parse(text.Trim()) is not { } day)
            throw new UsageException($"--date needs a day written YYYY-MM-DD, such as 2027-01-05, not '{text}'");
        if (day > DateOnly.FromDateTime(DateTime.Now))
            throw new UsageException($"--date {Vinto.Modes.Daily.DailyPlan.Text(day)} is after today: only today's and past days' games can be played");
        return day;
    }
}
