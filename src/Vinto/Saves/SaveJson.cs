/*
 * Converts a saved-game record to readable JSON and back, driven by the schema's member list
 * instead of code for each class. Writing checks the record, then lets Value format each member by
 * its kind. Parsing uses the class name to pick a schema, demands exactly that schema's members,
 * and checks each value before storing it. Value and ReadValue are counterparts: a new member kind
 * needs an arm in both, with the same runtime type. Nothing is shared between calls.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Vinto.Saves;

/// <summary>
/// A saved-game record as JSON for the support tool: the class, the library and every member by name in
/// declaration order. The way back is strict: an unknown class, a missing, unknown or wrongly typed member is refused.
/// </summary>
public static class SaveJson
{
    /// <summary>
    /// These three keys serve the writer, the strict member list in ParseRoot and the paths in its
    /// messages.
    /// </summary>
    private const string ClassKey = "class";
    private const string LibraryKey = "library";
    private const string MembersKey = "members";

    public static string ToJson(DecodedSave save) => ToJson(save.Schema, save.Record, save.LibraryName);

    /// <summary>Indented JSON, the board as four rows of four and each target on one line.</summary>
    public static string ToJson(SaveSchema schema, object record, string libraryName)
    {
        // The record is checked before any formatting, since the casts in Value rely on each
        // member having the type its kind promises.
        if (schema.Check(record) is { } problem) throw new ArgumentException(problem, nameof(record));
        // This query is lazy: the values are read and formatted when string.Join runs below, in
        // the schema's order.
        var members = schema.Members.Select(m => $"    {Quote(m.Name)}: {Value(m.Kind, m.GetValue(record))}");
        return $"{{\n  \"{ClassKey}\": {Quote(schema.ClassName)},\n  \"{LibraryKey}\": {Quote(libraryName)},\n" +
            $"  \"{MembersKey}\": {{\n{string.Join(",\n", members)}\n  }}\n}}";
    }

    public static DecodedSave Parse(string json, IReadOnlyList<SaveSchema> known) => Parse(Encoding.UTF8.GetBytes(json), known);

    /// <summary>Reads a record back from UTF-8 JSON; anything that is not one gives a clear reason.</summary>
    public static DecodedSave Parse(ReadOnlyMemory<byte> utf8, IReadOnlyList<SaveSchema> known)
    {
        // The JSON parser refuses a byte order mark, so one is skipped. The string overload comes
        // through here too, so a leading U+FEFF in its text is also dropped.
        if (utf8.Span.StartsWith(Encoding.UTF8.Preamble)) utf8 = utf8[Encoding.UTF8.Preamble.Length..];
        try
        {
            // The elements die with the document at the end of this block, so ParseRoot must copy
            // all it needs into the record. Valid text nests four levels (root, members, grid,
            // row), well within the limit of 8.
            using var document = JsonDocument.Parse(utf8, new JsonDocumentOptions { MaxDepth = 8 });
            return ParseRoot(document.RootElement, known);
        }
        catch (JsonException e)
        {
            // Only syntax errors and excess depth are rewrapped here; the reasons thrown by
            // ParseRoot already name a path or a class.
            throw new SavedGameFormatException($"the text is not valid JSON: {e.Message}", e);
        }
    }

    private static DecodedSave ParseRoot(JsonElement root, IReadOnlyList<SaveSchema> known)
    {
        var top = JsonFields.Of(root, "the document", ClassKey, LibraryKey, MembersKey);
        var className = JsonFields.String(top[ClassKey], ClassKey);
        // The class has to be settled first, because it decides which members are allowed. The
        // match is exact and case-sensitive.
        var schema = known.FirstOrDefault(s => s.ClassName == className)
            ?? throw new SavedGameFormatException($"\"{className}\" is not a saved-game class ({Names(known)})");
        var library = JsonFields.String(top[LibraryKey], LibraryKey);
        if (SaveLibrary.Problem(library) is { } badName) throw new SavedGameFormatException(badName);

        // Members are looked up by name, so their order in the text does not matter, though their
        // set must match.
        var values = JsonFields.Of(top[MembersKey], MembersKey, schema.Members.Select(m => m.Name).ToArray());
        var record = schema.Create();
        foreach (var member in schema.Members)
        {
            var value = ReadValue(member, values[member.Name]);
            // ReadValue settles only the type; the member's own rules are applied here, before the
            // value is stored. A failure throws, so a half-filled record is not returned.
            if (member.Check(value) is { } problem) throw new SavedGameFormatException(problem);
            member.SetValue(record, value);
        }
        return new DecodedSave(schema, record, library);
    }

    /// <summary>
    /// The boxed result must have the exact type for its kind that Value casts to, such as int[,]
    /// for a grid or List&lt;SavedTarget&gt; for targets. Elements get their index in the path, so
    /// a fault in the third one is reported at "[2]". ToArray and ToList force the lazy reads, so
    /// errors surface here.
    /// </summary>
    private static object ReadValue(SaveMember member, JsonElement value)
    {
        var path = $"{MembersKey}.{member.Name}";
        return member.Kind switch
        {
            SaveMemberKind.Boolean => JsonFields.Bool(value, path),
            SaveMemberKind.Int32 => JsonFields.Int(value, path),
            SaveMemberKind.Single => JsonFields.Float(value, path),
            SaveMemberKind.Int32Grid => ReadGrid(value, path),
            SaveMemberKind.Int32Array => JsonFields.Array(value, path).Select((e, i) => JsonFields.Int(e, $"{path}[{i}]")).ToArray(),
            SaveMemberKind.TargetNumList => JsonFields.Array(value, path).Select((e, i) => ReadTarget(e, $"{path}[{i}]")).ToList(),
            _ => throw new SavedGameFormatException($"{path} has an unknown kind"),
        };
    }

    private static int[,] ReadGrid(JsonElement value, string path)
    {
        // Both dimensions are tested before indexing, because JSON rows may differ in length while
        // the grid is rectangular. The outer array is the row: the fourth number of the second row
        // is reported at "[1][3]".
        const int size = SaveLimits.GridSize;
        var rows = JsonFields.Array(value, path);
        if (rows.Count != size) throw new SavedGameFormatException($"{path} has {rows.Count} rows, not {size}");
        var grid = new int[size, size];
        for (var row = 0; row < size; row++)
        {
            var cells = JsonFields.Array(rows[row], $"{path}[{row}]");
            if (cells.Count != size) throw new SavedGameFormatException($"{path}[{row}] has {cells.Count} entries, not {size}");
            for (var col = 0; col < size; col++)
                grid[row, col] = JsonFields.Int(cells[col], $"{path}[{row}][{col}]");
        }
        return grid;
    }

    private static SavedTarget ReadTarget(JsonElement value, string path)
    {
        // Both members are required and no others are allowed, so the two lookups below cannot
        // miss.
        var fields = JsonFields.Of(value, path, NrbfNames.TargetNum, NrbfNames.TargetStatus);
        return new SavedTarget(
            JsonFields.Int(fields[NrbfNames.TargetNum], $"{path}.{NrbfNames.TargetNum}"),
            JsonFields.Bool(fields[NrbfNames.TargetStatus], $"{path}.{NrbfNames.TargetStatus}"));
    }

    /// <summary>"Save, TCMSave or ALMSave".</summary>
    private static string Names(IReadOnlyList<SaveSchema> known) =>
        known.Count < 2 ? string.Join("", known.Select(s => s.ClassName))
            : string.Join(", ", known.SkipLast(1).Select(s => s.ClassName)) + " or " + known[^1].ClassName;

    /// <summary>
    /// Numbers use the invariant culture because a decimal comma would break the JSON. "R" writes a
    /// float so that it reads back as the same value: 0.1f becomes 0.1, and a large one may become
    /// 1E+10, which JSON also allows. An integer array stays on one line, while grids and targets
    /// get a line for each item.
    /// </summary>
    private static string Value(SaveMemberKind kind, object value) => kind switch
    {
        SaveMemberKind.Boolean => (bool)value ? "true" : "false",
        SaveMemberKind.Int32 => ((int)value).ToString(CultureInfo.InvariantCulture),
        SaveMemberKind.Single => ((float)value).ToString("R", CultureInfo.InvariantCulture),
        SaveMemberKind.Int32Grid => Block(Rows((int[,])value)),
        SaveMemberKind.Int32Array => Row((int[])value),
        SaveMemberKind.TargetNumList => Block(((List<SavedTarget>)value).Select(t =>
            $"{{{Quote(NrbfNames.TargetNum)}: {t.TargetNum.ToString(CultureInfo.InvariantCulture)}, " +
            $"{Quote(NrbfNames.TargetStatus)}: {(t.TargetStatus ? "true" : "false")}}}")),
        _ => throw new ArgumentException($"unknown kind {kind}", nameof(kind)),
    };

    private static IEnumerable<string> Rows(int[,] grid) =>
        Enumerable.Range(0, grid.GetLength(0)).Select(row => Row(Enumerable.Range(0, grid.GetLength(1)).Select(col => grid[row, col])));

    /// <summary>
    /// Items are indented by six spaces and the closing bracket by four, to fit below a member name
    /// that ToJson indents by four. An empty list becomes "[]" instead of brackets around a blank
    /// line.
    /// </summary>
    private static string Block(IEnumerable<string> lines)
    {
        var items = lines.ToList();
        return items.Count == 0 ? "[]" : $"[\n{string.Join(",\n", items.Select(l => "      " + l))}\n    ]";
    }

    private static string Row(IEnumerable<int> values) =>
        "[" + string.Join(", ", values.Select(v => v.ToString(CultureInfo.InvariantCulture))) + "]";

    private static string Quote(string text) => $"\"{JsonEncodedText.Encode(text).Value}\"";
}
