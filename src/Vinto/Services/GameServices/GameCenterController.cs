using Vinto.Engine;

namespace Vinto.Services.GameServices;

/// <summary>
/// The one component that talks to the game-services platform: sign-in, score reports, achievement unlocks and
/// the leaderboard and achievement screens. Reports are handed to the platform whatever the sign-in state;
/// unlocks only once it is initialised. Kept across scene loads.
/// </summary>
public sealed class GameCenterController : SingletonBehaviour<GameCenterController>
{
    public const string UnlockBeforeInitMessage = "UnlockAchievement : You need to initialize the module first.";

    private IGameServicesPlatform? _platform;

    public PlatformScreen? leaderboardScreen;
    public PlatformScreen? achievementsScreen;

    /// <summary>The platform's login-succeeded notification.</summary>
    public event Action? LoginSucceeded;
    /// <summary>The platform's login-failed notification, with the reason.</summary>
    public event Action<string>? LoginFailed;
    /// <summary>The platform's word that an achievement was unlocked for the first time, with its title.</summary>
    public event Action<string>? AchievementUnlocked;

    public IGameServicesPlatform? Platform
    {
        get => _platform;
        set
        {
            if (_platform is not null)
            {
                _platform.LoginSucceeded -= RaiseLoginSucceeded;
                _platform.LoginFailed -= RaiseLoginFailed;
                _platform.AchievementUnlocked -= RaiseAchievementUnlocked;
            }
            _platform = value;
            if (_platform is null) return;
            _platform.LoginSucceeded += RaiseLoginSucceeded;
            _platform.LoginFailed += RaiseLoginFailed;
            _platform.AchievementUnlocked += RaiseAchievementUnlocked;
        }
    }

    protected override void OnSingletonAwake() => Host.Scenes.DontDestroyOnLoad(GameObject);

    protected override void OnDestroy() => Platform = null;

    /// <summary>Asks the platform to initialise and sign the player in.</summary>
    public void InitManaged() => _platform?.InitManaged();

    public bool IsAuthenticated() => _platform?.IsInitialized ?? false;

    public void ReportScoreClassicEM(int score)
    {
        Log.Debug("ReportScoreClassicEM" + score);
        _platform?.ReportScore(LeaderboardTitles.Classic, score);
    }

    public void ReportTCMMaxScoreEM(int score)
    {
        Log.Debug("ReportScoreMaxTimeChallengeScoreEM" + score);
        _platform?.ReportScore(LeaderboardTitles.TimeChallenge, score);
    }

    public void ReportScoreMaxEM(int score)
    {
        Log.Debug("ReportScoreMaxEM" + score);
        _platform?.ReportScore(LeaderboardTitles.MaxNumber, score);
    }

    public void ReportScoreReachedLevel(int level)
    {
        Log.Debug("ReportScoreMaxEM" + level);
        _platform?.ReportScore(LeaderboardTitles.ReachedLevel, level);
    }

    /// <summary>
    /// Opens the leaderboards screen when signed in; otherwise starts the sign-in, and the screen opens once it
    /// succeeds, so that the first press on a new profile shows the screen too.
    /// </summary>
    public void ShowLeaderboardEM()
    {
        if (IsAuthenticated()) leaderboardScreen?.Open(_platform!);
        else SignInThenOpen(leaderboardScreen);
    }

    /// <summary>Opens the achievements screen when signed in; then, in every case, asks for the sign-in (opening the screen once it succeeds).</summary>
    public void ShowAchievementsEM()
    {
        if (IsAuthenticated()) achievementsScreen?.Open(_platform!);
        SignInThenOpen(IsAuthenticated() ? null : achievementsScreen);
    }

    private PlatformScreen? _openAfterSignIn;

    private void SignInThenOpen(PlatformScreen? screen)
    {
        _openAfterSignIn = screen;
        InitManaged();
    }

    public void UnlockAchievement(string title)
    {
        if (IsAuthenticated()) _platform!.UnlockAchievement(title);
        else Log.Info(UnlockBeforeInitMessage);
    }

    /// <summary>Unlocks the highest tier of the kind that the value reaches; below the lowest tier nothing is asked.</summary>
    public void UnlockHighestTier(AchievemtType kind, int value)
    {
        if (AchievementTiers.HighestReached(kind, value) is { } title) UnlockAchievement(title);
    }

    private void RaiseLoginSucceeded()
    {
        if (_openAfterSignIn is { } screen && _platform is { } platform)
        {
            _openAfterSignIn = null;
            screen.Open(platform);
        }
        LoginSucceeded?.Invoke();
    }

    private void RaiseAchievementUnlocked(string title) => AchievementUnlocked?.Invoke(title);

    private void RaiseLoginFailed(string reason)
    {
        _openAfterSignIn = null;
        LoginFailed?.Invoke(reason);
    }
}
