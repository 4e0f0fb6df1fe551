namespace Vinto.Services.GameServices;

/// <summary>One leaderboard of the local platform: its title, its configured identifier and every score reported.</summary>
public sealed class LeaderboardRecord
{
    public string Title { get; set; } = "";
    public string Id { get; set; } = "";
    public List<ScoreEntry>? Scores { get; set; } = [];
}
