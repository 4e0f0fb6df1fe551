using System.Collections;

namespace Vinto.App.Gallery;

/// <summary>
/// One picture of the gallery: how to reach the screen from the one before (a routine of the real scenes' own
/// operations and clicks) and the object that must be showing when it is taken.
/// </summary>
public sealed record GalleryShot(string Name, string Shows, Func<GalleryStage, IEnumerator> Prepare)
{
    /// <summary>How long the screen runs before it is taken, for its opening animations to finish.</summary>
    public float SettleSeconds { get; init; } = 1.2f;

    /// <summary>Screens that cover all the others; none may show in a picture but the one it is of.</summary>
    public static readonly IReadOnlyList<string> Covers =
        ["RatePanel", "SponsorScreen", "LeaderboardScreen", "AchievementsScreen", "DocumentReader", "GameOverPanel", "ALMEndGamePanel", "TimesUpBanner"];

    /// <summary>Covering screens this picture shows besides <see cref="Shows"/> (the game over under "Time's up").</summary>
    public IReadOnlyList<string> AlsoShows { get; init; } = [];

    /// <summary>The covering screens that show and should not.</summary>
    public IEnumerable<string> Intruders(Func<string, bool> isShown) =>
        Covers.Where(cover => cover != Shows && !AlsoShows.Contains(cover) && isShown(cover));
}
