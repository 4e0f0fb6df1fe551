/*
 * Checks the rewarded video from request to close: a test waits for a loaded video, calls
 * Mediation.ShowRewarded with a counting callback, steps the game through the break, then checks
 * the reward count, the order of provider events, the music and the input that reached the scene
 * beneath. WaitForVideo has to come before a show that is expected to open. RecordEvents has to
 * subscribe before the show, or the first event is missed.
 */
using Vinto.App.ServiceScreens;
using Vinto.Core.Settings;
using Vinto.Engine;
using Vinto.Services.Ads;

namespace Vinto.Tests.Services.Ads;

public class SponsorScreenTests
{
    /// <summary>
    /// By default the reward falls due after 2 seconds and the screen closes itself 1 second later,
    /// so an untouched break lasts about 3 stepped seconds. Settings passed in replace both values.
    /// </summary>
    private static ServicesGame Game(AdsSettings? ads = null) =>
        new(new GameSettings { Ads = ads ?? new AdsSettings { SponsorSeconds = 2, SponsorAutoCloseSeconds = 1 } });

    /// <summary>Steps until the first video has loaded, as the game is a moment after start.</summary>
    private static void WaitForVideo(ServicesGame game) =>
        Assert.True(game.Headless.StepUntil(() => game.Objects.Ads.Provider.IsRewardedAdReady(""), 10));

    private static List<string> RecordEvents(IRewardedVideoProvider provider)
    {
        var events = new List<string>();
        provider.Displayed += _ => events.Add("displayed");
        provider.ReceivedReward += _ => events.Add("received reward");
        provider.Hidden += _ => events.Add("hidden");
        provider.DisplayFailed += (_, _) => events.Add("display failed");
        return events;
    }

    [Fact]
    public void A_video_watched_to_the_end_grants_the_reward_once_and_closes_by_itself_even_at_time_scale_zero()
    {
        using var game = Game();
        WaitForVideo(game);
        var events = RecordEvents(game.Objects.Ads.Provider);
        var granted = 0;
        // Scaled time stands still from here on, so the break can only end if its countdown runs
        // on unscaled time.
        game.Host.Time.TimeScale = 0;

        game.Mediation.ShowRewarded(() => granted++);
        Assert.True(game.Sponsor.IsOpen);
        Assert.False(game.Music.Enabled);
        Assert.Equal(1, game.Prefs.GetInt("soundMute"));

        // The steps straddle the limits: 1.9 s is just short of the 2 s break, 0.2 s more makes
        // 2.1 s and earns the reward, and a further 1.1 s makes 3.2 s, past the self-close at 3 s.
        game.Headless.StepSeconds(1.9f);
        Assert.Equal(0, granted);
        // Reloading the scene in mid-break checks that the screen and its countdown outlive the
        // scene beneath them, and that the new scene's music obeys the mute until the close.
        game.Host.Scenes.LoadSceneNow(ServicesGame.SceneName);
        Assert.True(game.Sponsor.IsOpen);

        game.Headless.StepSeconds(0.2f);
        Assert.Equal(1, granted);
        Assert.True(game.Sponsor.IsOpen);
        Assert.Contains("Reward earned!", ServicesGame.Texts(game.Sponsor.GameObject));

        game.Headless.StepSeconds(1.1f);
        Assert.False(game.Sponsor.IsOpen);
        // The reward comes before the hiding, as it is granted while the screen is still open.
        Assert.Equal(["displayed", "received reward", "hidden"], events);
        Assert.Equal(1, granted);
        Assert.True(game.Music.IsPlaying, "the new scene's music comes back after the video");
        Assert.Equal(0, game.Prefs.GetInt("soundMute"));
        // The next video loads after the close without the test asking for it.
        WaitForVideo(game);
    }

    [Theory]
    [InlineData("Back key")]
    [InlineData("Skip button")]
    [InlineData("Close icon")]
    public void Closing_before_the_end_grants_nothing_and_brings_the_music_back(string how)
    {
        using var game = Game();
        WaitForVideo(game);
        var events = RecordEvents(game.Objects.Ads.Provider);
        var granted = 0;
        game.Mediation.ShowRewarded(() => granted++);
        // Half of the 2-second break, so each way of closing comes before the reward is due.
        game.Headless.StepSeconds(1);

        switch (how)
        {
            case "Back key":
                game.Headless.PressKey(Key.Back);
                game.Headless.Step();
                break;
            case "Skip button":
                game.Click(game.Sponsor.closeButton!);
                break;
            default:
                game.Click(ServicesGame.ButtonNamed(game.Sponsor.GameObject, "CloseButton"));
                break;
        }
        // Steps past the moments when the break would have paid out (2 s) and closed itself (3 s),
        // so a countdown left running after the close would show up as a reward.
        game.Headless.StepSeconds(3);

        Assert.False(game.Sponsor.IsOpen);
        Assert.Equal(0, granted);
        Assert.Equal(["displayed", "hidden"], events);
        Assert.True(game.Music.Enabled);
        // The skip button and the close icon lie over the full-canvas GameButton, so a click
        // passed on to the scene would be counted here, as a passed-on Back key would be below.
        Assert.Equal(0, game.GameButton.ClickCount);
        Assert.Equal(0, game.Back.Presses);
        WaitForVideo(game);
    }

    [Fact]
    public void While_the_screen_is_up_the_game_beneath_gets_no_clicks_and_no_back_key()
    {
        using var game = Game(new AdsSettings { SponsorSeconds = 30 });
        WaitForVideo(game);
        game.Mediation.ShowRewarded(() => { });

        // A click away from the centre and a key other than Back must neither close the screen nor
        // reach the game.
        game.Headless.Click(game.Host.CanvasSize / 2 + new System.Numerics.Vector2(0, -500));
        game.Headless.PressKey(Key.Delete);
        game.Headless.Step();
        Assert.True(game.Sponsor.IsOpen);
        Assert.Equal(0, game.GameButton.ClickCount);

        game.Headless.PressKey(Key.Back);
        game.Headless.Step();
        Assert.False(game.Sponsor.IsOpen);
        Assert.Equal(0, game.Back.Presses);

        // The same kinds of input arrive exactly once after the close, which shows that the zeros
        // above came from the screen and not from a dead button or probe.
        game.Headless.Click(game.Host.CanvasSize / 2);
        game.Headless.PressKey(Key.Back);
        game.Headless.Step();
        Assert.Equal(1, game.GameButton.ClickCount);
        Assert.Equal(1, game.Back.Presses);
    }

    [Fact]
    public void At_the_end_the_break_thanks_the_player_and_its_button_collects_at_once()
    {
        // The 30-second self-close lies far beyond the steps below, so only the click can close
        // the screen.
        using var game = Game(new AdsSettings { SponsorSeconds = 1, SponsorAutoCloseSeconds = 30 });
        WaitForVideo(game);
        var granted = 0;
        game.Mediation.ShowRewarded(() => granted++);
        game.Headless.Step(2);
        Assert.False(game.Sponsor.thanksText!.GameObject.ActiveSelf, "thanks before the end");
        game.Headless.StepSeconds(1.1f);
        Assert.Equal(SponsorScreen.CollectCaption, game.Sponsor.closeButtonCaption!.Value);
        Assert.True(game.Sponsor.thanksText.GameObject.ActiveSelf);

        game.Click(game.Sponsor.closeButton!);

        Assert.False(game.Sponsor.IsOpen);
        Assert.Equal(1, granted);
        Assert.False(game.Mediation.IsShowing);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_that_fails_to_display_shows_nothing_grants_nothing_and_loads_again(bool failLoad)
    {
        // Exactly one switch is on: false lets the video load and fails its display, true fails
        // the load itself.
        using var game = Game(new AdsSettings { FailDisplay = !failLoad, FailLoad = failLoad });
        // A few frames for the first load attempt. WaitForVideo would not do here, since with
        // FailLoad no video becomes ready.
        game.Headless.Step(3);
        var events = RecordEvents(game.Objects.Ads.Provider);
        var granted = 0;

        game.Mediation.ShowRewarded(() => granted++);
        game.Headless.StepSeconds(10);

        Assert.False(game.Sponsor.IsOpen);
        Assert.Equal(0, granted);
        Assert.Equal("display failed", events[0]);
        Assert.True(game.Music.Enabled);
        // With a failing display there are two loads, one before the show and one after the
        // failure; with a failing load there are none.
        Assert.Equal(failLoad ? 0 : 2, game.Host.Log.Recent.Count(l => l == "Rewarded ad loaded"));
        Assert.Equal(failLoad, game.Host.Log.Contains("failed to load (loading is switched off in the settings (FailLoad))"));
    }
}
