/*
 * Plays whole games on a headless host and checks the achievement toast through what it exposes:
 * the title it is showing, the titles waiting, its texts and its card. Unlocks come either from a
 * real key press or from a call to the game centre controller, and both end up at the same toast.
 * Time passes only when a test steps the host, so each check depends on how many frames or seconds
 * were stepped since the unlock. The durations are taken from the toast's own constants, with
 * small margins to stay clear of the moments where it changes state.
 */
using System.Numerics;
using Vinto.App.ServiceScreens;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Services.GameServices;
using Vinto.Tests.Keyboard;
using Vinto.Tests.Support;

namespace Vinto.Tests.Services.GameServices;

/// <summary>The toast that says an achievement was unlocked: where it shows, in which words, in what order, and that play goes on under it.</summary>
public class AchievementToastTests
{
    /// <summary>
    /// Needs a game that is already built, because the toast is reached through the services root
    /// the game registers among its singletons.
    /// </summary>
    private static AchievementToast Toast(GameHost host) => host.Singletons.Get<PlayServicesRoot>()!.objects!.GameServices.Toast;

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one from 0
    /// to 10 and one starting at 10 give 10 &lt; 10, which is false.
    /// </summary>
    private static bool Overlaps(RectF a, RectF b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>
    /// Walks depth first with the parent ahead of its children. It filters nothing itself, so the
    /// caller has to test for active objects.
    /// </summary>
    private static IEnumerable<GameObject> Tree(GameObject go) => go.Transform.Children.SelectMany(c => Tree(c.GameObject)).Prepend(go);

    [Theory]
    [InlineData("en", "Tidy", "Achievement unlocked")]
    [InlineData("de", "Ordentlich", "Erfolg freigeschaltet")]
    [InlineData("ru", "Аккуратист", "Достижение получено")]
    [InlineData("tr", "Düzenli", "Başarım açıldı")]
    public void The_first_discard_shows_its_achievement_in_the_language_over_no_tile_and_no_number_while_play_goes_on(string language, string name, string heading)
    {
        // The language is written to the preferences while the game is being set up, so both texts
        // of the toast can be checked in it.
        using var game = new ClassicGame(preferences: p =>
        {
            Preferences.Coins.Write(p, 1000);
            p.SetString("selectedLanguageCode", language);
        });
        var toast = Toast(game.Host);
        new KeyboardDriver(game.Headless, () => game.Gm).Press(Key.Delete);
        game.Headless.Step();
        // Showing keeps the same title in every language, and only the texts are translated: for
        // "de" it is still "Tidy" while the name reads "Ordentlich".
        Assert.Equal("Tidy", toast.Showing);
        Assert.Equal(name, toast.nameText!.Value);
        Assert.Equal(heading, toast.headingText!.Value);
        // The extra 0.05 seconds carry the toast past the end of its fade-in, so the alpha can be
        // compared with exactly 1.
        game.Headless.StepSeconds(AchievementToast.InSeconds + 0.05f);
        Assert.Equal(1f, toast.group!.Alpha);

        var card = toast.card!.Transform.WorldRect;
        foreach (var tile in game.Gm.AllNumberTiles)
            Assert.False(Overlaps(card, tile.TileImage!.Transform.WorldRect), $"the toast covers the tile {tile.Number}");
        foreach (var slot in game.Gm.AllSlots)
            Assert.False(Overlaps(card, slot.Transform.WorldRect), $"the toast covers the slot {slot}");
        // Any active, enabled text with at least one digit counts as a number, wherever it is in
        // the scene, so a newly added counter is covered without changing this test.
        var numbers = game.Host.Scenes.ActiveScene!.Roots.SelectMany(Tree)
            .Where(go => go.ActiveInHierarchy && go.GetComponent<Text>() is { Enabled: true } text && text.Value.Any(char.IsDigit));
        foreach (var number in numbers)
            Assert.False(Overlaps(card, number.Transform.WorldRect), $"the toast covers \"{number.GetComponent<Text>()!.Value}\" ({number.Name})");

        // The pointer goes through it, and the game goes on under it.
        var centre = new Vector2(card.X + card.Width / 2, card.Y + card.Height / 2);
        // Hitting nothing is fine, and so is hitting something behind the card; only an object
        // inside the toast's own branch fails.
        var hit = game.Host.Events.Raycast(centre);
        Assert.True(hit is null || !hit.Transform.IsChildOf(toast.Transform), "the toast catches the pointer");
        // Taken before the drag, so that the reference check afterwards proves that this very tile
        // landed in the slot.
        var next = game.NextTile;
        game.DragNextTileTo(3, 0);
        Assert.Same(next, game.Slot(3, 0).numberTile);
        Assert.Equal("Tidy", toast.Showing);

        // The time already stepped since the fade-in ended, for the margin and the drag, is what
        // makes hold plus fade-out enough here.
        game.Headless.StepSeconds(AchievementToast.HoldSeconds + AchievementToast.OutSeconds);
        Assert.Null(toast.Showing);
        Assert.False(toast.card.ActiveSelf);

        // An achievement shows once: the next discard asks for "Tidy" again and nothing shows.
        game.Settle();
        new KeyboardDriver(game.Headless, () => game.Gm).Press(Key.Delete);
        game.Headless.Step(3);
        Assert.Null(toast.Showing);
        // Showing alone would not tell a refused unlock from one still queued, so the waiting list
        // is checked as well.
        Assert.Empty(toast.Waiting);
    }

    [Fact]
    public void Unlocks_that_come_together_show_one_after_another_each_for_its_whole_time()
    {
        using var game = new ClassicGame();
        var toast = Toast(game.Host);
        var controller = GameCenterController.instance!;
        // No frame is stepped between the three calls, so the toast has to queue them and keep
        // their order.
        foreach (var title in new[] { "Rookie", "Smart", "Tidy" })
            controller.UnlockAchievement(title);

        var shown = new List<(string Title, int Frames)>();
        string? last = null;
        // The 840 frames have to cover three whole showings. If the toast's durations grow, this
        // bound must grow too, or the last showing is cut short and its count falls out of range.
        for (var frame = 0; frame < 60 * 14; frame++)
        {
            game.Headless.Step();
            var now = toast.Showing;
            // At least one frame with nothing showing must lie between two titles: "Rookie", null,
            // "Smart" passes, while "Rookie" followed directly by "Smart" fails.
            Assert.True(now is null || last is null || now == last, $"{now} took the place of {last} before it had gone");
            // A new title enters with 0 frames because the next line counts the current frame for
            // it, which makes the first frame 1.
            if (now is not null && now != last) shown.Add((now, 0));
            if (now is not null) shown[^1] = (now, shown[^1].Frames + 1);
            last = now;
        }

        Assert.Equal(["Rookie", "Smart", "Tidy"], shown.Select(s => s.Title));
        var whole = AchievementToast.InSeconds + AchievementToast.HoldSeconds + AchievementToast.OutSeconds;
        // The cast drops the fraction, and the range allows for rounding to frames: a whole time
        // of 3.5 seconds would be 210 frames, and 209 to 212 would pass.
        Assert.All(shown, s => Assert.InRange(s.Frames, (int)(whole * 60) - 1, (int)(whole * 60) + 2));
    }

    [Fact]
    public void While_it_holds_it_asks_for_no_frames_but_the_one_that_ends_its_hold()
    {
        using var game = new ClassicGame();
        var toast = Toast(game.Host);
        game.Headless.StepOnDemand(2f);
        GameCenterController.instance!.UnlockAchievement("Rookie");
        game.Headless.StepOnDemand(AchievementToast.InSeconds + 0.1f);
        Assert.Equal("Rookie", toast.Showing);

        // This stretch begins about 0.1 seconds into the hold and stops about 0.3 seconds before
        // its end, so the frame that ends the hold falls outside it.
        var drawn = game.Headless.StepOnDemand(AchievementToast.HoldSeconds - 0.4f);
        Assert.True(game.Headless.FramesRun <= 4, $"{game.Headless.FramesRun} frames ran ({drawn} drawn) while the toast held still");
        Assert.Equal("Rookie", toast.Showing);

        // One second has to cover the rest of the hold and the fade-out.
        game.Headless.StepOnDemand(1f);
        Assert.Null(toast.Showing);
    }

    [Fact]
    public void It_waits_under_an_open_panel_and_shows_whole_once_the_panel_closes()
    {
        using var game = new ClassicGame();
        var toast = Toast(game.Host);
        game.Gm.OpenMenuPanel();
        game.Headless.Step();
        GameCenterController.instance!.UnlockAchievement("Rookie");
        // Time spent under the panel must not use up the toast: after five seconds the title is
        // still waiting.
        game.Headless.StepSeconds(5f);
        Assert.Null(toast.Showing);
        Assert.Equal(["Rookie"], toast.Waiting);

        game.Gm.CloseAllPanels();
        game.Headless.Step(2);
        Assert.Equal("Rookie", toast.Showing);

        // A panel that opens over it sends it back to wait; it then shows its whole time again.
        game.Headless.StepSeconds(2f);
        game.Gm.OpenMenuPanel();
        game.Headless.Step();
        Assert.Null(toast.Showing);
        Assert.Equal(["Rookie"], toast.Waiting);
        game.Gm.CloseAllPanels();
        game.Headless.Step(2);
        // Ends 0.2 seconds before the hold does, counted from the second showing. A toast that
        // resumed after its earlier two seconds would be 1.8 seconds past its hold by now.
        game.Headless.StepSeconds(AchievementToast.InSeconds + AchievementToast.HoldSeconds - 0.2f);
        Assert.Equal("Rookie", toast.Showing);
    }
}
