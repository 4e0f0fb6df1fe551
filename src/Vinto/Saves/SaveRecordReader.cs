/*
 * Turns a decoded root record into a new object of the schema's class. Read compares the member
 * names first, then takes each member in schema order through fetching, checking and setting, and
 * throws SavedGameFormatException with a reason at the first mismatch. Along the way ObjectCount
 * adds up the objects that the layout accounts for; it is complete only after Read, when
 * SavedGameReader compares it with the number in the stream. Read is meant to run once per
 * instance, as the count is not reset.
 */
using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;

namespace Vinto.Saves;

/// <summary>Reads the members of one decoded root record by name and type into a new record of the layout.</summary>
internal sealed class SaveRecordReader
{
    private readonly ClassRecord _root;
    private readonly SaveSchema _schema;

    public SaveRecordReader(ClassRecord root, SaveSchema schema)
    {
        _root = root;
        _schema = schema;
    }

    /// <summary>The objects the record uses: the record itself, the library, and every object it refers to.</summary>
    public int ObjectCount { get; private set; } = 2;

    public object Read()
    {
        // Doing this first means the loop below can ask for each name knowing that the root has
        // it.
        CheckMemberNames();
        var record = _schema.Create();
        foreach (var member in _schema.Members)
        {
            var value = ReadValue(member);
            // SetValue would refuse the same values, but with an ArgumentException; checking here
            // gives the format error instead. Check also rejects null for each known kind, which
            // is why the value can be passed on as not null.
            if (member.Check(value) is { } problem) throw new SavedGameFormatException(problem);
            member.SetValue(record, value!);
        }
        return record;
    }

    private void CheckMemberNames()
    {
        // Names are compared as sets, case-sensitively, so their order in the stream does not
        // matter. An unknown member is reported before a missing one.
        var expected = _schema.Members.Select(m => m.Name).ToHashSet(StringComparer.Ordinal);
        var extra = _root.MemberNames.FirstOrDefault(name => !expected.Contains(name));
        if (extra is not null) throw new SavedGameFormatException($"{_schema.ClassName} has an unknown member \"{extra}\"");
        var missing = _schema.Members.FirstOrDefault(m => !_root.HasMember(m.Name));
        if (missing is not null) throw new SavedGameFormatException($"{_schema.ClassName} lacks the member {missing.Name}");
    }

    private object? ReadValue(SaveMember member)
    {
        var raw = _root.GetRawValue(member.Name);
        switch (member.Kind)
        {
            // Primitives sit inside the root record and add no object. Their type is not tested
            // here but by Check in Read.
            case SaveMemberKind.Boolean:
            case SaveMemberKind.Int32:
            case SaveMemberKind.Single:
                return raw;
            case SaveMemberKind.Int32Grid:
                // Counted once per member, not per distinct object: two grid members give 2 + 2 =
                // 4, so a stream in which both refer to one array holds only 3 and is refused.
                ObjectCount++;
                return ReadGrid(member.Name, raw);
            case SaveMemberKind.Int32Array:
                ObjectCount++;
                return ReadIntArray(member.Name, raw);
            case SaveMemberKind.TargetNumList:
                ObjectCount++;
                return ReadTargets(member.Name, raw);
            default:
                throw new SavedGameFormatException($"{member.Name} has an unknown kind");
        }
    }

    [UnconditionalSuppressMessage("AotAnalysis", "IL3050", Justification = "The array type is named here and holds a primitive, so native code has it.")]
    private static int[,] ReadGrid(string name, object? raw)
    {
        const int size = SaveLimits.GridSize;
        if (raw is not ArrayRecord array || array.Rank != 2)
            throw new SavedGameFormatException($"{name} is {Describe(raw)}, not a two-dimensional array");
        // The declared shape is tested before GetArray, so at most 16 integers are ever allocated
        // for a board.
        if (array.Lengths[0] != size || array.Lengths[1] != size)
            throw new SavedGameFormatException($"{name} is {array.Lengths[0]} by {array.Lengths[1]}, not {size} by {size}");
        if (!array.TypeNameMatches(typeof(int[,])))
            throw new SavedGameFormatException($"{name} is a {array.TypeName.FullName}, not a System.Int32[,]");
        return (int[,])array.GetArray(typeof(int[,]));
    }

    private static int[] ReadIntArray(string name, object? raw)
    {
        if (raw is not SZArrayRecord<int> array)
            throw new SavedGameFormatException($"{name} is {Describe(raw)}, not an integer array");
        // The length is only a claim of the stream until GetArray builds the array, so it is
        // bounded beforehand.
        if (array.Length > SaveLimits.MaxIntArrayLength)
            throw new SavedGameFormatException($"{name} declares {array.Length} entries, more than {SaveLimits.MaxIntArrayLength}");
        return array.GetArray();
    }

    private List<SavedTarget> ReadTargets(string name, object? raw)
    {
        var reader = new TargetListReader(name);
        var targets = reader.Read(raw);
        // ReadValue has already counted the list itself; this adds what the list reader counted
        // while reading it.
        ObjectCount += reader.ObjectCount;
        return targets;
    }

    /// <summary>
    /// Words a value of the wrong shape for an error message. Decoded records are named by record
    /// type and stored type name, and plain values by their .NET type.
    /// </summary>
    internal static string Describe(object? raw) => raw switch
    {
        null => "null",
        SerializationRecord record => $"a {record.RecordType} record of {record.TypeName.FullName}",
        _ => $"a {raw.GetType().Name}",
    };
}
