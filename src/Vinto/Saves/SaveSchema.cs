namespace Vinto.Saves;

/// <summary>
/// The explicit layout of one record class: its class name in the file and its members in declaration order. The
/// file's order comes from here, never from reflection.
/// </summary>
public sealed class SaveSchema
{
    private readonly Func<object> _create;

    internal SaveSchema(string className, Type recordType, IReadOnlyList<SaveMember> members, Func<object> create)
    {
        ClassName = className;
        RecordType = recordType;
        Members = members;
        _create = create;
    }

    public string ClassName { get; }
    public Type RecordType { get; }
    public IReadOnlyList<SaveMember> Members { get; }

    public static SaveSchemaBuilder<T> For<T>(string className)
        where T : class, new() => new(className);

    /// <summary>A record with the constructor values.</summary>
    public object Create() => _create();

    /// <summary>Why the record cannot be written, or null when every member holds a valid value.</summary>
    public string? Check(object record)
    {
        if (!RecordType.IsInstanceOfType(record)) return $"the record is a {record.GetType().Name}, not a {ClassName}";
        foreach (var member in Members)
            if (member.Check(member.GetValue(record)) is { } problem) return problem;
        return null;
    }
}
