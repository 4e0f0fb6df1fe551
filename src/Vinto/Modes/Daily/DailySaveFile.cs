using System.Text.Json;
using Vinto.Engine;

namespace Vinto.Modes.Daily;

/// <summary>
/// The daily game's file: JSON, written whole or not at all by the host's ordered writes, read back within a size
/// bound, and moved aside (never deleted) when it cannot be read, so a new game starts and the old one stays on disk.
/// </summary>
public static class DailySaveFile
{
    public const long MaxFileBytes = 64 * 1024;

    public static byte[] Encode(DailySave save) => JsonSerializer.SerializeToUtf8Bytes(save, DailyJson.Default.DailySave);

    /// <summary>The saved game, or null when there is none or it is damaged (then kept aside, with a log line).</summary>
    public static DailySave? Read(string path, Log log)
    {
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Missing) return null;
        try
        {
            if (kind != FileKind.Regular) FileKinds.RequireRegular(path);
            var save = JsonSerializer.Deserialize(BoundedFile.ReadAllText(path, MaxFileBytes), DailyJson.Default.DailySave)
                ?? throw new InvalidDataException("the file holds no game");
            if (save.Problem() is { } problem) throw new InvalidDataException(problem);
            return save;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or NotSupportedException or IOException or UnauthorizedAccessException)
        {
            var aside = AtomicFile.MoveAside(path);
            log.Error($"Saved daily game {path} could not be read ({e.Message}); kept as {aside}");
            return null;
        }
    }
}
