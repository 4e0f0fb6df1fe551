/*
 * Follows the analytics controller from creation, through the dependency check, defaults and
 * fetches, to the getters. Until the configuration is ready the getters answer with built-in
 * defaults, and afterwards with the active remote values. The served values differ from those
 * defaults, so a getter's answer shows where it came from. The last tests cover the controller's
 * life as a singleton and the static Send.
 */
using Vinto.Services.Analytics;

namespace Vinto.Tests.Services.Analytics;

/// <summary>The controller's start-up, defaults, fetches and getters, over the in-memory remote configuration.</summary>
public sealed class RemoteValueTests
{
    /// <summary>
    /// Each value differs from its default, for example 15 against 200 minutes. The boxed types are
    /// mixed, int beside long, and the getters must cope with both. With succeeds false the same
    /// values are present but must not become visible.
    /// </summary>
    private static InMemoryRemoteConfigService Served(bool succeeds = true)
    {
        var remote = new InMemoryRemoteConfigService { FetchSucceeds = succeeds };
        remote.ServedValues["rate_screen_show_after_minutes"] = 15L;
        remote.ServedValues["local_notification_1_after_days"] = 5;
        remote.ServedValues["global_rank_max_value"] = 90L;
        remote.ServedValues["global_rank_factor"] = 2.25;
        remote.ServedValues["isALMEasyModeUser"] = "true";
        return remote;
    }

    private static void AssertDefaults(MyAnalyticsController c)
    {
        Assert.Equal(200, c.GetRateMinutesDelay());
        Assert.Equal(2, c.GetLocalNotifAfterDaysValue());
        Assert.Equal(78, c.GetGlobalRankMaxValue());
        Assert.Equal(1.5, c.GetGlobalRankFactor());
        Assert.Equal("false", c.GetIsALMEasyModeUserValue());
    }

    [Fact]
    public void A_ready_configuration_hands_over_the_defaults_in_order_fetches_twice_and_the_getters_read_the_fetched_values()
    {
        var remote = Served();
        var game = new AnalyticsHost(remote);
        // No frame has run yet, so this proves the getters can be called before start-up. It also
        // writes the "isAnalyticsInitialized = False" log line that is checked further down.
        AssertDefaults(game.Controller);

        game.StepUntilActive("global_rank_max_value");
        // A value becoming active does not show that the second fetch has been made, so that is
        // waited for separately.
        Assert.True(game.StepUntil(() => remote.FetchCount == 2));

        // Compares order, key and boxed runtime type. Changing a default from long to int fails
        // here even if the number stays the same.
        Assert.Equal(
            [("rate_screen_show_after_minutes", typeof(long)), ("main_menu_interstitial", typeof(bool)),
             ("interstitial_level_cnt_android", typeof(int)), ("interstitial_level_cnt_ios", typeof(int)),
             ("local_notification_1_after_days", typeof(int)), ("global_rank_max_value", typeof(long)),
             ("global_rank_factor", typeof(double)), ("isALMEasyModeUser", typeof(string))],
            remote.Defaults.Select(d => (d.Key, d.Value.GetType())));
        Assert.Equal(DependencyStatus.Available, game.Controller.dependencyStatus);
        Assert.True(game.Host.Log.Contains("RemoteConfig configured and ready!"));
        Assert.True(game.Host.Log.Contains("GetRateMinutesDelay: isAnalyticsInitialized = False"));

        var c = game.Controller;
        Assert.Equal(15, c.GetRateMinutesDelay());
        Assert.True(game.Host.Log.Contains("GetRateMinutesDelay: isAnalyticsInitialized = True"));
        Assert.Equal(5, c.GetLocalNotifAfterDaysValue());
        Assert.Equal(90, c.GetGlobalRankMaxValue());
        Assert.Equal(2.25, c.GetGlobalRankFactor());
        Assert.Equal("true", c.GetIsALMEasyModeUserValue());
    }

    [Fact]
    public void Unavailable_dependencies_keep_every_getter_on_its_default_and_log_the_status()
    {
        var remote = Served();
        var game = new AnalyticsHost(remote, DependencyStatus.UnavailableMissing);
        // The error is announced before the steps that cause it, so that the headless run accepts
        // it.
        game.Headless.ExpectError("Could not resolve all analytics dependencies");

        Assert.True(game.StepUntil(() => game.Host.Log.Contains("UnavailableMissing")));
        // Two more seconds give a late fetch or a late hand-over of defaults time to appear before
        // the checks that there were none.
        game.Headless.StepSeconds(2);

        Assert.False(game.Controller.isAnalyticsInitialized);
        Assert.Equal(0, remote.FetchCount);
        Assert.Empty(remote.Defaults);
        AssertDefaults(game.Controller);
        // The preference is written with the default even though the remote configuration was
        // never set up.
        Assert.Equal("false", game.Host.Prefs.GetString("isALMEasyModeUser"));
    }

    [Fact]
    public void A_failed_fetch_leaves_the_defaults_current()
    {
        var remote = Served(succeeds: false);
        var game = new AnalyticsHost(remote);

        Assert.True(game.StepUntil(() => remote.FetchCount == 2 && game.Host.Log.Contains("Fetch failed")));
        game.Headless.Step();

        // Initialised means that start-up finished, not that a fetch succeeded; the getters now
        // read the configuration and still find the defaults there.
        Assert.True(game.Controller.isAnalyticsInitialized);
        AssertDefaults(game.Controller);
        game.Headless.StepSeconds(1.2f);
        Assert.Equal("false", game.Host.Prefs.GetString("isALMEasyModeUser"));
    }

    [Fact]
    public void The_controller_keeps_itself_across_scene_loads_and_a_second_one_removes_itself()
    {
        var game = new AnalyticsHost();
        game.Headless.Step();
        game.Host.Scenes.LoadSceneNow(Vinto.Tests.Engine.TestHost.SceneName);
        game.Headless.Step();

        Assert.False(game.Controller.IsDestroyed);
        // The newcomer gives way, not the first instance. The step lets it notice the registered
        // controller and remove itself, and the singleton entry must still point to the first one.
        var second = game.Host.CreateObject("another").AddComponent<MyAnalyticsController>();
        game.Headless.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(game.Controller, game.Host.Singletons.Get<MyAnalyticsController>());
    }

    [Fact]
    public void Events_go_through_the_host_controller_or_only_to_the_log_without_one()
    {
        var game = new AnalyticsHost();
        MyAnalyticsController.Send(game.Host, "c_open_game");
        Assert.Equal(["c_open_game"], game.Analytics.Events);

        // This host has no analytics controller, so Send finds nothing to pass the event to and
        // leaves just the log line.
        var bare = Vinto.Tests.Engine.TestHost.Create();
        MyAnalyticsController.Send(bare.Host, "c_allow_consent");
        Assert.True(bare.Host.Log.Contains("Event: c_allow_consent"));
    }
}
