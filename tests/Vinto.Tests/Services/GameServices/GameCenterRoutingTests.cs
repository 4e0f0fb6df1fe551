/*
 * Swaps a FakeGameServicesPlatform into the controller to see which calls pass through it. The
 * first test covers the two buttons and their screens, the second the reports, unlocks and login
 * events.
 */
using Vinto.Services.GameServices;
using Vinto.Tests.Services.Ads;

namespace Vinto.Tests.Services.GameServices;

public class GameCenterRoutingTests
{
    /// <summary>
    /// The buttons differ when the player is already signed in: the leaderboard then skips
    /// InitManaged, while achievements call it again. Whether a screen opens depends on the sign-in
    /// state alone, since the fake's InitManaged never changes it.
    /// </summary>
    [Theory]
    [InlineData(false, "leaderboard", 1, false)]
    [InlineData(true, "leaderboard", 0, true)]
    [InlineData(false, "achievements", 1, false)]
    [InlineData(true, "achievements", 1, true)]
    public void The_screens_open_only_when_signed_in_and_sign_in_is_asked_for_as_each_button_says(bool signedIn, string button, int initCalls, bool opens)
    {
        using var game = new ServicesGame();
        var platform = new FakeGameServicesPlatform { IsInitialized = signedIn };
        var gc = game.GameCenter;
        gc.Platform = platform;

        if (button == "leaderboard") gc.ShowLeaderboardEM();
        else gc.ShowAchievementsEM();

        Assert.Equal(initCalls, platform.InitCalls);
        var screens = game.Objects.GameServices;
        Assert.Equal(opens, button == "leaderboard" ? screens.Leaderboards.IsOpen : screens.Achievements.IsOpen);
    }

    [Fact]
    public void Reports_go_to_their_boards_signed_in_or_not_unlocks_only_when_signed_in_and_logins_are_passed_on()
    {
        using var game = new ServicesGame();
        var platform = new FakeGameServicesPlatform();
        var gc = game.GameCenter;
        // Assigning the platform must also connect its login events, because the raises below are
        // expected to reach the subscribers of the controller.
        gc.Platform = platform;
        var logins = new List<string>();
        gc.LoginSucceeded += () => logins.Add("ok");
        gc.LoginFailed += reason => logins.Add(reason);

        // Scores pass through unchanged: a negative one is not raised to zero, and int.MaxValue is
        // widened to long without loss.
        gc.ReportScoreClassicEM(-5);
        gc.ReportTCMMaxScoreEM(int.MaxValue);
        gc.UnlockAchievement("Tidy");
        platform.IsInitialized = true;
        gc.ReportScoreMaxEM(13);
        gc.ReportScoreReachedLevel(7);
        // The earlier unlock was dropped, not queued, so "Tidy" is recorded once and not twice.
        gc.UnlockAchievement("Tidy");
        platform.RaiseLogin(false);
        platform.RaiseLogin(true);

        Assert.Equal([(LeaderboardTitles.Classic, -5L), (LeaderboardTitles.TimeChallenge, int.MaxValue), (LeaderboardTitles.MaxNumber, 13L), (LeaderboardTitles.ReachedLevel, 7L)], platform.Reports);
        Assert.Equal(["Tidy"], platform.Unlocks);
        Assert.Equal(["no network", "ok"], logins);
    }
}
