/*
 * Yields font file paths lazily, so the cost of a search depends on how far the caller reads:
 * FontRaster.FromMachine stops at the first file it can rasterise, and later sources are then
 * never consulted. Candidates chains three sources, the preferred face's fixed paths, fc-match's
 * answers and the per-platform list, and passes each path through the same existence, extension
 * and duplicate checks. FcMatch runs one process per pattern and blocks until it answers, so
 * enumeration belongs on a worker thread.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Vinto.Engine.Raylib;

/// <summary>Finds TrueType/OpenType font files: through fontconfig where it exists, then in well-known places.</summary>
internal static class FontLocator
{
    /// <summary>
    /// Asked in this order, so the order is the preference; the last entry drops the style and
    /// accepts a face that may not be bold.
    /// </summary>
    private static readonly string[] BoldPatterns =
    [
        "DejaVu Sans:style=Bold",
        "Noto Sans:style=Bold",
        "Liberation Sans:style=Bold",
        "sans-serif:style=Bold",
        "sans-serif",
    ];

    private static readonly string[] RegularPatterns =
    [
        "DejaVu Sans:style=Book",
        "Noto Sans:style=Regular",
        "Liberation Sans:style=Regular",
        "sans-serif",
    ];

    /// <summary>
    /// Applies to each pattern, not the whole search: five bold patterns that all time out take
    /// about 50 seconds.
    /// </summary>
    private static readonly TimeSpan FcMatchTimeout = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Candidate files of the weight, best first, each existing and of a kind raylib can load. The first pattern's
    /// face at its usual place comes before fontconfig's answers (which would name the same file): asking fc-match
    /// means starting a process, which only a machine without that file needs.
    /// </summary>
    public static IEnumerable<string> Candidates(FontWeight weight, Log log)
    {
        var bold = weight == FontWeight.Bold;
        // Different patterns can resolve to one file, and WellKnownFiles repeats the preferred
        // paths, so this keeps a file that failed to load from being offered again.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in PreferredFaceFiles(bold))
            if (IsLoadable(file) && seen.Add(file))
                yield return file;
        var fontconfigMissing = false;
        foreach (var pattern in bold ? BoldPatterns : RegularPatterns)
        {
            // Only a failed start ends the loop early; after a timeout or a non-zero exit the next
            // pattern is still asked.
            if (fontconfigMissing) break;
            var file = FcMatch(pattern, log, out fontconfigMissing);
            if (file is not null && IsLoadable(file) && seen.Add(file))
                yield return file;
        }
        foreach (var file in WellKnownFiles(bold))
            if (IsLoadable(file) && seen.Add(file))
                yield return file;
    }

    private static string? FcMatch(string pattern, Log log, out bool missing)
    {
        missing = false;
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Prints the matched path alone; each ArgumentList entry reaches fc-match as one argument,
        // so the spaces in a pattern need no quoting.
        start.ArgumentList.Add("--format=%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            // Both pipes are drained while the process runs, since a full pipe would block
            // fc-match and turn its answer into a timeout.
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(FcMatchTimeout))
            {
                process.Kill(entireProcessTree: true);
                log.Warning($"fc-match did not answer within {FcMatchTimeout.TotalSeconds:0} s");
                return null;
            }
            // On the rasterising worker: fc-match has exited, so its output ends at once.
#pragma warning disable RS0030
            var file = output.GetAwaiter().GetResult().Trim();
#pragma warning restore RS0030
            return process.ExitCode == 0 && file.Length > 0 ? file : null;
        }
        catch (Win32Exception)
        {
            missing = true;
            log.Info("fc-match is not installed; looking for fonts in the usual folders");
            return null;
        }
    }

    private static bool IsLoadable(string file) =>
        File.Exists(file) && (file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));

    private static IEnumerable<string> WellKnownFiles(bool bold)
    {
        if (OperatingSystem.IsWindows())
        {
            var fonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            // The folder path is empty when Windows reports none, and combining it would leave a
            // bare name resolved against the working directory.
            if (fonts.Length > 0)
            {
                yield return Path.Combine(fonts, bold ? "segoeuib.ttf" : "segoeui.ttf");
                yield return Path.Combine(fonts, bold ? "arialbd.ttf" : "arial.ttf");
            }
        }
        else if (OperatingSystem.IsMacOS())
        {
            yield return bold ? "/System/Library/Fonts/Supplemental/Arial Bold.ttf" : "/System/Library/Fonts/Supplemental/Arial.ttf";
            yield return bold ? "/Library/Fonts/Arial Bold.ttf" : "/Library/Fonts/Arial.ttf";
        }
        else
        {
            // Paths already yielded are dropped by the caller's set, so Liberation Sans is the new
            // candidate here.
            foreach (var file in PreferredFaceFiles(bold))
                yield return file;
            yield return bold ? "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf" : "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf";
        }
    }

    /// <summary>Where Linux and BSD distributions put the first pattern's face (DejaVu Sans).</summary>
    private static IEnumerable<string> PreferredFaceFiles(bool bold)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) yield break;
        var name = bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf";
        yield return "/usr/share/fonts/truetype/dejavu/" + name;
        yield return "/usr/share/fonts/TTF/" + name;
        yield return "/usr/share/fonts/dejavu/" + name;
    }
}
