using Vinto.Desktop.CommandLine;

namespace Vinto.Desktop.Verbs;

/// <summary>The checked options of the play verb.</summary>
internal sealed record PlaySettings(string? DataDirectory, int? Seed, string? Mode, int? Frames, string? ScreenshotPath)
{
    /// <summary>Set for the gallery: the folder its pictures go to and their language.</summary>
    public (string Folder, string Language)? Gallery { get; init; }
    /// <summary>The window's size at start in pixels; null sizes it to the monitor.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    public static readonly string[] Modes = ["classic", "time", "levels"];

    public static PlaySettings From(ParsedArguments arguments)
    {
        arguments.ExpectNoPositionals();
        var frames = arguments.Int("frames", min: 1);
        var screenshot = arguments.Text("screenshot");
        return new PlaySettings(
            arguments.Text("data-dir"),
            arguments.Int("seed"),
            arguments.Choice("mode", Modes),
            frames,
            screenshot is null ? null : Path.GetFullPath(OutputFile.Check(screenshot)));
    }
}
