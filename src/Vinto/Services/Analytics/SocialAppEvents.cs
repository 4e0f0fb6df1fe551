namespace Vinto.Services.Analytics;

/// <summary>The social SDK's standard app-event names.</summary>
public static class SocialAppEvents
{
    public const string ActivatedApp = "activated_app";
    public const string AchievedLevel = "achieved_level";
}
