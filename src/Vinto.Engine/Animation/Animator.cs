namespace Vinto.Engine;

/// <summary>
/// Named boolean parameters that drive an object's animation. The component that draws the object reads them
/// (or listens to <see cref="BoolChanged"/>); an unknown parameter reads as false.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);

    /// <summary>Runs when a parameter takes a new value, with its name and the value.</summary>
    public event Action<string, bool>? BoolChanged;

    public IReadOnlyDictionary<string, bool> Parameters => _bools;

    public bool GetBool(string name) => _bools.TryGetValue(name, out var value) && value;

    public void SetBool(string name, bool value)
    {
        var changed = GetBool(name) != value;
        _bools[name] = value;
        if (changed) BoolChanged?.Invoke(name, value);
    }
}
