/*
 * Draws the icon at the asked size and saves it as a PNG. Run settles the size and the target path
 * first, then builds the complete picture in memory, and only then writes it, so a size out of
 * range is reported before any drawing is done.
 */
using Vinto.Desktop.CommandLine;
using Vinto.Desktop.Icon;
using Vinto.Engine;

namespace Vinto.Desktop.Verbs;

/// <summary>"icon FILE [--size N]": draws the program's icon with the game's art and writes it as a PNG.</summary>
internal sealed class IconVerb : IVerb
{
    public string Name => "icon";
    public string Usage => "vinto icon FILE [--size N]";
    public string Summary => "Draws the program's icon and writes it as a PNG (for menus and desktop files).";

    public IReadOnlyList<OptionDefinition> Options { get; } =
    [
        new("size", "N", $"width and height in pixels, {AppIcon.MinSize} to {AppIcon.MaxSize} (default {AppIcon.DefaultSize})"),
    ];

    public int Run(ParsedArguments arguments, TextWriter output, TextWriter error)
    {
        if (arguments.Positionals is not [var file])
            throw new UsageException("expected 'icon FILE' with one file to write");
        var size = arguments.Int("size", AppIcon.MinSize, AppIcon.MaxSize) ?? AppIcon.DefaultSize;
        OutputFile.Check(file);
        var png = PngWriter.Encode(AppIcon.Draw(size));
        // Only the write is guarded: a failure to save becomes a message and an exit code, while
        // exceptions from the steps above go on to the caller.
        try
        {
            AtomicFile.WriteAllBytes(file, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"vinto: the icon could not be written to {file}: {e.Message}");
            return ExitCodes.Failure;
        }
        output.WriteLine($"Wrote {file} ({size}x{size})");
        return ExitCodes.Ok;
    }
}
