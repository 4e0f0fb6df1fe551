namespace Vinto.Services.Ads;

/// <summary>The second advertising SDK: started once, it keeps one rewarded video loaded.</summary>
public interface IAdNetwork
{
    void Initialize(Action onInitialized);
    INetworkRewardedAd CreateRewardedAd(string adUnitId);
}
