using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vinto.Engine;

namespace Vinto.Board;

/// <summary>
/// How many undos each mode's game in progress has used, which sets the next one's price: "undo.json" in the data
/// folder, one entry per mode naming the game by its recording's seed, so a new game starts from none and a resumed
/// one goes on from where it was left. A damaged file is kept aside with a warning and counts as none.
/// </summary>
public sealed class UndoLedger(string path, FileWriteQueue files, Log log)
{
    public const string FileName = "undo.json";
    private const long MaxBytes = 64 * 1024;

    private JsonObject? _entries;

    public static UndoLedger In(string dataDirectory, FileWriteQueue files, Log log) => new(Path.Combine(dataDirectory, FileName), files, log);

    /// <summary>The undos the mode's game with this seed has used.</summary>
    public int Used(string mode, int seed) =>
        Entries()[mode] is JsonObject entry && Int(entry["seed"]) == seed && Int(entry["used"]) is >= 0 and var used ? used : 0;

    /// <summary>Counts one more undo of the game and writes the file soon; a failed write is logged and the count kept in memory.</summary>
    public void CountOne(string mode, int seed)
    {
        var used = Used(mode, seed);
        Entries()[mode] = new JsonObject { ["seed"] = seed, ["used"] = Saturating.Add(used, 1) };
        var bytes = Encoding.UTF8.GetBytes(Entries().ToJsonString());
        files.Enqueue(path, bytes, reason => log.Warning($"The undo file {path} could not be written ({reason}); the game goes on."));
    }

    private JsonObject Entries() => _entries ??= Read();

    private JsonObject Read()
    {
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Missing) return [];
        try
        {
            if (kind != FileKind.Regular) FileKinds.RequireRegular(path);
            return JsonNode.Parse(BoundedFile.ReadAllText(path, MaxBytes)) as JsonObject ?? throw new InvalidDataException("it holds no object");
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or NotRegularFileException)
        {
            var aside = AtomicFile.MoveAside(path);
            log.Warning($"The undo file {path} is damaged ({e.Message}); kept as {aside}, the games in progress count no undos.");
            return [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The undo file {path} could not be read ({e.Message}); the games in progress count no undos.");
            return [];
        }
    }

    private static int? Int(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue<int>(out var number) ? number : null;
}
