using Vinto.Core.Settings;


namespace Vinto.Services.Analytics;

/// <summary>The clients <see cref="MyAnalyticsController"/> and <see cref="SocialSdkController"/> talk to.</summary>
public sealed record AnalyticsServiceSet(
    IAnalyticsService Analytics,
    IRemoteConfigService RemoteConfig,
    IDependencyCheck Dependencies,
    IAttributionService Attribution,
    ISocialSdk Social,
    AttributionSettings AttributionTokens,
    DeferredLog Log) : IDisposable
{
    /// <summary>Resources the set owns and releases with the app.</summary>
    public IReadOnlyList<IDisposable> Owned { get; init; } = [];

    public void Dispose()
    {
        foreach (var owned in Owned) owned.Dispose();
    }
}
