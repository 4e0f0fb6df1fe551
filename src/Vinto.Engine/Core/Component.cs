using System.Collections;

namespace Vinto.Engine;

/// <summary>
/// Base of every behaviour. Lifecycle, in order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the component is added to an active object (or when its object first becomes active);</item>
/// <item><see cref="OnEnable"/> each time it becomes enabled and active;</item>
/// <item><see cref="Start"/> once, at the start of the first frame update in which it is enabled and active;</item>
/// <item><see cref="Update"/> once per frame while enabled and active;</item>
/// <item><see cref="OnDisable"/> when it is disabled, deactivated or destroyed;</item>
/// <item><see cref="OnDestroy"/> when its object is removed at the end of the frame it was destroyed in.</item>
/// </list>
/// Scene builders create objects and set fields; behaviour begins in Start.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private bool _awoken;
    private bool _onEnableCalled;

    public GameObject GameObject { get; private set; } = null!;
    public Transform Transform => GameObject.Transform;
    public GameHost Host => GameObject.Host;
    public FrameClock Time => Host.Time;
    public RandomSource Random => Host.Random;
    public Log Log => Host.Log;

    internal bool Started { get; set; }
    public bool IsDestroyed => GameObject.IsDestroyed;
    public bool IsActiveAndEnabled => _enabled && GameObject.ActiveInHierarchy;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!GameObject.ActiveInHierarchy || !_awoken) return;
            if (value) CallOnEnable();
            else CallOnDisable();
        }
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Starts a resumable task; it runs at once up to its first wait.</summary>
    public TaskHandle StartCoroutine(IEnumerator routine, string? name = null) => Host.Tasks.Start(this, routine, name);

    /// <summary>Starts a resumable task named after the method, so it can be stopped by that name.</summary>
    public TaskHandle StartCoroutine(Func<IEnumerator> method) => Host.Tasks.Start(this, method(), method.Method.Name);

    public void StopCoroutine(string name) => Host.Tasks.Stop(this, name);
    public void StopCoroutine(TaskHandle handle) => handle.Stop();
    public void StopAllCoroutines() => Host.Tasks.StopAllOf(this);

    /// <summary>Calls the method after the delay (scaled seconds); the call is named after the method.</summary>
    public void Invoke(Action method, float delaySeconds) => Host.Tasks.Invoke(this, method.Method.Name, method, delaySeconds);
    public void CancelInvoke(string name) => Host.Tasks.CancelInvoke(this, name);
    public bool IsInvoking(string name) => Host.Tasks.IsInvoking(this, name);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    public static void Destroy(GameObject? gameObject)
    {
        if (gameObject is not null) gameObject.Host.Destroy(gameObject);
    }

    internal void Attach(GameObject gameObject) => GameObject = gameObject;

    internal void Activate()
    {
        if (!_awoken)
        {
            _awoken = true;
            Awake();
            if (IsDestroyed) return;
        }
        if (_enabled) CallOnEnable();
    }

    internal void Deactivate()
    {
        if (_awoken && _enabled) CallOnDisable();
    }

    private void CallOnEnable()
    {
        if (_onEnableCalled) return;
        _onEnableCalled = true;
        OnEnable();
    }

    private void CallOnDisable()
    {
        if (!_onEnableCalled) return;
        _onEnableCalled = false;
        OnDisable();
    }

    internal bool WasAwoken => _awoken;

    public override string ToString() => $"{GameObject?.Name}:{GetType().Name}";
}
