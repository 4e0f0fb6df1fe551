/*
 * Runs the analytics controller and the social SDK controller inside an AnalyticsHost whose
 * outside clients are recording or fake doubles. The milestone tests call the controller directly
 * and read the tokens that reached the attribution double. The social tests step the headless host
 * so the controller can start by itself, then read the fake's call counters, the time scale and
 * the log.
 */
using Vinto.Core.Settings;
using Vinto.Tests.Engine;

namespace Vinto.Tests.Services.Analytics;

/// <summary>The Classic attribution milestones and the social SDK controller.</summary>
public sealed class MilestoneAndSocialTests
{
    /// <summary>
    /// The levels just beside each milestone send nothing, so a level must equal 25 or 50 exactly;
    /// passing it is not enough. The last row reaches 25 twice and expects its token twice, since
    /// the controller keeps no memory of milestones already sent.
    /// </summary>
    [Theory]
    [InlineData(new[] { 24, 26, 49, 51, 100 }, new string[0])]
    [InlineData(new[] { 25 }, new[] { "tok025" })]
    [InlineData(new[] { 10, 25, 50, 25 }, new[] { "tok025", "tok050", "tok025" })]
    public void Levels_25_and_50_track_their_tokens_from_the_settings(int[] levels, string[] tokens)
    {
        var game = new AnalyticsHost(tokens: new AttributionSettings { Level25Token = "tok025", Level50Token = "tok050" });

        foreach (var level in levels) game.Controller.ControlForClassicModeAttributionEvent(level);

        Assert.Equal(tokens, game.Attribution.Tokens);
        Assert.Empty(game.Analytics.Events);
    }

    [Fact]
    public void A_failing_attribution_client_or_a_malformed_token_sends_nothing_and_the_game_goes_on()
    {
        // The token "abc" has three characters, so it is refused before it reaches the client. The
        // log names the broken rule, and the last check on it makes sure the token itself is not
        // written out.
        var game = new AnalyticsHost(tokens: new AttributionSettings { Level25Token = "abc", Level50Token = "tok050" });
        game.Controller.ControlForClassicModeAttributionEvent(25);
        Assert.Empty(game.Attribution.Tokens);
        Assert.True(game.Host.Log.Contains("not 6 letters or digits"));
        Assert.DoesNotContain(game.Host.Log.Recent, l => l.Contains("abc", StringComparison.Ordinal));

        // TrackEvent now throws inside the controller's call. That the next line returns normally
        // is part of the test: the exception must end as a log line.
        game.Attribution.Throws = true;
        game.Controller.ControlForClassicModeAttributionEvent(50);
        Assert.True(game.Host.Log.Contains("Attribution milestone not sent"));
    }

    [Fact]
    public void An_uninitialised_sdk_is_initialised_then_activated_and_its_visibility_sets_the_time_scale()
    {
        var sdk = new FakeSocialSdk();
        var game = new AnalyticsHost(sdk: sdk);
        game.Headless.Step();

        Assert.Equal((1, 1), (sdk.InitCalls, sdk.Activations));
        // The callback exists only because initialisation registered it, so the step above has to
        // come first. Hidden gives time scale 0, shown gives 1.
        sdk.VisibilityCallback!(false);
        Assert.Equal(0f, game.Host.Time.TimeScale);
        sdk.VisibilityCallback(true);
        Assert.Equal(1f, game.Host.Time.TimeScale);

        game.Social.LogLevelAchieved(7);
        Assert.Equal([("achieved_level", 7f)], sdk.AppEvents);

        game.Host.Scenes.LoadSceneNow(TestHost.SceneName);
        game.Headless.Step();
        Assert.False(game.Social.IsDestroyed);
    }

    [Fact]
    public void An_initialised_sdk_is_only_activated_and_a_failed_one_tells_the_subscribers()
    {
        var ready = new FakeSocialSdk(startsInitialized: true);
        var game = new AnalyticsHost(sdk: ready);
        game.Headless.Step();
        Assert.Equal((0, 1), (ready.InitCalls, ready.Activations));

        var failing = new FakeSocialSdk(initSucceeds: false);
        var other = new AnalyticsHost(sdk: failing);
        var told = 0;
        void Handler() => told++;
        // The event is static and outlives this host, so the handler is taken off again after the
        // step; left on, it would also count failures raised by other tests.
        Vinto.Services.Analytics.SocialSdkController.ActionOnSocialSdkInitialized += Handler;
        other.Headless.Step();
        Vinto.Services.Analytics.SocialSdkController.ActionOnSocialSdkInitialized -= Handler;

        // One initialisation, no activation and one notice: the event is raised even though
        // initialisation failed.
        Assert.Equal((1, 0, 1), (failing.InitCalls, failing.Activations, told));
        Assert.True(other.Host.Log.Contains("Failed to Initialize the social SDK"));
    }
}
