using Vinto.Engine;

namespace Vinto.Services.GameServices;

/// <summary>
/// The desktop's game-services platform: the player signs in as a local profile, every reported score is kept
/// with its date and every unlocked achievement with its first unlock date, all in the <see cref="GameServicesStore"/>.
/// Changes are written at most once a frame (and when the app pauses or quits); after a failed write the next
/// try waits a while. The settings' FailSignIn switch makes every sign-in fail.
/// </summary>
public sealed class LocalGameServicesPlatform : Component, IGameServicesPlatform
{
    public const float RetryWriteSeconds = 30f;

    private double _nextWriteAt;

    public GameServicesStore? store;
    public string playerName = "Player";
    public bool failSignIn;
    /// <summary>The leaderboards this platform knows, by title, with their configured identifiers.</summary>
    public IReadOnlyDictionary<string, string> leaderboardIds = new Dictionary<string, string>();
    public Func<DateTimeOffset> clock = () => DateTimeOffset.Now;

    public bool IsInitialized { get; private set; }
    public string PlayerName => playerName;

    public event Action? LoginSucceeded;
    public event Action<string>? LoginFailed;
    public event Action<string>? AchievementUnlocked;

    public void InitManaged()
    {
        if (IsInitialized) return;
        if (failSignIn)
        {
            const string reason = "sign-in is switched off in the settings (FailSignIn)";
            Log.Info($"Game services: sign-in failed, {reason}");
            LoginFailed?.Invoke(reason);
            return;
        }
        IsInitialized = true;
        store?.SignIn(playerName, clock());
        Log.Info($"Game services: signed in as {LogText.Escape(playerName)}");
        LoginSucceeded?.Invoke();
    }

    public void ReportScore(string leaderboardTitle, long score)
    {
        if (!leaderboardIds.TryGetValue(leaderboardTitle, out var id))
        {
            Log.Warning($"Game services: no leaderboard titled \"{leaderboardTitle}\"; score {score} dropped");
            return;
        }
        store?.AddScore(leaderboardTitle, id, new ScoreEntry(score, clock()));
    }

    public void UnlockAchievement(string achievementTitle)
    {
        if (!IsInitialized) return;
        if (!AchievementTiers.IsAchievement(achievementTitle))
        {
            Log.Warning($"Game services: no achievement titled \"{achievementTitle}\"");
            return;
        }
        if (store?.Unlock(achievementTitle, clock()) != true) return;
        Log.Info($"Game services: achievement unlocked: {achievementTitle}");
        AchievementUnlocked?.Invoke(achievementTitle);
    }

    public IReadOnlyList<ScoreEntry> GetScores(string leaderboardTitle) => store?.Scores(leaderboardTitle) ?? [];

    public DateTimeOffset? GetUnlockDate(string achievementTitle) => store?.UnlockDate(achievementTitle);

    protected override void Update()
    {
        if (store is not { IsDirty: true }) return;
        if (Time.UnscaledTime < _nextWriteAt)
        {
            Host.Frames.WakeAtUnscaled(_nextWriteAt, this);
            return;
        }
        if (!store.Save()) _nextWriteAt = Time.UnscaledTime + RetryWriteSeconds;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Write();
    }

    protected override void OnApplicationQuit() => Write();

    protected override void OnDestroy() => Write();

    private void Write()
    {
        if (store is { IsDirty: true }) store.Save();
    }
}
