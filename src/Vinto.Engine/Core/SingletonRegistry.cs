namespace Vinto.Engine;

/// <summary>The single instances of one host, by type. An instance whose object was destroyed reads as absent.</summary>
public sealed class SingletonRegistry
{
    private readonly Dictionary<Type, Component> _instances = [];

    public T? Get<T>() where T : Component =>
        _instances.TryGetValue(typeof(T), out var c) && !c.IsDestroyed ? (T)c : null;

    internal void Set<T>(T component) where T : Component => _instances[typeof(T)] = component;
}
