using Vinto.Core;
using Vinto.Engine;

namespace Vinto.Services.Analytics;

/// <summary>Builds the desktop analytics clients and the persistent objects that hold the controllers.</summary>
public static class AnalyticsServices
{
    public const string EventLogFileName = "events.jsonl";

    /// <summary>
    /// The desktop clients: the event log in the state folder (posted to the collector once consent is settled), the
    /// remote configuration of the settings, the attribution milestones and the social SDK in the same log.
    /// </summary>
    public static AnalyticsServiceSet CreateDesktop(GameHost host, GameOptions options, TimeProvider? time = null)
    {
        time ??= TimeProvider.System;
        var log = new DeferredLog(host.Log);
        var settings = options.Settings;
        var file = new EventLogFile(Path.Combine(options.StateDirectory, EventLogFileName), settings.Analytics.EventLogMaxBytes, log);
        var collector = SafeUrl.Parse(settings.Analytics.CollectorUrl, "Analytics collector", log) is { } address
            ? new CollectorPoster(address, TimeSpan.FromSeconds(settings.Analytics.CollectorTimeoutSeconds), log)
            : null;
        var prefs = host.Prefs;
        var sink = new EventSink(file, collector, () => Preferences.GdprControl.Read(prefs) == 1, time);
        var remoteConfig = new DesktopRemoteConfigService(settings.RemoteConfig, options.ConfigDirectory, time, log);
        var dependencies = new DesktopDependencyCheck(options.StateDirectory, Path.Combine(options.ConfigDirectory, Core.Settings.GameSettings.FileName));
        return new AnalyticsServiceSet(new DesktopAnalyticsService(sink), remoteConfig, dependencies,
            new DesktopAttributionService(sink), new LocalSocialSdk(sink), settings.Attribution, log)
        {
            Owned = collector is null ? [remoteConfig] : [remoteConfig, collector],
        };
    }

    /// <summary>Creates the persistent analytics and social objects with the desktop clients.</summary>
    public static AnalyticsInstallation Install(GameHost host, GameOptions options) =>
        host.Singletons.Get<MyAnalyticsController>() is { } existing && host.Singletons.Get<SocialSdkController>() is { } social
            ? new AnalyticsInstallation(existing, social, existing.Services)
            : Install(host, CreateDesktop(host, options));

    /// <summary>
    /// Creates the persistent objects holding <see cref="MyAnalyticsController"/> and <see cref="SocialSdkController"/>
    /// with the given clients; an instance that already lives keeps its own clients.
    /// </summary>
    public static AnalyticsInstallation Install(GameHost host, AnalyticsServiceSet services)
    {
        var analytics = host.Singletons.Get<MyAnalyticsController>() ?? Persistent<MyAnalyticsController>(host, nameof(MyAnalyticsController));
        analytics.UseServices(services);
        var social = host.Singletons.Get<SocialSdkController>() ?? Persistent<SocialSdkController>(host, nameof(SocialSdkController));
        social.sdk ??= services.Social;
        return new AnalyticsInstallation(analytics, social, analytics.Services);
    }

    private static T Persistent<T>(GameHost host, string name) where T : Component, new()
    {
        var go = host.CreateObject(name);
        host.Scenes.DontDestroyOnLoad(go);
        return go.AddComponent<T>();
    }
}
