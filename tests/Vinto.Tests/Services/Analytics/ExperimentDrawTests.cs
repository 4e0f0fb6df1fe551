
/*
 * Checks how the experiment group travels from the remote configuration into the preferences under
 * isALMEasyModeUser. The first test holds the draw back with the time scale, the second holds the
 * fetch back with HoldFetches, so each decides which side finishes first.
 */
namespace Vinto.Tests.Services.Analytics;

/// <summary>The Level-mode experiment draw: the remote group text, stored once per install.</summary>
public sealed class ExperimentDrawTests
{
    [Fact]
    public void The_draw_stores_the_remote_text_once_and_later_draws_leave_it()
    {
        var remote = new InMemoryRemoteConfigService();
        remote.ServedValues["isALMEasyModeUser"] = "true";
        var game = new AnalyticsHost(remote);
        game.Host.Time.TimeScale = 0f; // holds the draw's one-second wait until the fetched values are current
        game.StepUntilActive("isALMEasyModeUser");
        Assert.False(game.Host.Prefs.HasKey("isALMEasyModeUser"));

        game.Host.Time.TimeScale = 1f;
        game.Controller.almUserModeControl();
        // Long enough for the draw's one-second wait to end.
        game.Headless.StepSeconds(1.2f);
        Assert.Equal("true", game.Host.Prefs.GetString("isALMEasyModeUser"));

        remote.ServedValues["isALMEasyModeUser"] = "false";
        _ = game.Controller.FetchDataAsync();
        // The controller must already see the new text before the second draw; otherwise a kept
        // "true" would prove nothing.
        Assert.True(game.StepUntil(() => game.Controller.GetIsALMEasyModeUserValue() == "false"));
        game.Controller.almUserModeControl();
        game.Headless.StepSeconds(1.2f);

        Assert.Equal("true", game.Host.Prefs.GetString("isALMEasyModeUser"));
        // Two draws but one log line: the second finds the stored key and does not draw again.
        Assert.Single(game.Host.Log.Recent, l => l.StartsWith("isALMEasyModeUser:", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, "true")]
    [InlineData(false, "false")]
    public void The_draw_waits_for_a_slow_fetch_to_be_handed_over_and_stores_what_it_brought(bool fetchSucceeds, string stored)
    {
        var remote = new InMemoryRemoteConfigService { FetchSucceeds = fetchSucceeds, HoldFetches = new(TaskCreationOptions.RunContinuationsAsynchronously) };
        remote.ServedValues["isALMEasyModeUser"] = "true";
        var game = new AnalyticsHost(remote);
        // Well past the one-second wait, so the missing key shows that the draw also waits for the
        // fetch.
        game.Headless.StepSeconds(3);
        Assert.False(game.Host.Prefs.HasKey("isALMEasyModeUser"));

        remote.HoldFetches!.SetResult();

        Assert.True(game.StepUntil(() => game.Host.Prefs.HasKey("isALMEasyModeUser")));
        // A failed fetch still releases the draw, but the served "true" was never taken over, so
        // the default "false" is stored.
        Assert.Equal(stored, game.Host.Prefs.GetString("isALMEasyModeUser"));
    }
}
