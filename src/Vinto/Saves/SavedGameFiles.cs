using System.Diagnostics.CodeAnalysis;
using Vinto.Engine;

namespace Vinto.Saves;

/// <summary>
/// The saved-game file of a mode: written whole or not at all, read back safely, and moved aside (never deleted)
/// when it cannot be read, so the player's old game stays on disk for support.
/// </summary>
public static class SavedGameFiles
{
    /// <summary>
    /// Encodes the record and replaces the file atomically; a failure (a record the file cannot hold, a full disk, no
    /// permission) throws and leaves the previous file whole.
    /// </summary>
    public static void Write<T>(string path, T record, string libraryName)
        where T : class, ISavedRecord<T> => AtomicFile.WriteAllBytes(path, SavedGameWriter.Encode(record, libraryName));

    /// <summary>Reads the file: none, the record, or damaged (moved aside and logged).</summary>
    public static SavedGameRead<T> Read<T>(string path, string libraryName, Log log)
        where T : class, ISavedRecord<T>
    {
        var schema = T.Schema;
        if (FileKinds.Of(path) == FileKind.Missing) return new SavedGameRead<T>(SavedGameStatus.None, null);
        try
        {
            var decoded = SavedGameReader.Decode(ReadBytes(path), schema);
            if (decoded.LibraryName != libraryName)
                log.Warning($"Saved game {path} names the library \"{decoded.LibraryName}\" where \"{libraryName}\" was expected; read all the same");
            return new SavedGameRead<T>(SavedGameStatus.Loaded, (T)decoded.Record);
        }
        catch (Exception e) when (e is SavedGameFormatException or IOException or UnauthorizedAccessException)
        {
            var aside = AtomicFile.MoveAside(path);
            log.Error($"Saved game {path} could not be read ({e.Message}); kept as {aside}");
            return new SavedGameRead<T>(SavedGameStatus.Damaged, null, e.Message, aside);
        }
    }

    /// <summary>True with the record when the file holds one; false when there is none or it was damaged.</summary>
    public static bool TryRead<T>(string path, string libraryName, Log log, [NotNullWhen(true)] out T? record)
        where T : class, ISavedRecord<T>
    {
        record = Read<T>(path, libraryName, log).Record;
        return record is not null;
    }

    /// <summary>Deletes the file if it exists, after the writes asked before it; a failure is logged, never thrown.</summary>
    public static void Delete(string path, Log log, FileWriteQueue? writes = null)
    {
        try
        {
            if (writes is not null) writes.DeleteNow(path);
            else if (FileKinds.Of(path) != FileKind.Missing) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"{e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>The whole file, refusing one larger than a saved game can be before reading it.</summary>
    public static byte[] ReadBytes(string path)
    {
        try
        {
            return BoundedFile.ReadAllBytes(path, SaveLimits.MaxFileBytes);
        }
        catch (InvalidDataException)
        {
            throw new SavedGameFormatException($"the file is over {SaveLimits.MaxFileBytes} bytes, more than a saved game can be");
        }
    }
}
