using System.Collections;
using Vinto.Engine;

namespace Vinto.Services.Ads;

/// <summary>
/// Starts the second advertising SDK and keeps one of its rewarded videos loaded, replacing it after every close.
/// No offer of the game shows it; <see cref="ShowRewardedAd"/> and <see cref="RewardEarned"/> are its own
/// show and reward route. Kept across scene loads once started.
/// </summary>
public sealed class AdNetworkController : SingletonBehaviour<AdNetworkController>
{
    public const float StartDelaySeconds = 3f;

    public string networkRewardedKey = "";
    public INetworkRewardedAd? rewardedAd;
    public RewardType rewardType;
    public IAdNetwork? network;

    /// <summary>Raised with the pending reward type when a video of this SDK was watched to the end.</summary>
    public event Action<RewardType>? RewardEarned;

    protected override void Start() => StartCoroutine(StartNetwork);

    private IEnumerator StartNetwork()
    {
        if (network is null)
        {
            Log.Warning("AdNetworkController: no ad network");
            yield break;
        }
        network.Initialize(() => { });
        yield return Wait.UnscaledSeconds(StartDelaySeconds);
        CreateAndLoadRewardedAd();
        Host.Scenes.DontDestroyOnLoad(GameObject);
    }

    /// <summary>Creates a fresh rewarded video and loads it.</summary>
    public void CreateAndLoadRewardedAd()
    {
        if (network is null) return;
        if (rewardedAd is not null)
        {
            rewardedAd.UserEarnedReward -= HandleUserEarnedReward;
            rewardedAd.Closed -= HandleRewardedAdClosed;
        }
        rewardedAd = network.CreateRewardedAd(networkRewardedKey);
        rewardedAd.UserEarnedReward += HandleUserEarnedReward;
        rewardedAd.Closed += HandleRewardedAdClosed;
        rewardedAd.Load();
    }

    public void ShowRewardedAd(RewardType type)
    {
        rewardType = type;
        if (rewardedAd is { IsLoaded: true }) rewardedAd.Show();
        else Log.Info("AdNetworkController: no video loaded");
    }

    public void HandleUserEarnedReward()
    {
        Log.Info($"AdNetworkController: reward earned ({rewardType})");
        RewardEarned?.Invoke(rewardType);
    }

    private void HandleRewardedAdClosed() => CreateAndLoadRewardedAd();
}
