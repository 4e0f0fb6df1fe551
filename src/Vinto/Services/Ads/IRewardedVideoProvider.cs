namespace Vinto.Services.Ads;

/// <summary>
/// The mediation SDK that serves rewarded videos. Every event is raised on the frame thread, never from inside the
/// call that caused it; the string argument is the ad unit, the second one of the failures is the reason.
/// </summary>
public interface IRewardedVideoProvider
{
    event Action? Initialized;
    event Action<string>? Loaded;
    event Action<string, string>? LoadFailed;
    event Action<string, string>? DisplayFailed;
    event Action<string>? Displayed;
    event Action<string>? Clicked;
    event Action<string>? Hidden;
    event Action<string>? ReceivedReward;

    void SetSdkKey(string sdkKey);
    void Initialize();
    void LoadRewardedAd(string adUnitId);
    /// <summary>Shows the loaded video; without one the provider reports a display failure.</summary>
    void ShowRewardedAd(string adUnitId);
    bool IsRewardedAdReady(string adUnitId);
}
