using Vinto.Core;
using Vinto.Engine;

namespace Vinto.Services.Analytics;

/// <summary>
/// Owns the analytics and remote-configuration side: the start-up dependency check, the defaults, the fetches, the
/// getters of the remote values, the Level-mode experiment draw, the rating rule's timing and the Classic
/// attribution milestones. One instance, kept across scene loads. The dependency check, the defaults and the fetches
/// run on worker threads; their completions are posted to the host and run on the frame thread at the start of the
/// next frame, so every field here is touched by the frame thread only.
/// </summary>
public sealed partial class MyAnalyticsController : SingletonBehaviour<MyAnalyticsController>
{
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    /// <summary>Goes from false to true once per run; every getter returns its default while it is false.</summary>
    public bool isAnalyticsInitialized;

    /// <summary>
    /// Set once the first fetch has been handed over (activated, failed), or once it is clear there will be none: the
    /// values the experiment draw reads no longer depend on how fast the fetch was.
    /// </summary>
    public bool remoteValuesSettled;

    private AnalyticsServiceSet? _services;
    private bool _started;

    /// <summary>The clients; a controller placed without the installer uses the desktop ones of its host.</summary>
    public AnalyticsServiceSet Services => _services ??= AnalyticsServices.CreateDesktop(Host, GameContext.Of(Host));

    /// <summary>Sends an event through the host's controller, or only writes it to the log when there is none.</summary>
    public static void Send(GameHost host, string eventName)
    {
        if (host.Singletons.Get<MyAnalyticsController>() is { } controller) controller.SendEvent(eventName);
        else host.Log.Info("Event: " + eventName);
    }

    /// <summary>Sends a named event without parameters to the analytics client.</summary>
    public void SendEvent(string eventName)
    {
        Log.Info("Event: " + eventName);
        try
        {
            Services.Analytics.SendEvent(eventName);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Sets the clients before the controller starts; later calls are ignored.</summary>
    public void UseServices(AnalyticsServiceSet services)
    {
        if (_started || _services is not null) return;
        _services = services;
    }

    protected override void Start()
    {
        _started = true;
        var services = Services;
        Host.FrameQueue.WhenDone(services.Dependencies.CheckAndFixDependenciesAsync(), OnDependenciesChecked);
        StartCoroutine(GetRemoteConfig);
        StartCoroutine(ALMEasyModeUserSelection);
        Host.Scenes.DontDestroyOnLoad(GameObject);
    }

    protected override void Update() => _services?.Log.Drain();

    protected override void OnApplicationQuit()
    {
        _services?.Log.Drain();
        _services?.Dispose();
    }
}
