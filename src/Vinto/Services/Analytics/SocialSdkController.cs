using System.Runtime.CompilerServices;
using Vinto.Engine;

namespace Vinto.Services.Analytics;

/// <summary>
/// Drives the social SDK: announces the app's activation, reports levels as app events, and pauses the game's timed
/// behaviour while the SDK covers the game. One instance, kept across scene loads.
/// </summary>
public sealed class SocialSdkController : SingletonBehaviour<SocialSdkController>
{
    private static readonly ConditionalWeakTable<GameHost, StrongBox<Action?>> InitializedHandlers = new();

    /// <summary>The SDK; a controller placed without the installer uses the desktop one of its host's analytics.</summary>
    public ISocialSdk? sdk;

    /// <summary>Raised when the SDK failed to initialise; subscriptions belong to the host running the current frame.</summary>
    public static event Action? ActionOnSocialSdkInitialized
    {
        add
        {
            var box = InitializedHandlers.GetOrCreateValue(GameHost.Current);
            box.Value += value;
        }
        remove
        {
            if (InitializedHandlers.TryGetValue(GameHost.Current, out var box)) box.Value -= value;
        }
    }

    private ISocialSdk Sdk => sdk ??= (Host.Singletons.Get<MyAnalyticsController>()?.Services
        ?? AnalyticsServices.CreateDesktop(Host, App.GameContext.Of(Host))).Social;

    protected override void Start()
    {
        if (Sdk.IsInitialized) Sdk.ActivateApp();
        else Sdk.Init(InitCallback, OnHideUnity);
        Host.Scenes.DontDestroyOnLoad(GameObject);
    }

    /// <summary>Reports a level as the SDK's standard level-achieved app event.</summary>
    public void LogLevelAchieved(int level) => Sdk.LogAppEvent(SocialAppEvents.AchievedLevel, level);

    /// <summary>The SDK shows (true) or hides (false) the game: the time scale follows.</summary>
    public void OnHideUnity(bool isGameShown) => Time.TimeScale = isGameShown ? 1f : 0f;

    private void InitCallback()
    {
        if (Sdk.IsInitialized)
        {
            Sdk.ActivateApp();
            return;
        }
        Log.Warning("Failed to Initialize the social SDK");
        if (InitializedHandlers.TryGetValue(Host, out var box)) box.Value?.Invoke();
    }
}
