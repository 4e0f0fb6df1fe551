/*
 * Opens the booster explanations by clicking on the screen, as a player would, and checks which
 * panels are shown and which flags the manager holds. Click finds a visible button through Shown,
 * clicks at its position and runs one frame so that the game can react. The path goes from the
 * question mark to the list, from there to one booster's screen, and back to the game with Ok.
 */
using System.Numerics;
using Vinto.Economy;
using Vinto.Engine;
using Vinto.Tests.Support;
using Vinto.Tests.TimeChallenge;

namespace Vinto.Tests.Board;

/// <summary>The booster explanations, opened from the "?" on the booster bar.</summary>
public class BoosterHelpTests
{
    private static void Click(HeadlessHost headless, string name)
    {
        // The first match wins, searched root by root and depth first. A missing or hidden button
        // throws here instead of letting the test click on nothing.
        var target = headless.Host.RootObjects.Select(r => Shown(r.Transform, name)).FirstOrDefault(t => t is not null)
            ?? throw new InvalidOperationException($"No shown button {name}");
        headless.Click(new Vector2(target.Position.X, target.Position.Y));
        headless.Step();
    }

    private static Transform? Shown(Transform at, string name)
    {
        // An inactive object hides its whole subtree, so the search doesn't go below it. That
        // matters for names such as "Ok", which a closed panel could also contain.
        if (!at.GameObject.ActiveSelf) return null;
        if (at.GameObject.Name == name && at.GameObject.GetComponent<Button>() is not null) return at;
        return at.Children.Select(c => Shown(c, name)).FirstOrDefault(t => t is not null);
    }

    [Theory]
    [InlineData("classic")]
    [InlineData("time")]
    [InlineData("levels")]
    public void The_question_mark_opens_all_boosters_and_each_opens_its_own_screen(string mode)
    {
        using var game = AnyModeGame.Start(mode);
        var headless = game.Headless;
        var boosters = headless.Host.Singletons.Get<BoosterController>()!;
        var manager = game.Manager;

        Click(headless, "BoosterHelp");
        Assert.True(boosters.infoBoosterScreen!.ActiveInHierarchy);
        Assert.True(manager.boosterInfoPanelOpen);

        Click(headless, "Info1");
        Assert.False(boosters.infoBoosterScreen.ActiveInHierarchy);
        // The number in the button's name counts from zero: Info1 opens the screen at index 1, the
        // second of three.
        Assert.Equal([false, true, false], boosters.infoBoosterSingleScreens.Select(s => s.ActiveInHierarchy));
        Assert.True(manager.boosterSingleInfoPanelOpen);

        Click(headless, "Ok");
        Assert.All(boosters.infoBoosterSingleScreens, s => Assert.False(s.ActiveInHierarchy));
        // Ok closes both levels at once: the list's flag must fall too, not only that of the
        // single screen.
        Assert.False(manager.boosterSingleInfoPanelOpen || manager.boosterInfoPanelOpen);
    }

    [Fact]
    public void The_time_challenge_clock_waits_while_the_explanations_are_read()
    {
        using var game = new TimeChallengeGame();
        Click(game.Headless, "BoosterHelp");
        // The time is read once the list is open, so the two seconds on the list and the two on
        // the single screen must leave it exactly unchanged.
        var left = game.Tcm.currentTime;
        game.Headless.StepSeconds(2);
        Click(game.Headless, "Info2");
        game.Headless.StepSeconds(2);
        Assert.Equal(left, game.Tcm.currentTime);

        Click(game.Headless, "Ok");
        game.Headless.StepSeconds(1);
        Assert.True(game.Tcm.timerActive);
        Assert.True(game.Tcm.currentTime < left);
    }
}
