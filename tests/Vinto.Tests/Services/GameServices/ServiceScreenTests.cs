/*
 * Opens the leaderboards and achievements screens through the controller and reads back the texts
 * they show. Showing a screen also signs the player in, so both tests start signed out. The
 * expected texts are compared in the order they appear on the screen, which means moving a label
 * can break them.
 */
using Vinto.App.ServiceScreens;
using Vinto.Engine;
using Vinto.Services.GameServices;
using Vinto.Tests.Services.Ads;

namespace Vinto.Tests.Services.GameServices;

public class ServiceScreenTests
{
    private static readonly DateTimeOffset Day = new(2025, 3, 7, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void The_leaderboards_screen_signs_in_and_opens_and_lists_the_best_three_with_dates()
    {
        var now = Day;
        using var game = new ServicesGame(clock: () => now);
        var gc = game.GameCenter;
        var screen = game.Objects.GameServices.Leaderboards;
        // The clock moves on a day after each score, so 300, 1500, 120 and 900 carry days 0, 1, 2
        // and 3, and each date identifies its score.
        foreach (var score in new[] { 300, 1500, 120, 900 })
        {
            gc.ReportScoreClassicEM(score);
            now = now.AddDays(1);
        }

        Assert.False(gc.IsAuthenticated());
        gc.ShowLeaderboardEM();
        Assert.True(gc.IsAuthenticated());
        Assert.True(screen.IsOpen);

        var texts = ServicesGame.Texts(screen.GameObject);
        var classic = texts.IndexOf(LeaderboardTitles.Classic);
        // The count is followed by three groups of rank, value and date, ten texts in all. The
        // count includes all four scores, though 120 is too low to be listed.
        Assert.Equal(["4 scores", "1", "1,500", ScreenText.Date(Day.AddDays(1)), "2", "900", ScreenText.Date(Day.AddDays(3)), "3", "300", ScreenText.Date(Day)],
            texts.Skip(classic + 1).Take(10));
        Assert.Equal(LeaderboardScreen.NoScores, texts[texts.IndexOf(LeaderboardTitles.TimeChallenge) + 1]);
        Assert.Contains("Signed in as Player", texts);

        // The click lands in the middle of the canvas, where the open screen must catch it: it
        // neither closes the screen nor reaches the game's button.
        game.Headless.Click(game.Host.CanvasSize / 2);
        Assert.True(screen.IsOpen);
        Assert.Equal(0, game.GameButton.ClickCount);
        game.Headless.PressKey(Key.Back);
        game.Headless.Step();
        Assert.False(screen.IsOpen);
        // The Back key was used up by closing the screen and must not also reach the game behind
        // it.
        Assert.Equal(0, game.Back.Presses);
    }

    [Fact]
    public void The_achievements_screen_shows_every_achievement_locked_or_with_its_unlock_day()
    {
        using var game = new ServicesGame(clock: () => Day);
        var gc = game.GameCenter;
        var screen = game.Objects.GameServices.Achievements;

        gc.UnlockAchievement("Tidy");
        Assert.Contains(GameCenterController.UnlockBeforeInitMessage, game.Host.Log.Recent);
        gc.ShowAchievementsEM();
        Assert.True(screen.IsOpen);
        // The first unlock came before sign-in and was lost. Closing and showing the screen again
        // makes it list the second unlock, made after sign-in.
        screen.Close();
        gc.UnlockAchievement("Tidy");
        gc.ShowAchievementsEM();
        Assert.True(screen.IsOpen);

        var texts = ServicesGame.Texts(screen.GameObject);
        Assert.Contains("1 of 17 unlocked", texts);
        // Each achievement takes three texts in a row: title, description, and either the unlock
        // date or the locked label.
        Assert.Equal(["Tidy", "Throw a tile into the trash", ScreenText.Date(Day)], texts.Skip(texts.IndexOf("Tidy")).Take(3));
        Assert.Equal(["Rookie", "Play 5 games", AchievementsScreen.Locked], texts.Skip(texts.IndexOf("Rookie")).Take(3));
        // One achievement is unlocked, so 16 locked labels plus 1 must give the full 17.
        Assert.Equal(AchievementTiers.All.Count, texts.Count(t => t == AchievementsScreen.Locked) + 1);

        game.Click(ServicesGame.ButtonNamed(screen.GameObject, "CloseButton"));
        Assert.False(screen.IsOpen);
    }
}
