using Vinto.App;
using Vinto.Engine;

namespace Vinto.Services.Analytics;

/// <summary>
/// Owns the analytics and remote-configuration side: the start-up dependency check, the defaults, the fetches, the
/// getters of the remote values, the Level-mode experiment draw, the rating rule's timing and the Classic
/// attribution milestones. One instance, kept across scene loads. The completions of the dependency check, the
/// defaults and the fetches may run on a worker thread: they only talk to the remote-configuration client, write to
/// the deferred log and raise <see cref="isAnalyticsInitialized"/>, which the frame thread polls.
/// </summary>
public sealed partial class MyAnalyticsController : SingletonBehaviour<MyAnalyticsController>
{
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    /// <summary>Goes from false to true once per run; every getter returns its default while it is false.</summary>
    public volatile bool isAnalyticsInitialized;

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
        services.Dependencies.CheckAndFixDependenciesAsync()
            .ContinueWith(OnDependenciesChecked, System.Threading.Tasks.TaskScheduler.Default);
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
