using System.Globalization;

namespace Vinto.Services.Ads;

/// <summary>The handlers of the provider's seven rewarded-video events.</summary>
public sealed partial class MediationManager
{
    private void OnRewardedAdLoadedEvent(string adUnitId)
    {
        retryAttemptRewarded = 0;
        Log.Info("Rewarded ad loaded");
    }

    private void OnRewardedAdLoadFailedEvent(string adUnitId, string error)
    {
        retryAttemptRewarded++;
        var delay = RetryDelaySeconds(retryAttemptRewarded);
        _reloadAt = Time.UnscaledTime + delay;
        Log.Info($"Rewarded ad failed to load ({error}); retrying in {delay.ToString(CultureInfo.InvariantCulture)} s");
    }

    /// <summary>A new video is asked for at once; the pending reward stays until the next offer replaces it.</summary>
    private void OnRewardedAdFailedToDisplayEvent(string adUnitId, string error)
    {
        Log.Info($"Rewarded ad failed to display ({error})");
        LoadRewardedAd();
    }

    private void OnRewardedAdDisplayedEvent(string adUnitId)
    {
        IsShowing = true;
        MuteMusic(true);
    }

    private void OnRewardedAdClickedEvent(string adUnitId) { }

    private void OnRewardedAdHiddenEvent(string adUnitId)
    {
        IsShowing = false;
        LoadRewardedAd();
        MuteMusic(false);
    }

    private void OnRewardedAdReceivedRewardEvent(string adUnitId)
    {
        var reward = onRewardEarned;
        if (reward is null) return;
        Log.Info("Rewarded ad watched: reward granted");
        try
        {
            reward();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        // A reward that started another offer keeps that offer's callback.
        if (onRewardEarned == reward) onRewardEarned = null;
    }
}
