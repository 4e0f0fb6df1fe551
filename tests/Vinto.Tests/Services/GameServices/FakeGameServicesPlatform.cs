/*
 * Stands in for a game services platform by keeping reported scores and unlocks in lists, in call
 * order and with duplicates, and by counting initialisations. Nothing is sent back on its own:
 * scores are empty, unlock dates are null, and a login event is raised only when a test asks for
 * it.
 */
using Vinto.Services.GameServices;

namespace Vinto.Tests.Services.GameServices;

/// <summary>A platform that records what it is asked to do; the test decides whether it is signed in.</summary>
internal sealed class FakeGameServicesPlatform : IGameServicesPlatform
{
    public bool IsInitialized { get; set; }
    public string PlayerName => "Tester";
    public int InitCalls { get; private set; }
    public List<(string Board, long Score)> Reports { get; } = [];
    public List<string> Unlocks { get; } = [];

    public event Action? LoginSucceeded;
    public event Action<string>? LoginFailed;
#pragma warning disable CS0067 // The fake never unlocks anything itself.
    public event Action<string>? AchievementUnlocked;
#pragma warning restore CS0067

    public void InitManaged() => InitCalls++;
    public void ReportScore(string leaderboardTitle, long score) => Reports.Add((leaderboardTitle, score));
    public void UnlockAchievement(string achievementTitle) => Unlocks.Add(achievementTitle);
    public IReadOnlyList<ScoreEntry> GetScores(string leaderboardTitle) => [];
    public DateTimeOffset? GetUnlockDate(string achievementTitle) => null;

    /// <summary>
    /// Leaves IsInitialized as it is, so a test that wants a signed-in platform sets that itself.
    /// </summary>
    public void RaiseLogin(bool succeeded)
    {
        if (succeeded) LoginSucceeded?.Invoke();
        else LoginFailed?.Invoke("no network");
    }
}
