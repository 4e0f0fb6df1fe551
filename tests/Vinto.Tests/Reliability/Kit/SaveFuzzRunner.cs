/*
 * Runs one fuzz input at a time: writes its bytes under the file name of its schema, loads that
 * file as the matching record type and judges the result. Run measures the load alone, Check
 * describes the first broken rule or returns null, and Clean removes the files. Inputs of one
 * schema share a path, so runs in the same folder must not overlap.
 */
using System.Diagnostics;
using Vinto.Engine;
using Vinto.Modes.Classic;
using Vinto.Modes.Levels;
using Vinto.Modes.TimeChallenge;
using Vinto.Saves;

namespace Vinto.Reliability;

/// <summary>
/// Reads fuzzed files through the game's own loading path, <see cref="SavedGameFiles.Read{T}"/>, in a folder of its
/// own, and checks the promise around it: nothing escapes but a status, a record it accepts can be written back, and
/// a file it refuses is moved aside byte for byte (or, where it cannot be moved, left where it was) with a log line.
/// </summary>
public sealed class SaveFuzzRunner
{
    private readonly string _folder;

    public SaveFuzzRunner(string folder)
    {
        _folder = folder;
        Directory.CreateDirectory(folder);
    }

    /// <summary>The file name each record kind has in the game's data folder.</summary>
    public static string FileNameOf(SaveSchema schema) => schema.ClassName switch
    {
        "Save" => "gamesave.save",
        "TCMSave" => "tcmgamesave.save",
        _ => "almgamesave.save",
    };

    public FuzzOutcome Run(FuzzInput input)
    {
        var path = Path.Combine(_folder, FileNameOf(input.Schema));
        File.WriteAllBytes(path, input.Bytes);
        var log = new Log();
        // This counter covers only the current thread, and it is read after the input file is
        // written, so that write does not count towards the load.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        (SavedGameStatus Status, object? Record, string? Aside) read;
        try
        {
            read = Read(input.Schema, path, log);
        }
        catch (Exception e)
        {
            // Any exception that escapes the loader is a finding, so it becomes an outcome instead
            // of ending the fuzz run. No aside path is known here.
            Clean(path, null);
            return new FuzzOutcome(SavedGameStatus.None, watch.Elapsed, GC.GetAllocatedBytesForCurrentThread() - allocated,
                $"crash: {e.GetType().Name}: {e.Message}");
        }
        // Time and allocation are fixed before Check, which reads files and encodes the record
        // itself.
        var elapsed = watch.Elapsed;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var problem = Check(input, path, read, log);
        Clean(path, read.Aside);
        return new FuzzOutcome(read.Status, elapsed, allocated, problem);
    }

    /// <summary>
    /// The loader is generic, so the class name must select a type known at compile time. The
    /// default must stay in step with FileNameOf, which also treats other names as the third kind.
    /// </summary>
    private static (SavedGameStatus, object?, string?) Read(SaveSchema schema, string path, Log log)
    {
        const string library = SaveFuzzer.LibraryName;
        switch (schema.ClassName)
        {
            case "Save":
                var save = SavedGameFiles.Read<Save>(path, library, log);
                return (save.Status, save.Record, save.AsidePath);
            case "TCMSave":
                var tcm = SavedGameFiles.Read<TCMSave>(path, library, log);
                return (tcm.Status, tcm.Record, tcm.AsidePath);
            default:
                var alm = SavedGameFiles.Read<ALMSave>(path, library, log);
                return (alm.Status, alm.Record, alm.AsidePath);
        }
    }

    private static string? Check(FuzzInput input, string path, (SavedGameStatus Status, object? Record, string? Aside) read, Log log)
    {
        switch (read.Status)
        {
            case SavedGameStatus.Loaded:
                if (read.Record is null) return "loaded without a record";
                if (!SameBytes(path, input.Bytes)) return "a file read as a record was changed";
                try
                {
                    // The encoded bytes are discarded; what matters is whether the writer rejects
                    // the record with an ArgumentException.
                    SavedGameWriter.Encode(input.Schema, read.Record, SaveFuzzer.LibraryName);
                }
                catch (ArgumentException e)
                {
                    return $"accepted a record the game cannot write back: {e.Message}";
                }
                return null;
            case SavedGameStatus.Damaged:
                // The log is new for each run, so the line must come from this load. Rewording
                // "could not be read" in the loader would make this check fail.
                if (!log.Recent.Any(l => l.Contains(path, StringComparison.Ordinal) && l.Contains("could not be read", StringComparison.Ordinal)))
                    return "a damaged file without a log line";
                // Without an aside file the original path is examined, so lost or altered bytes
                // are reported before the milder problem of an intact file left in place.
                var kept = read.Aside is not null && File.Exists(read.Aside) ? read.Aside : path;
                if (!SameBytes(kept, input.Bytes)) return "a damaged file was lost or changed";
                if (kept == path) return "a damaged file was not moved aside";
                return null;
            // Run has just written the file, so any other status means the loader overlooked it.
            default:
                return "a file that exists was read as no saved game";
        }
    }

    /// <summary>
    /// A missing file counts as different, and comparing lengths first avoids reading a file that
    /// cannot match.
    /// </summary>
    private static bool SameBytes(string path, byte[] expected) =>
        File.Exists(path) && new FileInfo(path).Length == expected.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(expected);

    private static void Clean(string path, string? aside)
    {
        // File.Delete accepts a missing file, which is the usual case after the loader has moved a
        // damaged one aside.
        File.Delete(path);
        if (aside is not null && File.Exists(aside)) File.Delete(aside);
    }
}
