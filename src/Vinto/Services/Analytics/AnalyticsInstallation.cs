namespace Vinto.Services.Analytics;

/// <summary>The persistent service components of one host.</summary>
public sealed record AnalyticsInstallation(MyAnalyticsController Analytics, SocialSdkController Social, AnalyticsServiceSet Services);
