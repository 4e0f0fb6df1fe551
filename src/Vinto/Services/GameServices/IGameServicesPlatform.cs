namespace Vinto.Services.GameServices;

/// <summary>
/// The game-services platform: sign-in, four leaderboards and the achievements, addressed by their titles.
/// Its events arrive on the frame thread.
/// </summary>
public interface IGameServicesPlatform
{
    /// <summary>True once the platform is initialised, which includes the player being signed in.</summary>
    bool IsInitialized { get; }
    string PlayerName { get; }

    event Action? LoginSucceeded;
    /// <summary>Raised with the reason when a sign-in fails.</summary>
    event Action<string>? LoginFailed;
    /// <summary>Raised with the title when an achievement is unlocked for the first time.</summary>
    event Action<string>? AchievementUnlocked;

    /// <summary>Initialises and signs the player in as the platform's configuration says.</summary>
    void InitManaged();
    void ReportScore(string leaderboardTitle, long score);
    void UnlockAchievement(string achievementTitle);

    /// <summary>Every score reported to the board, in the order they were reported.</summary>
    IReadOnlyList<ScoreEntry> GetScores(string leaderboardTitle);
    /// <summary>When the achievement was unlocked, or null while it is locked.</summary>
    DateTimeOffset? GetUnlockDate(string achievementTitle);
}
