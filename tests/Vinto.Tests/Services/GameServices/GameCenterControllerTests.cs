/*
 * Exercises GameCenterController together with the real platform and its file store. Scores are
 * kept whether or not the player is signed in, while achievements need a sign-in first. Tests
 * about persistence share one folder between games and move a fake clock, so that stored dates can
 * be told from the present. The others cover a damaged file and a sign-in that fails.
 */
using Vinto.Core.Settings;
using Vinto.Services.GameServices;
using Vinto.Tests.Services.Ads;

namespace Vinto.Tests.Services.GameServices;

public class GameCenterControllerTests
{
    private static readonly DateTimeOffset Day1 = new(2025, 3, 7, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Gives each call its own folder, so tests running side by side never share a store file. The
    /// caller deletes it.
    /// </summary>
    private static string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vinto-services-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    [Fact]
    public void An_unlock_before_sign_in_only_writes_the_log_line_and_after_sign_in_it_is_kept_with_its_date()
    {
        using var game = new ServicesGame(clock: () => Day1);
        var gc = game.GameCenter;
        var logins = 0;
        gc.LoginSucceeded += () => logins++;

        gc.UnlockAchievement("Tidy");
        Assert.True(game.Host.Log.Contains(GameCenterController.UnlockBeforeInitMessage));
        Assert.False(gc.IsAuthenticated());
        // The platform exists before sign-in and can be asked for dates; the early unlock left
        // none.
        Assert.Null(gc.Platform!.GetUnlockDate("Tidy"));

        gc.InitManaged();
        gc.UnlockAchievement("Tidy");
        Assert.True(gc.IsAuthenticated());
        Assert.Equal(1, logins);
        Assert.Equal(Day1, gc.Platform.GetUnlockDate("Tidy"));
    }

    [Fact]
    public void Reports_are_logged_and_every_score_is_kept_with_its_date_across_a_reopen()
    {
        // The clock lambdas capture this variable, so assigning to it moves the time for the game
        // that is running.
        var now = Day1;
        var folder = NewFolder();
        // The block disposes the first game before the second opens the same folder.
        using (var first = new ServicesGame(folder: folder, clock: () => now))
        {
            var gc = first.GameCenter;
            gc.ReportScoreClassicEM(120);
            now = Day1.AddDays(1);
            gc.ReportScoreClassicEM(300);
            gc.ReportTCMMaxScoreEM(50);
            gc.ReportScoreMaxEM(9);
            gc.ReportScoreReachedLevel(4);
            gc.InitManaged();
            gc.UnlockAchievement("Rookie");
            first.Headless.Step();

            // The reached level is logged with the same "ReportScoreMaxEM" prefix as the largest
            // number, so only the values 9 and 4 tell the two lines apart.
            foreach (var line in new[] { "ReportScoreClassicEM120", "ReportScoreMaxTimeChallengeScoreEM50", "ReportScoreMaxEM9", "ReportScoreMaxEM4" })
                Assert.Contains(line, first.Host.Log.Recent);
        }

        now = Day1.AddDays(5);
        using var second = new ServicesGame(folder: folder, clock: () => now);
        try
        {
            var platform = second.GameCenter.Platform!;
            Assert.Equal([new ScoreEntry(120, Day1), new ScoreEntry(300, Day1.AddDays(1))], platform.GetScores(LeaderboardTitles.Classic));
            Assert.Equal([new ScoreEntry(50, Day1.AddDays(1))], platform.GetScores(LeaderboardTitles.TimeChallenge));
            Assert.Equal(9, platform.GetScores(LeaderboardTitles.MaxNumber).Single().Value);
            Assert.Equal(4, platform.GetScores(LeaderboardTitles.ReachedLevel).Single().Value);

            second.GameCenter.InitManaged();
            // The unlock is repeated on a later day, and the date must remain that of the first
            // one, a day after Day1.
            second.GameCenter.UnlockAchievement("Rookie");
            Assert.Equal(Day1.AddDays(1), platform.GetUnlockDate("Rookie"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_damaged_store_is_kept_aside_and_the_game_goes_on_with_an_empty_one()
    {
        var folder = NewFolder();
        var file = Path.Combine(folder, GameServicesStore.FileName);
        // The JSON breaks off inside the scores list, as after an interrupted write, so it cannot
        // be parsed.
        File.WriteAllText(file, "{ \"leaderboards\": [ { \"title\": \"Vinto Leaderboard\", \"scores\": [ 12");
        try
        {
            using var game = new ServicesGame(folder: folder, clock: () => Day1, expectedErrors: ["is damaged"]);
            // Single also fails if several copies were set aside. The copy must hold the old text,
            // and the log must name its path so it can be found again.
            var aside = Directory.GetFiles(folder, GameServicesStore.FileName + ".damaged-*").Single();
            Assert.StartsWith("{ \"leaderboards\"", File.ReadAllText(aside));
            Assert.Contains(game.Host.Log.Recent, l => l.Contains("is damaged") && l.Contains(aside));
            Assert.Empty(game.GameCenter.Platform!.GetScores(LeaderboardTitles.Classic));

            // After the damage, new scores go into a fresh file under the usual name. It is read
            // after one step, by which time the score must have been saved.
            game.GameCenter.ReportScoreClassicEM(77);
            game.Headless.Step();
            Assert.Contains("\"value\": 77", File.ReadAllText(file));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_failed_sign_in_raises_login_failed_and_no_screen_opens()
    {
        using var game = new ServicesGame(new GameSettings { GameServices = new GameServicesSettings { FailSignIn = true } });
        var gc = game.GameCenter;
        var failures = new List<string>();
        gc.LoginFailed += failures.Add;

        gc.ShowLeaderboardEM();
        gc.ShowAchievementsEM();
        gc.UnlockAchievement("Tidy");

        // The two show calls each try to sign in and fail once. The unlock adds no third failure,
        // since it does not start a sign-in.
        Assert.Equal(2, failures.Count);
        Assert.False(gc.IsAuthenticated());
        Assert.False(game.Objects.GameServices.Leaderboards.IsOpen);
        Assert.False(game.Objects.GameServices.Achievements.IsOpen);
        Assert.True(game.Host.Log.Contains(GameCenterController.UnlockBeforeInitMessage));
    }
}
