namespace Vinto.Desktop.CommandLine;

/// <summary>
/// A file a command is asked to write (--screenshot, icon, save encode): its folder must exist. No command makes
/// missing folders on its own, so a mistyped path is refused before any work rather than creating folders.
/// </summary>
internal static class OutputFile
{
    /// <summary>Throws a usage error naming the folder when it does not exist.</summary>
    public static string Check(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null && !Directory.Exists(folder))
            throw new UsageException($"the folder {folder} of {path} does not exist; no folder is made for it");
        return path;
    }
}
