/*
 * Collects typed accessors for a record class and wraps them into the untyped ones that SaveMember
 * needs. Each call names one member and returns the builder, so calls can be chained until Build
 * makes the schema. The order of the calls is the order in which the stream writer puts out names,
 * types and values, so moving a call changes the file.
 */
namespace Vinto.Saves;

/// <summary>Lists the members of a record class in declaration order, each with its kind, getter and setter.</summary>
public sealed class SaveSchemaBuilder<T>
    where T : class, new()
{
    private readonly string _className;
    private readonly List<SaveMember> _members = [];

    internal SaveSchemaBuilder(string className) => _className = className;

    /// <summary>
    /// The getter needs a lambda to box its result; Grid and IntArray can pass theirs straight on,
    /// because delegate variance covers reference types only.
    /// </summary>
    public SaveSchemaBuilder<T> Bool(string name, Func<T, bool> get, Action<T, bool> set) =>
        Add(name, SaveMemberKind.Boolean, r => get(r), (r, v) => set(r, (bool)v));

    public SaveSchemaBuilder<T> Int(string name, Func<T, int> get, Action<T, int> set, int maxValue = int.MaxValue) =>
        Add(name, SaveMemberKind.Int32, r => get(r), (r, v) => set(r, (int)v), maxValue);

    public SaveSchemaBuilder<T> Float(string name, Func<T, float> get, Action<T, float> set) =>
        Add(name, SaveMemberKind.Single, r => get(r), (r, v) => set(r, (float)v));

    public SaveSchemaBuilder<T> Grid(string name, Func<T, int[,]> get, Action<T, int[,]> set) =>
        Add(name, SaveMemberKind.Int32Grid, get, (r, v) => set(r, (int[,])v));

    public SaveSchemaBuilder<T> IntArray(string name, Func<T, int[]> get, Action<T, int[]> set) =>
        Add(name, SaveMemberKind.Int32Array, get, (r, v) => set(r, (int[])v));

    /// <summary>A list of level targets, mapped from the record's target type to the file's and back; a missing target stays missing.</summary>
    public SaveSchemaBuilder<T> TargetList<TTarget>(string name, Func<T, List<TTarget>> get, Action<T, List<TTarget>> set,
        Func<TTarget, SavedTarget> toSaved, Func<SavedTarget, TTarget> fromSaved)
        where TTarget : class =>
        Add(name, SaveMemberKind.TargetNumList,
            r => get(r) is { } list ? list.ConvertAll(t => t is null ? null! : toSaved(t)) : null!,
            (r, v) => set(r, ((List<SavedTarget>)v).ConvertAll(t => fromSaved(t))));

    /// <summary>
    /// The schema gets the builder's own list, not a copy, so a member added after Build would show
    /// up in it too. The factory makes a new record on every call.
    /// </summary>
    public SaveSchema Build() => new(_className, typeof(T), _members, () => new T());

    private SaveSchemaBuilder<T> Add(string name, SaveMemberKind kind, Func<T, object> get, Action<T, object> set,
        int maxValue = int.MaxValue)
    {
        // The reader finds values by name alone, so two members with the same name would both
        // receive the same value.
        if (_members.Any(m => m.Name == name)) throw new ArgumentException($"{_className} already has a member {name}", nameof(name));
        // The casts to T fail on a record of another class; SaveSchema.Check tests the class
        // before it calls a getter.
        _members.Add(new SaveMember(name, kind, r => get((T)r), (r, v) => set((T)r, v), maxValue));
        return this;
    }
}
