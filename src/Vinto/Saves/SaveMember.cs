
/*
 * Ties one member of a record class to an untyped getter and setter and to the rules its value
 * must meet, so that schema, reader and writer can handle differing record classes alike. Check
 * holds the rules and answers with the reason as text; SetValue applies them and throws, while
 * GetValue hands back whatever the getter gives, unchecked. Code that writes a record therefore
 * has to run Check first, as SaveSchema.Check does for every member.
 */
namespace Vinto.Saves;

/// <summary>One member of a saved-game record: its name in the file, its kind, and how to get and set it.</summary>
public sealed class SaveMember
{
    private readonly Func<object, object> _get;
    private readonly Action<object, object> _set;

    internal SaveMember(string name, SaveMemberKind kind, Func<object, object> get, Action<object, object> set, int maxValue)
    {
        Name = name;
        Kind = kind;
        MaxValue = maxValue;
        _get = get;
        _set = set;
    }

    public string Name { get; }
    public SaveMemberKind Kind { get; }

    /// <summary>The largest value an Int32 member may hold (a board row or column is at most 3).</summary>
    public int MaxValue { get; }

    public object GetValue(object record) => _get(record);

    public void SetValue(object record, object value)
    {
        // Checking before the delegate runs leaves the record untouched when a value is refused,
        // and ensures that the casts in the setters made by SaveSchemaBuilder meet the type they
        // expect.
        if (Check(value) is { } problem) throw new ArgumentException(problem, nameof(value));
        _set(record, value);
    }

    /// <summary>Why the value cannot be held by this member, or null when it can.</summary>
    public string? Check(object? value) => Kind switch
    {
        SaveMemberKind.Boolean => value is bool ? null : Wrong("a bool", value),
        SaveMemberKind.Int32 => value is int number
            ? number <= MaxValue ? null : $"{Name} is {number}, more than {MaxValue}"
            : Wrong("a 32-bit integer", value),
        SaveMemberKind.Single => value is float real
            ? float.IsFinite(real) ? null : $"{Name} is {real}, not a finite number"
            : Wrong("a 32-bit float", value),
        SaveMemberKind.Int32Grid => value is int[,] grid
            ? IsBoard(grid) ? null : $"{Name} is {grid.GetLength(0)} by {grid.GetLength(1)}, not {SaveLimits.GridSize} by {SaveLimits.GridSize}"
            : Wrong($"a {SaveLimits.GridSize} by {SaveLimits.GridSize} integer array", value),
        SaveMemberKind.Int32Array => value is int[] array
            ? array.Length <= SaveLimits.MaxIntArrayLength ? null : $"{Name} has {array.Length} entries, more than {SaveLimits.MaxIntArrayLength}"
            : Wrong("an integer array", value),
        SaveMemberKind.TargetNumList => value is List<SavedTarget> list
            ? CheckTargets(list)
            : Wrong("a list of ALMTargetNum", value),
        _ => $"{Name} has an unknown kind {Kind}",
    };

    private string? CheckTargets(List<SavedTarget> list)
    {
        if (list.Count > SaveLimits.MaxTargetCount) return $"{Name} has {list.Count} entries, more than {SaveLimits.MaxTargetCount}";
        // IndexOf gives the first gap or -1: a list of target, null, target yields 1. Gaps must be
        // caught here because the stream writer reads the fields of each entry.
        var gap = list.IndexOf(null!);
        return gap < 0 ? null : $"{Name} has no target at index {gap}";
    }

    /// <summary>
    /// A .NET rectangular array can start at an index other than 0, so the length alone is not
    /// enough: a 4 by 4 array starting at 1 would fail when the writer reads [0, 0].
    /// </summary>
    private static bool IsBoard(int[,] grid) =>
        grid.GetLength(0) == SaveLimits.GridSize && grid.GetLength(1) == SaveLimits.GridSize &&
        grid.GetLowerBound(0) == 0 && grid.GetLowerBound(1) == 0;

    private string Wrong(string expected, object? value) =>
        $"{Name} is {(value is null ? "null" : "a " + value.GetType().Name)}, not {expected}";
}
