namespace Vinto.Services.GameServices;

/// <summary>An unlocked achievement and when it was first unlocked.</summary>
public sealed class AchievementRecord
{
    public string Title { get; set; } = "";
    public DateTimeOffset Unlocked { get; set; }
}
