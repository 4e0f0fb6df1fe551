namespace Vinto.Engine;

/// <summary>The single instances of one host, by type. An instance whose object was destroyed reads as absent.</summary>
public sealed class SingletonRegistry
{
    private readonly Dictionary<Type, Component> _instances = [];

    /// <summary>For the game's static instance members: the live <typeparamref name="T"/> of the host running the current frame.</summary>
    public static T? OfCurrentFrame<T>() where T : Component => GameHost.Running.Singletons.Get<T>();

    public T? Get<T>() where T : Component =>
        _instances.TryGetValue(typeof(T), out var c) && !c.IsDestroyed ? (T)c : null;

    /// <summary>The live instances that are a <typeparamref name="T"/>, such as those that implement an interface.</summary>
    public IEnumerable<T> OfKind<T>() where T : class =>
        _instances.Values.Where(c => !c.IsDestroyed).OfType<T>();

    /// <summary>Makes the component the instance of its own runtime type unless another live one exists; returns whether it did.</summary>
    public bool TryClaim(Component component)
    {
        var type = component.GetType();
        if (_instances.TryGetValue(type, out var current) && !current.IsDestroyed && current != component)
            return false;
        _instances[type] = component;
        return true;
    }

    internal void Set<T>(T component) where T : Component => _instances[typeof(T)] = component;
}
