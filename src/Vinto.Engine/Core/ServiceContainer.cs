namespace Vinto.Engine;

/// <summary>
/// The services of one host, by type: the game registers them where it is installed, and components and builders
/// reach them through their host.
/// </summary>
public sealed class ServiceContainer
{
    private readonly Dictionary<Type, object> _services = [];

    /// <summary>
    /// For statics of the game that stand for one value per game: the <typeparamref name="T"/> of the host running
    /// the current frame, made by <paramref name="create"/> when it has none.
    /// </summary>
    public static T OfCurrentFrame<T>(Func<T> create) where T : class => GameHost.Running.Services.GetOrAdd(create);

    /// <summary>Makes <paramref name="service"/> the host's <typeparamref name="T"/>, replacing one registered before.</summary>
    public void Register<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? TryGet<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T Get<T>() where T : class =>
        TryGet<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered with this host.");

    /// <summary>The registered <typeparamref name="T"/>, registering the one <paramref name="create"/> makes when there is none.</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (TryGet<T>() is { } existing) return existing;
        var service = create();
        Register(service);
        return service;
    }
}
