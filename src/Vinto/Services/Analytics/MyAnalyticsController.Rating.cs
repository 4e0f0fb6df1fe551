using Vinto.Core;
using Vinto.Engine;
using Vinto.Modes.Classic;
using Vinto.Modes.Levels;

namespace Vinto.Services.Analytics;

/// <summary>The timing of the rating prompt.</summary>
public sealed partial class MyAnalyticsController
{
    public const int RatingLevel = 4;

    /// <summary>
    /// The modes whose manager's current level lets the prompt show from level 4 on, checked in this order.
    /// Each further mode manager is one more entry here.
    /// </summary>
    private static readonly (int GameMode, Func<GameHost, int?> CurrentLevel)[] RatingLevelModes =
    [
        (GameModes.Classic, host => host.Singletons.Get<GameManager>()?.currentLevel),
        (GameModes.Levels, host => host.Singletons.Get<ALMGameManager>()?.currentLevel),
    ];

    public bool IsTimeToShowRating()
    {
        if (Preferences.RatingSubmitted.Read(Host.Prefs) >= 1)
        {
            Log.Info("Rating Submitted already, don't show again");
            return false;
        }
        var mode = Preferences.GameMode.Read(Host.Prefs);
        foreach (var (gameMode, currentLevel) in RatingLevelModes)
            if (mode == gameMode && currentLevel(Host) >= RatingLevel) return true;
        var delayMinutes = GetRateMinutesDelay();
        if (delayMinutes < 0) return false;
        return Time.UnscaledTime > delayMinutes * 60.0;
    }
}
