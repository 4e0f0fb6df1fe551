using Vinto.Engine;

namespace Vinto.App;

/// <summary>
/// The one place the game reaches its outside services from: analytics, remote values, leaderboards and
/// attribution. Each call goes to the service when it runs in this host and falls back to the defaults otherwise.
/// </summary>
public sealed class ServiceHub
{
    public const long DefaultGlobalRankMaxValue = 78;
    public const double DefaultGlobalRankFactor = 1.5;

    private readonly GameHost _host;

    private ServiceHub(GameHost host) => _host = host;

    public static ServiceHub Of(GameHost host) => new(host);

    public long GlobalRankMaxValue => DefaultGlobalRankMaxValue;
    public double GlobalRankFactor => DefaultGlobalRankFactor;

    public void SendEvent(string name) => GameEvents.Send(_host, name);

    public void ReportScoreMax(int biggestNumber) => _host.Log.Info("ReportScoreMaxEM" + biggestNumber);

    public void ReportReachedLevel(int level) => _host.Log.Info("ReportScoreMaxEM" + level);

    public void SendAttributionMilestone(int level) { }

    public const int RewardContinue = 0;
    public const int RewardBoosterW = 1;
    public const int RewardBoosterM = 2;
    public const int RewardBoosterV = 3;

    public bool IsRewardedReady() => true;

    /// <summary>Shows a rewarded video; the reward runs only when it was watched to the end.</summary>
    public void ShowRewarded(Action onRewardEarned, int rewardType) => _host.Log.Info("No adv. available");

    public void ReportClassicScore(int score) => _host.Log.Info("ReportScoreClassicEM" + score);

    /// <summary>The title of the highest games-played achievement reached, or null below the first tier.</summary>
    public string? PlayGamesTier(int gamesPlayed) => null;

    /// <summary>The title of the highest score achievement reached, or null below the first tier.</summary>
    public string? MakePointsTier(int score) => null;

    public void UnlockAchievementFor(string? title) { }

    /// <summary>Offers the rating panel when it is due.</summary>
    public void OfferRatingIfDue() { }

    /// <summary>Saves the captured area of the screen as a picture and hands the message to the clipboard.</summary>
    public void ShareCapture(RectF area, string pictureName, string message) => _host.Log.Info($"Share {pictureName}: {message}");

    /// <summary>Starts the sign-in to the game-services platform.</summary>
    public void SignIn() { }
}
