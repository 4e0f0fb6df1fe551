namespace Vinto.Services.Ads;

/// <summary>One rewarded video of the second SDK. Its events arrive on the frame thread.</summary>
public interface INetworkRewardedAd
{
    event Action? UserEarnedReward;
    event Action? Closed;
    bool IsLoaded { get; }
    void Load();
    void Show();
}
