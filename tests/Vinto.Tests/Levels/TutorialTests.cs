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
        game.Headless.StepSeconds(1f);
        Assert.Equal(("shining", true), (safe.CurrentAnimation, safe.Loop));

        game.Click(LevelsGame.Named<Button>(pages[2]!, "Button"));
        game.Headless.Step();
        Assert.False(gm.ALMTutorialPanel!.ActiveSelf);
        Assert.Equal(1, game.Prefs.GetInt("isALMTutorialShown"));
        game.Reload();
        Assert.False(game.Gm.ALMTutorialPanel!.ActiveSelf);
    }
}
