using Vinto.Engine;
using Vinto.Services.Ads;
using Vinto.Services.Analytics;
using Vinto.Services.GameServices;

namespace Vinto.Services;

/// <summary>
/// The one place the game reaches its outside services from: analytics, remote values, rewarded videos,
/// leaderboards, achievements and sharing. Each call goes to the service when it runs in this host and falls back
/// to the defaults otherwise, so a scene works the same with or without them.
/// </summary>
public sealed class ServiceHub
{
    private readonly GameHost _host;

    private ServiceHub(GameHost host) => _host = host;

    public static ServiceHub Of(GameHost host) => new(host);

    private GameCenterController? GameCenter => _host.Singletons.Get<GameCenterController>();
    private MediationManager? Mediation => _host.Singletons.Get<MediationManager>();

    private IPlayerPrompts? Prompts => _host.Services.TryGet<IPlayerPrompts>();

    private MyAnalyticsController? Analytics => _host.Singletons.Get<MyAnalyticsController>();

    public long GlobalRankMaxValue => Analytics?.GetGlobalRankMaxValue() ?? MyAnalyticsController.defaultGlobalRankMaxValue;
    public double GlobalRankFactor => Analytics?.GetGlobalRankFactor() ?? MyAnalyticsController.defaultGlobalRankFactor;

    public void SendEvent(string name) => MyAnalyticsController.Send(_host, name);

    public void ReportClassicScore(int score) => GameCenter?.ReportScoreClassicEM(score);

    public void ReportTimeChallengeScore(int score) => GameCenter?.ReportTCMMaxScoreEM(score);

    public void ReportScoreMax(int biggestNumber) => GameCenter?.ReportScoreMaxEM(biggestNumber);

    public void ReportReachedLevel(int level) => GameCenter?.ReportScoreReachedLevel(level);

    /// <summary>Unlocks the highest achievement of the kind that the value reaches.</summary>
    public void UnlockAchievements(AchievemtType kind, int value) => GameCenter?.UnlockHighestTier(kind, value);

    /// <summary>Starts the sign-in to the game-services platform.</summary>
    public void SignIn() => GameCenter?.InitManaged();

    public bool IsRewardedReady() => Mediation?.IsRewardedReady() ?? false;

    /// <summary>Shows a rewarded video; the reward runs only when it was watched to the end.</summary>
    public void ShowRewarded(Action onRewardEarned, RewardType rewardType)
    {
        if (Mediation is { } mediation)
            mediation.ShowRewarded(onRewardEarned);
        else
            _host.Log.Info($"No adv. available ({rewardType})");
    }

    /// <summary>Offers the rating panel when it is due, at most once per visit to the scene; returns whether it was shown.</summary>
    public bool OfferRatingIfDue() => Prompts?.OfferRatingIfDue(_host) ?? false;

    /// <summary>
    /// Saves a picture of the card, drawn over the area of the canvas it covers, and hands the share message (with
    /// the settings' share link) to the clipboard; where it went goes on <paramref name="report"/>, and whether the
    /// message was copied on <paramref name="copied"/>. Returns whether a picture was saved.
    /// </summary>
    public bool ShareScoreCard(GameObject card, RectF area, string pictureName, Text? report, Text? copied) =>
        Prompts?.ShareScoreCard(_host, card, area, pictureName, report, copied) ?? false;

    /// <summary>Opens the folder the shared pictures are saved in, in the desktop's file manager.</summary>
    public void OpenShareFolder() => Prompts?.OpenShareFolder(_host);

    public void SendAttributionMilestone(int level) => Analytics?.ControlForClassicModeAttributionEvent(level);
}
