namespace Vinto.Services.GameServices;

/// <summary>The local platform's file: the profile, every board with its scores and the unlocked achievements.</summary>
public sealed class GameServicesData
{
    public const int CurrentVersion = 1;

    public int Version { get; set; } = CurrentVersion;
    public PlayerProfile? Profile { get; set; }
    public List<LeaderboardRecord>? Leaderboards { get; set; } = [];
    public List<AchievementRecord>? Achievements { get; set; } = [];
}
