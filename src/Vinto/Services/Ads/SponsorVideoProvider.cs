using System.Buffers;
using Vinto.Engine;

namespace Vinto.Services.Ads;

/// <summary>
/// The desktop's rewarded-video provider: its "videos" are sponsor breaks (<see cref="ISponsorBreak"/>).
/// Initialising, loading and display failures complete in the provider's next frame update, as an SDK's answers
/// arrive later than the call; the screen's own events (displayed, clicked, reward, hidden) arrive as they happen.
/// The settings' FailLoad and FailDisplay switches make loads or shows fail, to try those paths.
/// </summary>
public sealed class SponsorVideoProvider : Component, IRewardedVideoProvider
{
    private readonly Queue<Action> _answers = new();
    private bool _initialized;
    private bool _loaded;

    public ISponsorBreak? screen;
    public float sponsorSeconds = ISponsorBreak.DefaultSeconds;
    public float autoCloseSeconds = ISponsorBreak.DefaultAutoCloseSeconds;
    public bool failLoad;
    public bool failDisplay;

    public event Action? Initialized;
    public event Action<string>? Loaded;
    public event Action<string, string>? LoadFailed;
    public event Action<string, string>? DisplayFailed;
    public event Action<string>? Displayed;
    public event Action<string>? Clicked;
    public event Action<string>? Hidden;
    public event Action<string>? ReceivedReward;

    public bool IsLoaded => _loaded;

    public void SetSdkKey(string sdkKey)
    {
        if (!IsSdkKey(sdkKey))
            Log.Warning("Sponsor videos: the SDK key is not 86 letters, digits or '_'");
    }

    public void Initialize() => Answer(() =>
    {
        _initialized = true;
        Log.Info("Sponsor videos ready");
        Initialized?.Invoke();
    });

    public void LoadRewardedAd(string adUnitId) => Answer(() =>
    {
        if (!_initialized) LoadFailed?.Invoke(adUnitId, "the provider is not initialised");
        else if (failLoad) LoadFailed?.Invoke(adUnitId, "loading is switched off in the settings (FailLoad)");
        else
        {
            _loaded = true;
            Loaded?.Invoke(adUnitId);
        }
    });

    public bool IsRewardedAdReady(string adUnitId) => _loaded && screen is { IsShowing: false };

    public void ShowRewardedAd(string adUnitId)
    {
        var problem = failDisplay ? "showing is switched off in the settings (FailDisplay)"
            : !_loaded ? "no video is loaded"
            : screen is null ? "there is no sponsor screen"
            : screen.IsShowing ? "a video is already showing"
            : null;
        if (problem is not null)
        {
            // A failed show uses up the loaded video, as a mediation SDK's does.
            _loaded = false;
            Answer(() => DisplayFailed?.Invoke(adUnitId, problem));
            return;
        }
        _loaded = false;
        screen!.Show(sponsorSeconds, autoCloseSeconds,
            onCompleted: () => ReceivedReward?.Invoke(adUnitId),
            onClosed: () => Hidden?.Invoke(adUnitId),
            onClicked: () => Clicked?.Invoke(adUnitId));
        Displayed?.Invoke(adUnitId);
    }

    /// <summary>Answers queued during this update wait for the next one.</summary>
    protected override void Update()
    {
        for (var n = _answers.Count; n > 0 && _answers.Count > 0; n--)
        {
            var answer = _answers.Dequeue();
            try
            {
                answer();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private void Answer(Action answer)
    {
        _answers.Enqueue(answer);
        Host.Frames.Request(this);
    }

    private static readonly SearchValues<char> SdkKeyLetters =
        SearchValues.Create("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789_");

    internal static bool IsSdkKey(string key) => key.Length == 86 && !key.AsSpan().ContainsAnyExcept(SdkKeyLetters);
}
