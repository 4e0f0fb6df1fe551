/*
 * Runs one whole game session in a throwaway data folder and turns its outcome into an exit code.
 * The arguments are read before anything is made on disk. Setting Gallery in the PlaySettings
 * makes GameSession start the GalleryTour in place of the normal opening, and Play then blocks
 * until the loop ends. The tour's own record, not Play's result alone, decides success.
 */
using Vinto.App.Gallery;
using Vinto.Core.Localization;
using Vinto.Desktop.CommandLine;
using Vinto.Engine;

namespace Vinto.Desktop.Verbs;

/// <summary>
/// "gallery DIR [--language CODE]": opens the window on a fresh data folder of its own, walks the real scenes through
/// every screen and writes a PNG of each into DIR (scripts/screens.sh runs it once per language).
/// </summary>
internal sealed class GalleryVerb : IVerb
{
    public string Name => "gallery";
    public string Usage => "vinto gallery DIR [--language CODE] [--size WxH]";
    public string Summary => "Writes a picture of every screen into DIR, drawn in the window (for developers).";

    public IReadOnlyList<OptionDefinition> Options { get; } =
    [
        new("language", "CODE", "the language of the texts: en, de, es, fr, pt, it, tr or ru (default en)"),
        new("size", "WxH", "the window's size in pixels, such as 1600x900 for the wide layout (default: the portrait canvas's own size)"),
    ];

    public int Run(ParsedArguments arguments, TextWriter output, TextWriter error)
    {
        if (arguments.Positionals is not [var folder])
            throw new UsageException("expected 'gallery DIR' with the folder to write the pictures to");
        // The accepted codes come from the catalog, while the option's help text lists them by
        // hand, so a new language needs both.
        var codes = LanguageCatalog.Instance.Languages.Select(language => language.Code).ToArray();
        var language = arguments.Choice("language", codes) ?? LanguageCatalog.DefaultLanguageCode;
        var size = arguments.Size("size", min: 200, max: 8192);
        var data = Path.Combine(Path.GetTempPath(), "vinto-gallery-" + Guid.NewGuid().ToString("N"));
        try
        {
            var directories = AppDirectories.Resolve("vinto", data);
            directories.Create();
            var settings = new PlaySettings(data, Seed: 5, Mode: null, Frames: null, ScreenshotPath: null) { Gallery = (Path.GetFullPath(folder), language), WindowSize = size };
            // Disposed when the try block is left, so the log is closed before the finally block
            // deletes the folder holding it.
            using var fileLog = FileLog.Open(Path.Combine(directories.State, "vinto.log"), error);
            var log = new Log();
            log.AddSink(fileLog.Write);
            var session = GameSession.Start(settings, directories, log, fileLog, error);
            // Start has already reported the failure and disposed the window; without an exit
            // code, Window and Host are both set.
            if (session.ExitCode is { } failed) return failed;
            using var window = session.Window!;
            var code = session.Play(window, session.Host!);
            var tour = session.Host!.Scenes.Persistent.Select(go => go.GetComponent<GalleryTour>()).FirstOrDefault(found => found is not null);
            // Matches a missing tour as well as an unfinished one, such as when the window is
            // closed early.
            if (tour is not { IsDone: true })
            {
                error.WriteLine($"vinto: the gallery ({language}) ended before its last picture");
                return ExitCodes.Failure;
            }
            if (tour.Missed.Count > 0)
            {
                error.WriteLine($"vinto: the gallery ({language}) did not reach: {string.Join(", ", tour.Missed)}");
                return ExitCodes.Failure;
            }
            output.WriteLine($"Gallery ({language}): {tour.Taken} pictures in {folder}");
            // Still a failure code if the loop threw after the tour was done.
            return code;
        }
        finally
        {
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
                // Left for the system's temporary-file clean-up.
            }
        }
    }
}
