using System.Formats.Nrbf;

namespace Vinto.Saves;

/// <summary>
/// Decodes saved-game streams with <see cref="NrbfDecoder"/> and checks them against a record's layout: the root
/// class, every member by name and type, the array shapes, the list, the number of objects and the stream's end.
/// Whatever is wrong comes out as a <see cref="SavedGameFormatException"/> with the reason, and nothing else does.
/// </summary>
public static class SavedGameReader
{
    /// <summary>Reads a stream whose root must be a record of class <typeparamref name="T"/>.</summary>
    public static T Decode<T>(ReadOnlySpan<byte> data, out string libraryName)
        where T : class, ISavedRecord<T>
    {
        var decoded = Decode(data, T.Schema);
        libraryName = decoded.LibraryName;
        return (T)decoded.Record;
    }

    /// <summary>Reads a stream whose root must be a record of the expected class.</summary>
    public static DecodedSave Decode(ReadOnlySpan<byte> data, SaveSchema expected) => Decode(data, expected, [expected]);

    /// <summary>Reads a stream whose root is any of the known saved-game records.</summary>
    public static DecodedSave Decode(ReadOnlySpan<byte> data, IReadOnlyList<SaveSchema> known) => Decode(data, null, known);

    private static DecodedSave Decode(ReadOnlySpan<byte> data, SaveSchema? expected, IReadOnlyList<SaveSchema> known)
    {
        if (data.Length > SaveLimits.MaxFileBytes)
            throw new SavedGameFormatException($"the stream is {data.Length} bytes, more than a saved game can be");
        try
        {
            return DecodeChecked(data.ToArray(), expected, known);
        }
        catch (SavedGameFormatException)
        {
            throw;
        }
        catch (Exception e)
        {
            throw new SavedGameFormatException(Describe(e), e);
        }
    }

    private static DecodedSave DecodeChecked(byte[] data, SaveSchema? expected, IReadOnlyList<SaveSchema> known)
    {
        if (data.Length == 0) throw new SavedGameFormatException("the file is empty");
        if (!NrbfDecoder.StartsWithPayloadHeader(data)) throw new SavedGameFormatException("the stream does not start with an NRBF header");

        using var input = new MemoryStream(data, writable: false);
        var root = NrbfDecoder.Decode(input, out var objects, new PayloadOptions(), leaveOpen: true);
        if (input.Position != input.Length)
            throw new SavedGameFormatException($"{input.Length - input.Position} bytes follow the end of the stream");
        if (root is not ClassRecord record || root.RecordType != SerializationRecordType.ClassWithMembersAndTypes)
            throw new SavedGameFormatException($"the root object is a {root.RecordType} record, not a class record");

        var className = record.TypeName.FullName;
        var schema = expected ?? known.FirstOrDefault(s => s.ClassName == className)
            ?? throw new SavedGameFormatException($"the root object is a \"{className}\", not a saved game");
        if (className != schema.ClassName)
            throw new SavedGameFormatException($"the root object is a \"{className}\", not a \"{schema.ClassName}\"");

        var members = new SaveRecordReader(record, schema);
        var result = members.Read();
        if (objects.Count != members.ObjectCount)
            throw new SavedGameFormatException($"the stream holds {objects.Count} objects where a {schema.ClassName} has {members.ObjectCount}");
        return new DecodedSave(schema, result, record.TypeName.AssemblyName?.Name ?? "");
    }

    private static string Describe(Exception e) => e switch
    {
        EndOfStreamException => "the stream ends too early",
        _ => $"the stream is not valid NRBF: {e.Message}",
    };
}
