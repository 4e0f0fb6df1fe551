/*
 * Plays real games on a headless host in four tests that share one pattern. Each lets the game
 * stand idle through StepOnDemand, sends one key or pointer press, runs from one to three frames,
 * and then asserts a state between start and end. Reaching the end state that early fails the test
 * just as not starting would.
 */
using Vinto.Board;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Tests.Levels;
using Vinto.Tests.Support;

namespace Vinto.Tests.App;

/// <summary>
/// Input that ends a long idle wait starts its motion at the input: the window's loop (as <see cref="HeadlessHost.StepOnDemand"/>
/// runs it) gives the time waited to what was due while waiting, not to what the input starts, so a few frames after
/// the input the motion is still under way.
/// </summary>
public sealed class InputAfterWaitTests
{
    private const float IdleSeconds = 5f;
    /// <summary>
    /// Three frames at 60 a second, 0.05 s. This has to stay shorter than the motions checked, or
    /// the tile would have arrived before the assert.
    /// </summary>
    private const float FewFrames = 3f / 60f;

    [Fact]
    public void Enter_after_a_wait_slides_the_waiting_tile_into_first_place()
    {
        using var game = new ClassicGame();
        game.Headless.StepOnDemand(IdleSeconds);
        // Held from before the key, because the tile changes its role during the slide and the
        // same object is checked in both places.
        var waiting = game.OtherNextTile;

        game.Headless.PressKey(Key.Confirm);
        game.Headless.StepOnDemand(FewFrames);

        Assert.Equal(Place.NextTileSecondMovingToFirst, waiting.place);
        game.Settle();
        Assert.Equal(Place.NextTileFirst, waiting.place);
    }

    [Fact]
    public void Delete_after_a_wait_sends_the_tile_flying_to_the_bin()
    {
        using var game = new ClassicGame(preferences: p => Preferences.Coins.Write(p, 250));
        game.Headless.StepOnDemand(IdleSeconds);
        var tile = game.NextTile;

        game.Headless.PressKey(Key.Delete);
        game.Headless.StepOnDemand(FewFrames);

        Assert.Equal(Place.MovingToTrash, tile.place);
        Assert.False(tile.GameObject.IsDestroyed, "the tile reached the bin in the frame of the key");
    }

    [Fact]
    public void A_booster_by_key_after_a_wait_grows_the_board_back_into_place()
    {
        using var game = new LevelsGame(preferences: p => Preferences.BoosterWCount.Write(p, 1));
        // Index i stands for row i / 4 and column i % 4, so 6 is row 1, column 2. The list is
        // complete before the first tile is created, as creation fills these slots.
        var empty = Enumerable.Range(0, 16).Select(i => game.Slot(i / 4, i % 4)).Where(s => s.IsEmpty).Take(4).ToList();
        // Gives 5, 7, 9 and 11, so no two added tiles are equal.
        for (var i = 0; i < empty.Count; i++) game.Gm.CreateFieldTile(empty[i], 5 + 2 * i);
        game.Headless.Step(30);
        game.Headless.StepOnDemand(IdleSeconds);
        // Shows the board at rest before the key, so a scale below 1 afterwards comes from the
        // booster.
        Assert.True(game.Headless.StepOnDemand(1f) == 0, $"busy: {game.Host.Frames.Reason}");

        game.Headless.PressKey(Key.Digit1);
        game.Headless.StepOnDemand(1f / 60f);

        Assert.Equal(0, Preferences.BoosterWCount.Read(game.Prefs));
        var scales = game.Gm.AllNumberTiles.Where(t => t.place == Place.FieldTile && t.Number > 0).Select(t => t.Transform.LocalScale.X).ToList();
        // Assert.All passes on an empty list, so the list is checked first.
        Assert.NotEmpty(scales);
        Assert.All(scales, s => Assert.True(s < 1f, $"a rebuilt tile stood at scale {s} in the frame of the key"));
    }

    [Fact]
    public void A_press_after_a_wait_blends_the_button_into_its_pressed_look()
    {
        using var game = new ClassicGame();
        var button = game.Host.RootObjects.Select(r => Find(r, "MenuButton")).First(f => f is not null)!.GetComponent<Button>()!;
        var at = button.Transform.Position;
        game.Headless.PointerMoveTo(new System.Numerics.Vector2(at.X, at.Y));
        // The pointer already rests on the button during the wait, which leaves the press as the
        // only new input.
        game.Headless.StepOnDemand(IdleSeconds);

        game.Headless.PointerDown();
        game.Headless.StepOnDemand(1f / 60f);

        Assert.InRange(button.PressBlend, 0.01f, 0.99f);
        game.Headless.PointerUp();
        game.Headless.StepOnDemand(1f);
    }

    private static GameObject? Find(GameObject go, string name) =>
        go.Name == name ? go : go.Transform.Children.Select(c => Find(c.GameObject, name)).FirstOrDefault(f => f is not null);
}
