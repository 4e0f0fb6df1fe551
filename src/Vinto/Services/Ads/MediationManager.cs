using System.Buffers;
using Vinto.Core;
using Vinto.Engine;

namespace Vinto.Services.Ads;

/// <summary>
/// Serves the game's rewarded videos through the mediation provider: loads one, retries failed loads with a
/// capped back-off, silences the music while a video shows and grants the pending reward only when the provider
/// says it was earned. Kept across scene loads; its timing runs on the unscaled clock.
/// </summary>
public sealed partial class MediationManager : SingletonBehaviour<MediationManager>
{
    public const int MaxBackOffExponent = 6;

    public string rewardedAdUnitId = "";
    public string sdkKey = "";
    public Action? onRewardEarned;
    public int retryAttemptRewarded;
    public IRewardedVideoProvider? provider;

    private bool _callbacksRegistered;
    private double? _reloadAt;

    /// <summary>Whether a video is on screen: between "displayed" and "hidden".</summary>
    public bool IsShowing { get; private set; }

    /// <summary>Unscaled seconds until the scheduled reload after a failed load, or null when none is scheduled.</summary>
    public double? SecondsUntilReload => _reloadAt is { } at ? Math.Max(0, at - Time.UnscaledTime) : null;

    /// <summary>The wait before reload number <paramref name="attempt"/> (1 for the first failure): 2, 4, ... 64, 64.</summary>
    public static double RetryDelaySeconds(int attempt) => Math.Pow(2, Math.Clamp(attempt, 0, MaxBackOffExponent));

    protected override void OnSingletonAwake() => Host.Scenes.DontDestroyOnLoad(GameObject);

    protected override void Start()
    {
        if (provider is null)
        {
            Log.Warning("MediationManager: no rewarded-video provider; rewarded offers will not show");
            return;
        }
        if (!IsUnitId(rewardedAdUnitId))
            Log.Warning("MediationManager: the rewarded ad unit id is not 16 lowercase hexadecimal characters");
        provider.Initialized += OnSdkInitialized;
        provider.SetSdkKey(sdkKey);
        provider.Initialize();
    }

    protected override void Update()
    {
        if (_reloadAt is not { } at) return;
        if (Time.UnscaledTime < at - 1e-7)
        {
            Host.Frames.WakeAtUnscaled(at, this);
            return;
        }
        _reloadAt = null;
        LoadRewardedAd();
    }

    protected override void OnDestroy()
    {
        if (provider is null) return;
        provider.Initialized -= OnSdkInitialized;
        if (_callbacksRegistered) UnregisterCallbacks(provider);
    }

    /// <summary>Always true: no offer is turned down for want of a loaded video.</summary>
    public bool IsRewardedReady() => true;

    /// <summary>Makes the callback the pending reward, replacing any earlier one, and asks for a video.</summary>
    public void ShowRewarded(Action callback)
    {
        onRewardEarned = callback;
        if (provider is null)
        {
            Log.Warning("MediationManager: no rewarded-video provider; no video shown");
            return;
        }
        provider.ShowRewardedAd(rewardedAdUnitId);
    }

    public void LoadRewardedAd() => provider?.LoadRewardedAd(rewardedAdUnitId);

    /// <summary>Silences the background music (true) or brings it back if music is on (false).</summary>
    public void MuteMusic(bool mute)
    {
        if (Host.Singletons.Get<Utility>() is { } utility) utility.soundMute = mute;
        else Preferences.SoundMute.Write(Host.Prefs, mute ? 1 : 0);
    }

    private void OnSdkInitialized()
    {
        if (_callbacksRegistered || provider is null) return;
        _callbacksRegistered = true;
        provider.Loaded += OnRewardedAdLoadedEvent;
        provider.LoadFailed += OnRewardedAdLoadFailedEvent;
        provider.DisplayFailed += OnRewardedAdFailedToDisplayEvent;
        provider.Displayed += OnRewardedAdDisplayedEvent;
        provider.Clicked += OnRewardedAdClickedEvent;
        provider.Hidden += OnRewardedAdHiddenEvent;
        provider.ReceivedReward += OnRewardedAdReceivedRewardEvent;
        LoadRewardedAd();
    }

    private void UnregisterCallbacks(IRewardedVideoProvider sdk)
    {
        sdk.Loaded -= OnRewardedAdLoadedEvent;
        sdk.LoadFailed -= OnRewardedAdLoadFailedEvent;
        sdk.DisplayFailed -= OnRewardedAdFailedToDisplayEvent;
        sdk.Displayed -= OnRewardedAdDisplayedEvent;
        sdk.Clicked -= OnRewardedAdClickedEvent;
        sdk.Hidden -= OnRewardedAdHiddenEvent;
        sdk.ReceivedReward -= OnRewardedAdReceivedRewardEvent;
    }

    private static readonly SearchValues<char> LowercaseHex = SearchValues.Create("0123456789abcdef");

    internal static bool IsUnitId(string id) => id.Length == 16 && !id.AsSpan().ContainsAnyExcept(LowercaseHex);
}
