namespace Vinto.Engine;

/// <summary>A recipe for an object (a prefab): each instantiation builds a fresh copy under the given parent.</summary>
public sealed class ObjectTemplate(string name, Func<Transform?, GameObject> build)
{
    public string Name { get; } = name;

    public GameObject Instantiate(Transform? parent = null) => build(parent);
}
