/*
 * GameCenterController reports scores under these titles, and LocalGameServicesPlatform drops a
 * score whose title is missing from its leaderboardIds.
 */
namespace Vinto.Services.GameServices;

/// <summary>The titles the platform knows the four leaderboards by.</summary>
public static class LeaderboardTitles
{
    /// <summary>
    /// GameServicesStore also keys saved boards by title, so changed text starts an empty board.
    /// </summary>
    public const string Classic = "Vinto Leaderboard";
    public const string TimeChallenge = "Vinto Time Challenge Score Leaderboard";
    public const string MaxNumber = "Vinto Max Number Leaderboard";
    public const string ReachedLevel = "Vinto Reached Level";

    public static readonly IReadOnlyList<string> All = [Classic, TimeChallenge, MaxNumber, ReachedLevel];
}
