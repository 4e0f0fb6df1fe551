namespace Vinto.Services.Analytics;

/// <summary>A mode whose level in play lets the rating prompt show from <see cref="MyAnalyticsController.RatingLevel"/> on.</summary>
public interface IRatedMode
{
    /// <summary>The "GameMode" preference's value while the mode is in play.</summary>
    int RatedGameMode { get; }

    int LevelInPlay { get; }
}
