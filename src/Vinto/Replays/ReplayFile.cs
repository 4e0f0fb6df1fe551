/*
 * Turns a ReplayDocument into JSON and back, and vets what it reads before a game relies on it.
 * TryRead loads the text and hands it to TryParse, which deserializes it and passes the result to
 * Check; Check goes through the header, the start, the moves and the end state, and the first
 * fault found becomes the reason. The class holds no state. MoveRecorder takes its text from
 * ToJson and resumes a recording through TryRead.
 */
using System.Text.Json;
using Vinto.Engine;

namespace Vinto.Replays;

/// <summary>Reading and writing replay files: JSON, written whole and atomically; a damaged file is refused with its reason.</summary>
public static class ReplayFile
{
    /// <summary>A replay bigger than this is not read.</summary>
    public const long MaxBytes = 64L * 1024 * 1024;

    public static string ToJson(ReplayDocument document) => JsonSerializer.Serialize(document, ReplayJson.Default.ReplayDocument);

    public static void Write(string path, ReplayDocument document) => AtomicFile.WriteAllText(path, ToJson(document));

    /// <summary>Reads a replay; null with the reason when the file is missing, unreadable or not a replay this version knows.</summary>
    public static ReplayDocument? TryRead(string path, out string problem)
    {
        try
        {
            return TryParse(BoundedFile.ReadAllText(path, MaxBytes), out problem);
        }
        catch (FileNotFoundException)
        {
            // This catch must stand before the next one, because FileNotFoundException is itself
            // an IOException.
            problem = "there is no such file";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>
    /// The result is null exactly when problem is non-empty, so callers may test either one.
    /// </summary>
    public static ReplayDocument? TryParse(string json, out string problem)
    {
        ReplayDocument? document;
        try
        {
            document = JsonSerializer.Deserialize(json, ReplayJson.Default.ReplayDocument);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            problem = "it is not valid replay JSON (" + e.Message + ")";
            return null;
        }
        // The JSON literal null deserializes to a null document without an exception, so it is
        // caught here; a zero-length text already failed above as invalid JSON.
        problem = document is null ? "it is empty" : Check(document) ?? "";
        return problem.Length == 0 ? document : null;
    }

    /// <summary>What is wrong with a parsed document, or null.</summary>
    public static string? Check(ReplayDocument document)
    {
        if (document.Format != ReplayDocument.FormatName) return $"its format is '{document.Format}', not '{ReplayDocument.FormatName}'";
        if (document.Version != ReplayDocument.CurrentVersion) return $"its version {document.Version} is not {ReplayDocument.CurrentVersion}";
        if (ReplayModes.Number(document.Mode) is null) return $"its mode '{document.Mode}' is unknown";
        // The initializers in ReplayDocument do not rule out null: an explicit null in the JSON
        // overwrites them. The loops below rely on this test.
        if (document.Start is not { Prefs: not null, TextPrefs: not null } || document.Moves is null) return "it has no start or no moves";
        if (document.Start.TextPrefs.Values.Any(v => v is null)) return "a stored text of its start is missing";
        for (var i = 0; i < document.Moves.Count; i++)
            if (CheckMove(document.Moves[i]) is { } problem)
                return $"move {i + 1}: {problem}";
        // A missing end state is accepted here; MoveRecorder asks for a saved one itself before it
        // continues a recording.
        if (document.End is { } end && CheckState(end) is { } endProblem) return "its end state: " + endProblem;
        return null;
    }

    private static string? CheckMove(ReplayMove? move)
    {
        if (move is null) return "it is empty";
        if (!ReplayMoveKinds.All.Contains(move.Kind)) return $"the kind '{move.Kind}' is unknown";
        // A missing number fails every "is not" range test, so a placement without a row, or a
        // purchase without a cost, is refused. The undo test is the other way round: no price
        // passes, and only a negative one fails. A purchase may cost 0 but must have an amount of
        // at least 1.
        return move.Kind switch
        {
            ReplayMoveKinds.Place when move.Row is not (>= 0 and < 4) || move.Col is not (>= 0 and < 4) => "the slot is not on the board",
            ReplayMoveKinds.Booster when BoosterIndex(move.Booster) is null || move.Owned is null => "the booster is not W, M or V, or its source is missing",
            ReplayMoveKinds.Buy when BoosterIndex(move.Booster) is null || move.Amount is not > 0 || move.Cost is not >= 0 => "the purchase is incomplete",
            ReplayMoveKinds.Undo when move.Cost is < 0 => "the undo's price is negative",
            ReplayMoveKinds.Resume when move.State is null => "the resumed state is missing",
            ReplayMoveKinds.Resume => CheckState(move.State!) ?? (move.Saved is { } saved ? CheckState(saved) : null),
            _ => null,
        };
    }

    private static string? CheckState(ReplayState state)
    {
        // Rows are separate arrays, so each is measured; a null row fails the pattern too.
        if (state.Board is not { Length: 4 } board || board.Any(row => row is not { Length: 4 })) return "the board is not 4 by 4";
        if (state.Next is not { Length: 2 }) return "the next tiles are not two";
        if (state.Boosters is not { Length: 3 }) return "the booster counts are not three";
        return null;
    }

    /// <summary>0, 1 or 2 for the boosters "W", "M" and "V".</summary>
    public static int? BoosterIndex(string? booster) => booster switch
    {
        "W" => 0,
        "M" => 1,
        "V" => 2,
        _ => null,
    };

    /// <summary>
    /// The reverse of BoosterIndex for 0 to 2; any other number also gives "V", so the caller must
    /// keep the index in range.
    /// </summary>
    public static string BoosterName(int index) => index switch
    {
        0 => "W",
        1 => "M",
        _ => "V",
    };
}
