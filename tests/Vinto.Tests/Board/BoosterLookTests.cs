/*
 * Checks the state of the booster buttons across the modes, at different levels and stocks. LookOf
 * reduces a button's sprite and lock mark to one Look, and Badge reads the count a player can see.
 * The tests set the stock in the preferences before the game starts and the level on the manager
 * afterwards, so they call CheckAndActivateBoosters to bring the buttons up to date. After a
 * booster is used, they only let frames run and expect the new look by itself.
 */
using Vinto.Economy;
using Vinto.Engine;
using Vinto.Tests.Support;
using Vinto.Tests.TimeChallenge;

namespace Vinto.Tests.Board;

/// <summary>What a booster button shows: locked with its unlock level, offered for a video, or owned with its count.</summary>
public class BoosterLookTests
{
    public enum Look { Locked, Video, Owned }

    /// <summary>
    /// The lock mark outranks the sprite: a button with a visible lock is not reported as owned or
    /// offered, whatever picture it carries. A button with neither a known sprite nor a lock fails
    /// the test instead of passing as Locked.
    /// </summary>
    private static Look LookOf(BoosterController boosters, int index)
    {
        var sprite = boosters.boosterButtons[index]!.GetComponent<Image>()!.Sprite;
        var locked = boosters.boosterLockedMarks[index]!.ActiveInHierarchy;
        if (sprite == boosters.BoosterActiveSprites[index] && !locked) return Look.Owned;
        if (sprite == boosters.BoosterVideoSprites[index] && !locked) return Look.Video;
        Assert.True(locked, "a button that is neither owned nor offered for a video must show its lock");
        return Look.Locked;
    }

    /// <summary>
    /// The badge counts as hidden when its parent is inactive, because the count sits inside a
    /// holder that is switched as a whole. A hidden or missing badge gives null, so an old number
    /// in it goes unnoticed.
    /// </summary>
    private static string? Badge(BoosterController boosters, int index) =>
        boosters.BoosterCntTexts[index] is { } badge && badge.Transform.Parent!.GameObject.ActiveSelf ? badge.Value : null;

    /// <summary>
    /// Only Classic ties the W booster to a level: locked at 4, open at 5. The other two modes
    /// offer it at level 1 already.
    /// </summary>
    [Theory]
    [InlineData("classic", 4, 0, Look.Locked, null)]
    [InlineData("classic", 5, 0, Look.Video, null)]
    [InlineData("classic", 5, 2, Look.Owned, "2")]
    [InlineData("time", 1, 0, Look.Video, null)]
    [InlineData("time", 1, 3, Look.Owned, "3")]
    [InlineData("levels", 1, 0, Look.Video, null)]
    [InlineData("levels", 1, 1, Look.Owned, "1")]
    public void Each_button_shows_its_state(string mode, int level, int wCount, Look look, string? badge)
    {
        using var game = AnyModeGame.Start(mode, p => p.SetInt("booster_w_count", wCount));
        game.Manager.currentLevel = level;
        var boosters = game.Headless.Host.Singletons.Get<BoosterController>()!;
        boosters.CheckAndActivateBoosters();

        Assert.Equal(look, LookOf(boosters, 0));
        Assert.Equal(badge, Badge(boosters, 0));
        Assert.NotNull(boosters.BoosterActiveSprites[0]);
        // If the two sprites were the same, LookOf would call an offered booster owned, since it
        // tests that case first.
        Assert.NotEqual(boosters.BoosterActiveSprites[0], boosters.BoosterVideoSprites[0]);
    }

    [Fact]
    public void Classic_shows_each_lock_with_its_level_until_that_level_and_a_spent_booster_offers_the_video_again()
    {
        using var game = new ClassicGame(preferences: p => p.SetInt("booster_w_count", 1));
        var boosters = BoosterController.instance!;
        game.Gm.currentLevel = 5;
        boosters.CheckAndActivateBoosters();
        Assert.Equal([Look.Owned, Look.Locked, Look.Locked], [LookOf(boosters, 0), LookOf(boosters, 1), LookOf(boosters, 2)]);
        // The range skips index 0, whose lock is gone at level 5. The other two locks name levels
        // 8 and 12.
        Assert.Equal(["8", "12"], boosters.boosterLockedMarks[1..].Select(m => m!.GetComponentInChildren<Text>()!.Value));

        game.Lay("3 4");
        // The stock was 1, so this use empties it, and the button must turn from Owned to Video
        // within two frames.
        boosters.ButtonW();
        game.Headless.Step(2);
        Assert.Equal(Look.Video, LookOf(boosters, 0));

        game.Gm.currentLevel = 8;
        boosters.CheckAndActivateBoosters();
        // The second booster unlocks at level 8, and as none is owned it goes straight from Locked
        // to Video.
        Assert.Equal(Look.Video, LookOf(boosters, 1));
    }

    [Fact]
    public void The_last_booster_spent_in_time_challenge_leaves_the_video_offer()
    {
        using var game = new TimeChallengeGame(preferences: p => p.SetInt("booster_w_count", 1));
        var boosters = BoosterController.instance!;
        game.Lay("3 4");
        boosters.ButtonW();
        game.Headless.Step(2);
        Assert.Equal(Look.Video, LookOf(boosters, 0));
        // With no stock left the count must vanish too, rather than show a 0.
        Assert.Null(Badge(boosters, 0));
    }
}
