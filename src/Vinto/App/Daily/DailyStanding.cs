
namespace Vinto.App.Daily;

/// <summary>What the stored day of the last daily claim means today.</summary>
public enum DailyStanding
{
    NeverClaimed,
    ClaimedToday,
    ClaimedYesterday,
    RunBroken,
    /// <summary>A claim dated after today: the clock was set ahead and put right. The run starts again.</summary>
    LaterThanToday,
    /// <summary>A text no culture reads as a date: taken as claimed today, never as a fresh start.</summary>
    Unreadable,
}
