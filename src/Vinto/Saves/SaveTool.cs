using Vinto.Engine;

namespace Vinto.Saves;

/// <summary>
/// The support verbs "save inspect FILE" (a saved game as JSON) and "save encode JSON FILE" (JSON back to a saved
/// game). Each returns an exit code and writes one clear line on failure, never a stack trace. Inspecting never
/// changes the file. It knows the saved-game records it is given.
/// </summary>
public sealed class SaveTool(IReadOnlyList<SaveSchema> known)
{
    public const int Ok = 0;
    /// <summary>The input is there but is not a saved game (or not valid JSON of one).</summary>
    public const int InvalidInput = 1;
    /// <summary>A file could not be read or written.</summary>
    public const int FileError = 2;

    public int Inspect(string file, TextWriter output, TextWriter error)
    {
        byte[] data;
        try
        {
            data = SavedGameFiles.ReadBytes(file);
        }
        catch (Exception e) when (IsFileError(e))
        {
            error.WriteLine($"save inspect: {file} could not be read: {e.Message}");
            return FileError;
        }
        catch (SavedGameFormatException e)
        {
            error.WriteLine($"save inspect: {file} is not a saved game: {e.Message}");
            return InvalidInput;
        }

        try
        {
            output.WriteLine(SaveJson.ToJson(SavedGameReader.Decode(data, known)));
            return Ok;
        }
        catch (SavedGameFormatException e)
        {
            error.WriteLine($"save inspect: {file} is not a saved game: {e.Message}");
            return InvalidInput;
        }
    }

    public int Encode(string jsonFile, string outputFile, TextWriter output, TextWriter error)
    {
        byte[] json;
        try
        {
            json = SavedGameFiles.ReadBytes(jsonFile);
        }
        catch (Exception e) when (IsFileError(e))
        {
            error.WriteLine($"save encode: {jsonFile} could not be read: {e.Message}");
            return FileError;
        }
        catch (SavedGameFormatException e)
        {
            error.WriteLine($"save encode: {jsonFile} is not a saved game in JSON: {e.Message}");
            return InvalidInput;
        }

        byte[] stream;
        DecodedSave save;
        try
        {
            save = SaveJson.Parse(json, known);
            stream = SavedGameWriter.Encode(save.Schema, save.Record, save.LibraryName);
        }
        catch (Exception e) when (e is SavedGameFormatException or ArgumentException)
        {
            error.WriteLine($"save encode: {jsonFile} is not a saved game in JSON: {e.Message}");
            return InvalidInput;
        }

        try
        {
            AtomicFile.WriteAllBytes(outputFile, stream);
        }
        catch (Exception e) when (IsFileError(e))
        {
            error.WriteLine($"save encode: {outputFile} could not be written: {e.Message}");
            return FileError;
        }
        output.WriteLine($"Wrote a {save.Schema.ClassName} of {stream.Length} bytes to {outputFile}");
        return Ok;
    }

    private static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
