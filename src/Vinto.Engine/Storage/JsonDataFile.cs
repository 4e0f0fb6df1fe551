using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vinto.Engine;

/// <summary>What reading a data file gave: its value, or why there is none.</summary>
public enum DataFileOutcome
{
    /// <summary>No file: a fresh start.</summary>
    Missing,
    Read,
    /// <summary>The file was damaged and is kept aside (<see cref="DataFileRead{T}.KeptAs"/>).</summary>
    Damaged,
    /// <summary>The file could not be read; it is left as it is, and the caller should not write it this time.</summary>
    Unreadable,
}

public readonly record struct DataFileRead<T>(T? Value, DataFileOutcome Outcome, string? Reason = null, string? KeptAs = null);

/// <summary>
/// Reads a JSON file of the game's own: a regular file only, within a size limit, checked by the caller's test;
/// one that cannot be parsed or fails the test is set aside as damaged.
/// </summary>
public static class JsonDataFile
{
    /// <summary>Reads the file; <paramref name="problem"/> says what is wrong with a parsed value, or null when it is sound.</summary>
    public static DataFileRead<T> Read<T>(string path, JsonTypeInfo<T> type, long maxBytes, Func<T, string?>? problem = null)
        where T : class
    {
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Missing) return new(null, DataFileOutcome.Missing);
        try
        {
            if (kind != FileKind.Regular) FileKinds.RequireRegular(path);
            var value = JsonSerializer.Deserialize(BoundedFile.ReadAllText(path, maxBytes), type)
                ?? throw new InvalidDataException("the file holds nothing");
            if (problem?.Invoke(value) is { } wrong) throw new InvalidDataException(wrong);
            return new(value, DataFileOutcome.Read);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or NotSupportedException or NotRegularFileException)
        {
            return new(null, DataFileOutcome.Damaged, e.Message, AtomicFile.MoveAside(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(null, DataFileOutcome.Unreadable, e.Message);
        }
    }
}
