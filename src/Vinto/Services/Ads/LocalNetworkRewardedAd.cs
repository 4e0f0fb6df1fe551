namespace Vinto.Services.Ads;

/// <summary>A rewarded video of the desktop's second SDK: loads at once, shows as a sponsor break.</summary>
public sealed class LocalNetworkRewardedAd(ISponsorBreak? screen, float sponsorSeconds, float autoCloseSeconds) : INetworkRewardedAd
{
    public event Action? UserEarnedReward;
    public event Action? Closed;

    public bool IsLoaded { get; private set; }

    public void Load() => IsLoaded = screen is not null;

    public void Show()
    {
        if (!IsLoaded || screen is null) return;
        if (!screen.Show(sponsorSeconds, autoCloseSeconds, () => UserEarnedReward?.Invoke(), () => Closed?.Invoke())) return;
        IsLoaded = false;
    }
}
