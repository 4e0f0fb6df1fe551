namespace Vinto.Services.Ads;

/// <summary>The desktop's second SDK: its videos are sponsor breaks on the shared screen.</summary>
public sealed class LocalAdNetwork(ISponsorBreak? screen, float sponsorSeconds, float autoCloseSeconds) : IAdNetwork
{
    public void Initialize(Action onInitialized) => onInitialized();

    public INetworkRewardedAd CreateRewardedAd(string adUnitId) => new LocalNetworkRewardedAd(screen, sponsorSeconds, autoCloseSeconds);
}
