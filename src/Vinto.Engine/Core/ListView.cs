using System.Collections;

namespace Vinto.Engine;

/// <summary>
/// A read-only view of a list whose foreach uses the list's own struct enumerator, so walking the scene graph
/// every frame allocates nothing (a foreach over an <see cref="IReadOnlyList{T}"/> boxes its enumerator).
/// </summary>
public readonly struct ListView<T>(List<T> list) : IReadOnlyList<T>
{
    public int Count => list.Count;
    public T this[int index] => list[index];

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
