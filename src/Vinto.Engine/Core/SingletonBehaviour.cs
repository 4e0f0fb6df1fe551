namespace Vinto.Engine;

/// <summary>
/// A component with one live instance per host. A second instance created while one lives destroys its own object.
/// </summary>
public abstract class SingletonBehaviour<T> : Component where T : SingletonBehaviour<T>
{
    /// <summary>The live instance of the host running the current frame, or null.</summary>
    public static T? instance => SingletonRegistry.OfCurrentFrame<T>();

    protected override void Awake()
    {
        var current = Host.Singletons.Get<T>();
        if (current is not null && current != this)
        {
            Host.Log.Info($"A second {typeof(T).Name} removed itself");
            Host.Destroy(GameObject);
            return;
        }
        Host.Singletons.Set((T)this);
        OnSingletonAwake();
    }

    /// <summary>Awake of the instance that won.</summary>
    protected virtual void OnSingletonAwake() { }
}
