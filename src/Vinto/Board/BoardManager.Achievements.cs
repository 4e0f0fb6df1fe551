using Vinto.Core;
using Vinto.Services.GameServices;

namespace Vinto.Board;

/// <summary>Which achievement tier the player has reached, by kind; the sign-in outcomes in the log.</summary>
public abstract partial class BoardManager
{
    private SignInWatch? _signInWatch;

    protected override void OnEnable() => (_signInWatch ??= new SignInWatch(Log)).Begin(Host);

    protected override void OnDisable()
    {
        _signInWatch?.End();
        CommitTally();
    }

    public int PlayGamesCount
    {
        get => Preferences.PlayGamesCount.Read(Host.Prefs);
        set => Preferences.PlayGamesCount.Write(Host.Prefs, value);
    }

    /// <summary>The score of the game in play for the score achievements; null in a mode without a score.</summary>
    protected abstract int? AchievementScore { get; }

    /// <summary>Unlocks the highest tier of the kind that the player's value reaches.</summary>
    public void CalculateGainedAchievemts(AchievemtType kind)
    {
        int? value = kind switch
        {
            AchievemtType.PlayGames => PlayGamesCount,
            AchievemtType.CollectCoins => Coins,
            AchievemtType.TrashUsage => TrashUsageCount,
            AchievemtType.MakePoints => AchievementScore,
            _ => null,
        };
        if (value is { } v) Services.UnlockAchievements(kind, v);
    }
}
