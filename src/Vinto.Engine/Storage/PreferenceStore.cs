using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vinto.Engine;

/// <summary>
/// Integer and string values under case-sensitive keys. Writes are visible at once; <see cref="Flush"/> writes the
/// file atomically (temporary file, fsync, rename), so a crash leaves the old file or the new one, never half.
/// A file that cannot be read is kept aside under a "damaged" name and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>A larger file is taken as damage, not as preferences.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;
    private static readonly JsonSerializerOptions IndentedJson = new() { WriteIndented = true };
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Log? _log;
    private bool _dirty;
    private long _changes;
    private long _changesQueued;

    /// <summary>Opens the store kept in the file at the path; a null path keeps the store in memory only.</summary>
    public PreferenceStore(string? path, Log? log = null)
    {
        _path = path;
        _log = log;
        if (path is not null) Load(path);
    }

    public string? FilePath => _path;

    /// <summary>The host's ordered writes; without one the store writes its file itself.</summary>
    public FileWriteQueue? Writer { get; set; }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _strings.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        _strings.Remove(key);
        _ints[key] = value;
        _dirty = true;
        _changes++;
    }

    public void SetString(string key, string value)
    {
        _ints.Remove(key);
        _strings[key] = value;
        _dirty = true;
        _changes++;
    }

    public void DeleteKey(string key)
    {
        if (!(_ints.Remove(key) | _strings.Remove(key))) return;
        _dirty = true;
        _changes++;
    }

    public void DeleteAll()
    {
        _ints.Clear();
        _strings.Clear();
        _dirty = true;
        _changes++;
    }

    /// <summary>Writes the store to its file if anything changed. A failure is logged and the values stay in memory.</summary>
    public bool Flush()
    {
        if (_path is null || !_dirty) return true;
        try
        {
            var bytes = Serialize();
            if (Writer is { } writer) writer.WriteNow(_path, bytes);
            else AtomicFile.WriteAllBytes(_path, bytes);
            _dirty = false;
            _changesQueued = _changes;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Error($"Preferences not saved to {_path}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Hands the store's file to the writer's worker when anything changed since the last write; the frame does not
    /// wait for the disk. A later <see cref="Flush"/> still writes, so the pause and the quit never depend on it.
    /// </summary>
    public void FlushSoon()
    {
        if (_path is null || _changes == _changesQueued) return;
        if (Writer is null)
        {
            Flush();
            return;
        }
        _changesQueued = _changes;
        Writer.Enqueue(_path, Serialize(), reason =>
        {
            _dirty = true;
            _log?.Error($"Preferences not saved to {_path}: {reason}");
        });
    }

    private byte[] Serialize()
    {
        var json = new JsonObject
        {
            ["ints"] = new JsonObject(_ints.OrderBy(p => p.Key, StringComparer.Ordinal)
                .Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
            ["strings"] = new JsonObject(_strings.OrderBy(p => p.Key, StringComparer.Ordinal)
                .Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
        };
        return System.Text.Encoding.UTF8.GetBytes(json.ToJsonString(IndentedJson));
    }

    private void Load(string path)
    {
        if (FileKinds.Of(path) == FileKind.Missing) return;
        try
        {
            var root = JsonNode.Parse(BoundedFile.ReadAllText(path, MaxFileBytes)) as JsonObject
                ?? throw new InvalidDataException("not a JSON object");
            var ints = new Dictionary<string, int>(StringComparer.Ordinal);
            var strings = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (key, node) in Section(root, "ints"))
                ints[key] = node is JsonValue v && v.TryGetValue<int>(out var i) ? i : throw new InvalidDataException($"'{key}' is not an integer");
            foreach (var (key, node) in Section(root, "strings"))
                strings[key] = node is JsonValue v && v.TryGetValue<string>(out var s) ? s : throw new InvalidDataException($"'{key}' is not a string");
            foreach (var (k, v) in ints) _ints[k] = v;
            foreach (var (k, v) in strings) _strings[k] = v;
        }
        // ArgumentException: a key given twice; UnauthorizedAccessException: a file the process may not read.
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or InvalidOperationException
                                      or ArgumentException or UnauthorizedAccessException)
        {
            var aside = AtomicFile.MoveAside(path);
            _log?.Error($"Preferences file {path} could not be read ({e.Message}); kept as {aside}, starting with defaults");
        }
    }

    /// <summary>The entries of a section; an absent section is empty, one of another type makes the file damaged.</summary>
    private static JsonObject Section(JsonObject root, string name)
    {
        if (!root.TryGetPropertyValue(name, out var node)) return [];
        return node as JsonObject ?? throw new InvalidDataException($"'{name}' is not an object");
    }
}
