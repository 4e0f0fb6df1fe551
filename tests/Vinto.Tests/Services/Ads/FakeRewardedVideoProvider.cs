/*
 * Stands in for the video provider so that tests decide when each event happens. The code under
 * test subscribes and calls the interface methods; the test then calls the Raise methods to play
 * the part of the SDK. Loads are the exception, since they answer by themselves during the call.
 */
using Vinto.Engine;
using Vinto.Services.Ads;

namespace Vinto.Tests.Services.Ads;

/// <summary>
/// A provider the test drives by hand: it records the callbacks registered, in order, and the unscaled time of
/// every load asked for; loads fail at once while <see cref="FailLoads"/> is set, and the test raises the rest.
/// </summary>
internal sealed class FakeRewardedVideoProvider(Func<GameHost> host) : IRewardedVideoProvider
{
    /// <summary>
    /// The events below have their own add and remove code, so they need separate delegate fields
    /// to store and invoke the handlers.
    /// </summary>
    private Action<string>? _loaded, _displayed, _clicked, _hidden, _reward;
    private Action<string, string>? _loadFailed, _displayFailed;

    public List<string> Registered { get; } = [];
    public List<double> LoadTimes { get; } = [];
    public int Shows { get; private set; }
    public string? SdkKey { get; private set; }
    public bool FailLoads { get; set; }

    /// <summary>
    /// This event is left out of Registered, which therefore stays empty until the manager
    /// subscribes to the others.
    /// </summary>
    public event Action? Initialized;
    public event Action<string>? Loaded { add { Registered.Add("loaded"); _loaded += value; } remove => _loaded -= value; }
    public event Action<string, string>? LoadFailed { add { Registered.Add("load failed"); _loadFailed += value; } remove => _loadFailed -= value; }
    public event Action<string, string>? DisplayFailed { add { Registered.Add("display failed"); _displayFailed += value; } remove => _displayFailed -= value; }
    public event Action<string>? Displayed { add { Registered.Add("displayed"); _displayed += value; } remove => _displayed -= value; }
    public event Action<string>? Clicked { add { Registered.Add("clicked"); _clicked += value; } remove => _clicked -= value; }
    public event Action<string>? Hidden { add { Registered.Add("hidden"); _hidden += value; } remove => _hidden -= value; }
    public event Action<string>? ReceivedReward { add { Registered.Add("received reward"); _reward += value; } remove => _reward -= value; }

    public void SetSdkKey(string sdkKey) => SdkKey = sdkKey;
    /// <summary>
    /// Does nothing, so start-up stays pending until the test calls RaiseInitialized.
    /// </summary>
    public void Initialize() { }

    public void LoadRewardedAd(string adUnitId)
    {
        // The host is fetched at each load because it does not exist yet when the provider is
        // constructed.
        LoadTimes.Add(host().Time.UnscaledTime);
        // The answer arrives before this method returns, so a caller's failure handler has already
        // run when its load call ends.
        if (FailLoads) _loadFailed?.Invoke(adUnitId, "no fill");
        else _loaded?.Invoke(adUnitId);
    }

    /// <summary>
    /// Just counts the request; the test must raise displayed, reward, hidden or a failure itself.
    /// </summary>
    public void ShowRewardedAd(string adUnitId) => Shows++;
    public bool IsRewardedAdReady(string adUnitId) => true;

    public void RaiseInitialized() => Initialized?.Invoke();
    public void RaiseDisplayed() => _displayed?.Invoke("unit");
    public void RaiseReward() => _reward?.Invoke("unit");
    public void RaiseHidden() => _hidden?.Invoke("unit");
    public void RaiseDisplayFailed() => _displayFailed?.Invoke("unit", "broken");
}
