/*
 * Tests how the mediation manager reacts to provider events: start-up, loading with growing waits,
 * granting rewards and failures. WithFake builds a game around a FakeRewardedVideoProvider, and
 * each test raises Initialized first, since the manager registers its other callbacks and loads a
 * video at that point. Results are read from the fake's records and from the manager's state.
 */
using Vinto.Core.Settings;

namespace Vinto.Tests.Services.Ads;

public class MediationManagerTests
{
    private static (ServicesGame Game, FakeRewardedVideoProvider Sdk) WithFake(float frameTime = 1f / 60f)
    {
        // The game needs the provider and the provider needs the game's host, so the lambda
        // captures a variable that is filled afterwards. This works as long as no load is asked
        // for while the game is being constructed.
        ServicesGame? game = null;
        var sdk = new FakeRewardedVideoProvider(() => game!.Host);
        game = new ServicesGame(provider: sdk, frameTime: frameTime);
        return (game, sdk);
    }

    [Fact]
    public void The_seven_callbacks_are_registered_in_order_once_the_sdk_is_up_and_one_video_is_loaded()
    {
        var (game, sdk) = WithFake();
        using var _ = game;
        Assert.Equal(new AdsSettings().SdkKey, sdk.SdkKey);
        Assert.Empty(sdk.Registered);
        Assert.Empty(sdk.LoadTimes);

        sdk.RaiseInitialized();
        // Raised twice on purpose: a second start-up event must neither register the callbacks
        // again nor load another video.
        sdk.RaiseInitialized();

        Assert.Equal(["loaded", "load failed", "display failed", "displayed", "clicked", "hidden", "received reward"], sdk.Registered);
        Assert.Single(sdk.LoadTimes);
        Assert.True(game.Mediation.IsRewardedReady());
    }

    [Fact]
    public void Failed_loads_back_off_2_4_8_16_32_64_64_on_the_unscaled_clock_and_a_load_resets_the_count()
    {
        var (game, sdk) = WithFake(frameTime: 0.25f);
        using var _ = game;
        // With scaled time stopped, the waits can run out just on the unscaled clock.
        game.Host.Time.TimeScale = 0;
        sdk.FailLoads = true;
        sdk.RaiseInitialized();

        // The waits add up to 190 seconds and one more covers frame steps, giving eight failed
        // loads with seven gaps between them.
        game.Headless.StepSeconds(2 + 4 + 8 + 16 + 32 + 64 + 64 + 1);

        var waits = sdk.LoadTimes.Zip(sdk.LoadTimes.Skip(1), (a, b) => b - a).ToList();
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], waits.Select(w => Math.Round(w)));
        Assert.Equal(8, game.Mediation.retryAttemptRewarded);

        sdk.FailLoads = false;
        // The next try is due 64 seconds after the eighth load, so this step reaches it, and the
        // load now succeeds.
        game.Headless.StepSeconds(64);
        Assert.Equal(0, game.Mediation.retryAttemptRewarded);
        Assert.Null(game.Mediation.SecondsUntilReload);

        sdk.FailLoads = true;
        game.Mediation.LoadRewardedAd();
        // The wait is 2 again and not 64, which shows that the success reset the count.
        Assert.Equal(2, game.Mediation.SecondsUntilReload);
    }

    [Fact]
    public void Only_the_callback_of_the_last_offer_is_granted_and_only_once()
    {
        var (game, sdk) = WithFake();
        using var _ = game;
        sdk.RaiseInitialized();
        var (first, second) = (0, 0);

        game.Mediation.ShowRewarded(() => first++);
        game.Mediation.ShowRewarded(() => second++);
        sdk.RaiseDisplayed();
        sdk.RaiseReward();
        // The second reward finds no callback, because the first one cleared it.
        sdk.RaiseReward();
        sdk.RaiseHidden();

        Assert.Equal((0, 1), (first, second));
        Assert.Equal(2, sdk.Shows);
        Assert.Null(game.Mediation.onRewardEarned);
    }

    [Fact]
    public void A_display_failure_asks_for_a_new_video_and_keeps_the_callback_ungranted()
    {
        var (game, sdk) = WithFake();
        using var _ = game;
        sdk.RaiseInitialized();
        var granted = 0;

        game.Mediation.ShowRewarded(() => granted++);
        sdk.RaiseDisplayFailed();

        Assert.Equal(0, granted);
        // One load came from start-up and the second from the display failure.
        Assert.Equal(2, sdk.LoadTimes.Count);
        Assert.NotNull(game.Mediation.onRewardEarned);
        Assert.True(game.Music.Enabled);
    }

    [Fact]
    public void A_reward_that_throws_is_logged_and_the_game_goes_on()
    {
        var (game, sdk) = WithFake();
        using var _ = game;
        sdk.RaiseInitialized();

        game.Mediation.ShowRewarded(() => throw new InvalidOperationException("board gone"));
        sdk.RaiseReward();
        sdk.RaiseHidden();

        Assert.True(game.Host.Log.Contains("Exception: board gone"));
        // The callback is cleared even though it threw, so a later reward event cannot run it
        // again.
        Assert.Null(game.Mediation.onRewardEarned);
        Assert.True(game.Music.Enabled);
    }
}
