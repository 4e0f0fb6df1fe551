using Vinto.Engine;

namespace Vinto.Services.Analytics;

/// <summary>
/// Drives the social SDK: announces the app's activation, reports levels as app events, and pauses the game's timed
/// behaviour while the SDK covers the game. One instance, kept across scene loads.
/// </summary>
public sealed class SocialSdkController : SingletonBehaviour<SocialSdkController>
{
    /// <summary>The SDK; a controller placed without the installer uses the desktop one of its host's analytics.</summary>
    public ISocialSdk? sdk;

    /// <summary>Raised when the SDK failed to initialise; subscriptions belong to the host running the current frame.</summary>
    public static event Action? ActionOnSocialSdkInitialized
    {
        add => ServiceContainer.OfCurrentFrame(() => new InitFailureHandlers()).Handlers += value;
        remove => ServiceContainer.OfCurrentFrame(() => new InitFailureHandlers()).Handlers -= value;
    }

    private ISocialSdk Sdk => sdk ??= (Host.Singletons.Get<MyAnalyticsController>()?.Services
        ?? AnalyticsServices.CreateDesktop(Host, Core.GameContext.Of(Host))).Social;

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
        Host.Services.TryGet<InitFailureHandlers>()?.Handlers?.Invoke();
    }

    /// <summary>The host's subscribers to <see cref="ActionOnSocialSdkInitialized"/>.</summary>
    private sealed class InitFailureHandlers
    {
        public Action? Handlers;
    }
}
