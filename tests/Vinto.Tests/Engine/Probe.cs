/*
 * Makes the engine's lifecycle order observable to tests, which read the trace afterwards or hook
 * in through the two callbacks.
 */
using Vinto.Engine;

namespace Vinto.Tests.Engine;

/// <summary>Writes each lifecycle call to the trace, and runs an optional action in its Update.</summary>
internal sealed class Probe : Component
{
    public Action<Probe>? OnUpdate { get; set; }
    public Action<Probe>? OnDestroyed { get; set; }
    public int Updates { get; private set; }

    protected override void Awake() => this.Trace("Awake");
    protected override void OnEnable() => this.Trace("OnEnable");
    protected override void OnDisable() => this.Trace("OnDisable");
    protected internal override void Start() => this.Trace("Start");
    protected internal override void OnDestroy()
    {
        this.Trace("OnDestroy");
        OnDestroyed?.Invoke(this);
    }

    protected internal override void Update()
    {
        // Counted before OnUpdate runs, so the callback sees 1 during the first update and can act
        // on a chosen frame by comparing this number.
        Updates++;
        this.Trace("Update");
        OnUpdate?.Invoke(this);
    }
}
