/*
 * Goes through the Level mode's tutorial as a player would, by clicking the button on each page,
 * and compares the page texts with the targets of the current level. LevelsGame is built with
 * tutorialShown: false so that the panel is open at the start. After a click one frame is stepped
 * before the pages are checked.
 */
using Vinto.Engine;

namespace Vinto.Tests.Levels;

public class TutorialTests
{
    [Fact]
    public void The_three_pages_turn_the_third_opens_the_safe_and_the_tutorial_never_comes_back()
    {
        using var game = new LevelsGame(tutorialShown: false);
        var gm = game.Gm;
        var pages = gm.ALMTutarialPages;
        Assert.Equal([true, false, false], pages.Select(p => p!.ActiveSelf));
        // The board under the tutorial plays as usual.
        Assert.Equal((1, 1), (game.NextTile.Number, game.OtherNextTile.Number));

        game.Click(LevelsGame.Named<Button>(pages[0]!, "Button"));
        game.Headless.Step();
        Assert.Equal([false, true, false], pages.Select(p => p!.ActiveSelf));
        game.Click(LevelsGame.Named<Button>(pages[1]!, "Button"));
        game.Headless.Step();
        Assert.Equal([false, false, true], pages.Select(p => p!.ActiveSelf));
        var safe = gm.safeOpeningAnimationForTutorial!.GetComponent<SkeletonAnimation>()!;
        Assert.Equal("opening", safe.CurrentAnimation);
        // One second outlasts the opening animation, after which the safe goes over to the looping
        // one.
        game.Headless.StepSeconds(1f);
        Assert.Equal(("shining", true), (safe.CurrentAnimation, safe.Loop));

        game.Click(LevelsGame.Named<Button>(pages[2]!, "Button"));
        game.Headless.Step();
        Assert.False(gm.ALMTutorialPanel!.ActiveSelf);
        Assert.Equal(1, game.Prefs.GetInt("isALMTutorialShown"));
        // The preference set by the last button has to outlive the scene: the reloaded game reads
        // it and leaves the panel closed.
        game.Reload();
        Assert.False(game.Gm.ALMTutorialPanel!.ActiveSelf);
    }

    /// <summary>
    /// Level 7 shows that the pages follow the stored level and are not fixed to the first one's
    /// targets.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void The_pages_show_the_targets_of_the_level_the_player_is_on(int level)
    {
        using var game = new LevelsGame(preferences: p => p.SetInt("almCurrentLevel", level), tutorialShown: false);
        var targets = game.Gm.CurrentALMLevel().targetNums.Select(t => t.targetNum.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        var pages = game.Gm.ALMTutarialPages;

        string Caption(int page) => LevelsGame.Named<Text>(pages[page]!, "TargetsCaption").Value;
        // The number is searched for inside its own Target image, since the three circles each
        // have a child of the same name.
        string[] Circles(int page) => [.. Enumerable.Range(1, 3).Select(k => LevelsGame.Named<Text>(LevelsGame.Named<Image>(pages[page]!, $"Target{k}").GameObject, "Number").Value)];

        Assert.Equal($"Build up to {targets[0]}", Caption(0));
        Assert.Equal([targets[0], "?", "?"], Circles(0));
        Assert.Equal($"Then bring the smallest down to {targets[1]}", Caption(1));
        // Targets are uncovered page by page: the first page shows one and two question marks, the
        // second shows two and one.
        Assert.Equal([targets[0], targets[1], "?"], Circles(1));
    }
}
