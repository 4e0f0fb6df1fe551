/*
 * Checks IsTimeToShowRating against a simulated clock, the stored preferences and the current
 * level. The delay tests serve a remote value, wait until it is active and then step to a chosen
 * second. The level tests attach the analytics host to the headless of a running Classic or Level
 * game, so the controller sees that game's level and mode.
 */
using Vinto.Core;
using Vinto.Tests.Levels;
using Vinto.Tests.Support;

namespace Vinto.Tests.Services.Analytics;

/// <summary>When the rating prompt may show: never after a submitted rating, from level 4 of Classic or Level mode, or after the remote delay.</summary>
public sealed class RatingTimingTests
{
    /// <summary>
    /// The value is served before the host is created and waited for before it is returned; a
    /// caller that asked earlier would be answered from the built-in default.
    /// </summary>
    private static AnalyticsHost WithRateMinutes(long minutes)
    {
        var remote = new InMemoryRemoteConfigService();
        remote.ServedValues["rate_screen_show_after_minutes"] = minutes;
        var game = new AnalyticsHost(remote);
        game.StepUntilActive("rate_screen_show_after_minutes");
        return game;
    }

    /// <summary>
    /// Takes a point on the unscaled clock, not a duration. Waiting for the remote values has
    /// already used some time, so only the difference is stepped: at second 2, a target of 59.5
    /// steps 57.5 seconds. The check refuses a target that has already passed.
    /// </summary>
    private static void StepToSecond(AnalyticsHost game, double second)
    {
        Assert.True(game.Host.Time.UnscaledTime < second, "the remote values came too late for this test");
        game.Headless.StepSeconds((float)(second - game.Host.Time.UnscaledTime));
    }

    [Fact]
    public void The_remote_delay_decides_outside_the_level_rule_and_a_negative_delay_never_shows()
    {
        // One minute is 60 seconds, so 59.5 is still too early and 60.5 is late enough. The half
        // second on each side leaves room for the frame length.
        var game = WithRateMinutes(1);
        StepToSecond(game, 59.5);
        Assert.False(game.Controller.IsTimeToShowRating());
        StepToSecond(game, 60.5);
        Assert.True(game.Controller.IsTimeToShowRating());

        var never = WithRateMinutes(-1);
        StepToSecond(never, 600);
        Assert.False(never.Controller.IsTimeToShowRating());
    }

    [Fact]
    public void A_submitted_rating_is_never_asked_again()
    {
        var game = WithRateMinutes(0);
        game.Headless.Step(5);
        // The prompt has to be allowed first; otherwise the refusal below could come from the
        // delay and not from the stored rating.
        Assert.True(game.Controller.IsTimeToShowRating());

        Preferences.RatingSubmitted.Write(game.Host.Prefs, 1);

        Assert.False(game.Controller.IsTimeToShowRating());
        Assert.True(game.Host.Log.Contains("Rating Submitted already, don't show again"));
    }

    [Fact]
    public void In_Classic_mode_level_4_shows_before_the_delay_and_level_3_does_not()
    {
        using var classic = new ClassicGame();
        var game = new AnalyticsHost(headless: classic.Headless);
        game.StepUntil(() => game.Controller.isAnalyticsInitialized);

        classic.Gm.currentLevel = 3;
        Assert.False(game.Controller.IsTimeToShowRating());
        classic.Gm.currentLevel = 4;
        Assert.True(game.Controller.IsTimeToShowRating());

        // The level is still 4, so the changed answer comes from the mode alone: Time Challenge
        // has no level rule and falls back to the delay.
        Preferences.GameMode.Write(classic.Prefs, GameModes.TimeChallenge);
        Assert.False(game.Controller.IsTimeToShowRating());
    }

    [Fact]
    public void In_Level_mode_level_4_shows_before_the_delay_and_level_3_does_not()
    {
        using var levels = new LevelsGame();
        var game = new AnalyticsHost(headless: levels.Headless);
        game.StepUntil(() => game.Controller.isAnalyticsInitialized);

        // Same limit as in Classic mode, read here from the Level game's own Gm.
        levels.Gm.currentLevel = 3;
        Assert.False(game.Controller.IsTimeToShowRating());
        levels.Gm.currentLevel = 4;
        Assert.True(game.Controller.IsTimeToShowRating());
    }
}
