using Vinto.Core.Settings;
using Vinto.Engine;
using Vinto.Services.Analytics;
using Vinto.Tests.Engine;

namespace Vinto.Tests.Services.Analytics;

/// <summary>A headless host with the analytics and social controllers installed over test clients.</summary>
internal sealed class AnalyticsHost
{
    public AnalyticsHost(IRemoteConfigService? remoteConfig = null, DependencyStatus dependencies = DependencyStatus.Available,
        AttributionSettings? tokens = null, FakeSocialSdk? sdk = null, float frameTime = 1f / 60f, HeadlessHost? headless = null)
    {
        Headless = headless ?? TestHost.Create(frameTime: frameTime);
        RemoteConfig = remoteConfig ?? new InMemoryRemoteConfigService();
        Sdk = sdk ?? new FakeSocialSdk();
        Services = new AnalyticsServiceSet(Analytics, RemoteConfig, new FixedDependencyCheck(dependencies), Attribution, Sdk,
            tokens ?? new AttributionSettings(), new DeferredLog(Host.Log));
        var installed = AnalyticsServices.Install(Host, Services);
        Controller = installed.Analytics;
        Social = installed.Social;
    }

    public HeadlessHost Headless { get; }
    public GameHost Host => Headless.Host;
    public IRemoteConfigService RemoteConfig { get; }
    public RecordingAnalyticsService Analytics { get; } = new();
    public RecordingAttributionService Attribution { get; } = new();
    public FakeSocialSdk Sdk { get; }
    public AnalyticsServiceSet Services { get; }
    public MyAnalyticsController Controller { get; }
    public SocialSdkController Social { get; }

    /// <summary>Steps frames until the condition holds, waiting before each frame for the clients' tasks to end.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600) => Headless.StepUntilWithWork(condition, maxFrames);

    /// <summary>Steps until the controller is initialised and the key reads a fetched value.</summary>
    public void StepUntilActive(string key)
    {
        Assert.True(StepUntil(() => Controller.isAnalyticsInitialized && RemoteConfig.GetValue(key).Source == ValueSource.RemoteValue),
            "the remote values did not become current");
        Headless.Step();
    }
}
