using Vinto.Core;
using Vinto.Engine;

namespace Vinto.Services.Analytics;

/// <summary>The timing of the rating prompt.</summary>
public sealed partial class MyAnalyticsController
{
    public const int RatingLevel = 4;

    public bool IsTimeToShowRating()
    {
        if (Preferences.RatingSubmitted.Read(Host.Prefs) >= 1)
        {
            Log.Info("Rating Submitted already, don't show again");
            return false;
        }
        var mode = Preferences.GameMode.Read(Host.Prefs);
        // The modes whose manager's current level lets the prompt show from level 4 on: Classic and Level mode.
        foreach (var rated in Host.Singletons.OfKind<IRatedMode>())
            if (rated.RatedGameMode == mode && rated.LevelInPlay >= RatingLevel) return true;
        var delayMinutes = GetRateMinutesDelay();
        if (delayMinutes < 0) return false;
        return Time.UnscaledTime > delayMinutes * 60.0;
    }
}
