namespace Vinto.Engine;

/// <summary>Whole-file writes that replace the old file only once the new one is safely on disk.</summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text) =>
        WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Writes a temporary file in the same folder, flushes it to the disk, then renames it over the target. A symbolic
    /// link is written through: its final target is replaced (next to it), so a file linked into a synced folder stays
    /// linked. Anything but a regular file (a folder, a FIFO, a device) is refused and left alone.
    /// </summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var target = FinalTarget(Path.GetFullPath(path));
        FileKinds.RequireRegular(target, allowMissing: true);
        var directory = Path.GetDirectoryName(target)!;
        Directory.CreateDirectory(directory);
        var temp = Path.Combine(directory, $".{Path.GetFileName(target)}.{Environment.ProcessId}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Renames a damaged file to "name.damaged-yyyyMMdd-HHmmss" next to it, and returns the new path. A link is moved
    /// as the link; a folder is moved whole; a device is never moved.
    /// </summary>
    public static string MoveAside(string path)
    {
        TryMoveAside(path, out var aside);
        return aside;
    }

    /// <summary>
    /// <see cref="MoveAside"/>, telling whether the path is free now; when it is not, <paramref name="aside"/> says why
    /// ("… (a device, left where it is)", "… (could not be moved: …)").
    /// </summary>
    public static bool TryMoveAside(string path, out string aside)
    {
        if (FileKinds.IsDevice(path))
        {
            aside = $"{path} (a device, left where it is)";
            return false;
        }
        var stamp = DamagedStamp(DateTime.Now);
        aside = $"{path}.damaged-{stamp}";
        for (var n = 1; Path.Exists(aside) || new FileInfo(aside).LinkTarget is not null; n++)
            aside = $"{path}.damaged-{stamp}-{n}";
        try
        {
            // A folder (or a link to one) is renamed as such; File.Move refuses folders.
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            aside = $"{path} (could not be moved: {e.Message})";
            return false;
        }
    }

    /// <summary>The time in a damaged file's name, "20261223-053112": Gregorian and in ASCII digits whatever the culture.</summary>
    public static string DamagedStamp(DateTime time) => time.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Removes the temporary files that writes killed before their rename left in the folder (".NAME.PID.tmp"); call
    /// it only while no other process writes there (the data folder's lock is held). Returns how many went.
    /// </summary>
    public static int RemoveLeftTemporaryFiles(string folder)
    {
        var removed = 0;
        if (!Directory.Exists(folder)) return 0;
        foreach (var file in Directory.EnumerateFiles(folder, ".*.tmp"))
        {
            var name = Path.GetFileName(file);
            var pid = name[..^".tmp".Length];
            pid = pid[(pid.LastIndexOf('.') + 1)..];
            if (pid.Length == 0 || !pid.All(char.IsAsciiDigit) || FileKinds.Of(file) != FileKind.Regular) continue;
            try
            {
                File.Delete(file);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Harmless; the next start tries again.
            }
        }
        return removed;
    }

    /// <summary>The path a chain of symbolic links ends at (which may not exist yet), or the path itself.</summary>
    public static string FinalTarget(string path)
    {
        if (new FileInfo(path).LinkTarget is null) return path;
        return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temporary file is harmless; the next write replaces it.
        }
    }
}
