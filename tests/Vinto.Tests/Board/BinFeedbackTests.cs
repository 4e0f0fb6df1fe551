/*
 * Plays the classic game without a window and checks what is on screen around the bin. Each test
 * sets the coins, drags the next tile with Carry or presses a key, steps the host for a while and
 * then reads positions, sizes, alpha and drawing order. Input only takes effect as the host steps,
 * so the order of pointer calls and steps matters. Carry leaves the button down, and the test that
 * called it must release it.
 */
using System.Numerics;
using Vinto.Board;
using Vinto.Core;
using Vinto.Economy;
using Vinto.Engine;
using Vinto.Tests.Keyboard;
using Vinto.Tests.Support;

namespace Vinto.Tests.Board;

/// <summary>What the player sees at the bin: the carried tile beside it, the flight into it and its refusal.</summary>
public class BinFeedbackTests
{
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static TrashScript Bin(ClassicGame game) => game.Gm.TrashButton!.GetComponent<TrashScript>()!;

    /// <summary>Presses on the next tile and carries it to the point in a few frames; the button stays down.</summary>
    private static void Carry(ClassicGame game, Vector2 to)
    {
        var from = Flat(game.NextTile.Transform.Position);
        game.Headless.PointerMoveTo(from);
        game.Headless.PointerDown();
        game.Headless.Step();
        // Moves in quarters with a step after each, so the game sees a drag through points on the
        // way; the last quarter ends exactly on the target.
        for (var i = 1; i <= 4; i++)
        {
            game.Headless.PointerMoveTo(Vector2.Lerp(from, to, i / 4f));
            game.Headless.Step();
        }
    }

    /// <summary>
    /// The shared area of two rectangles. Each side is held at zero before multiplying, because for
    /// rectangles apart on both axes two negative lengths, say -2 and -3, would give an area of 6.
    /// </summary>
    private static float Overlap(RectF a, RectF b) =>
        MathF.Max(0, MathF.Min(a.X + a.Width, b.X + b.Width) - MathF.Max(a.X, b.X)) *
        MathF.Max(0, MathF.Min(a.Y + a.Height, b.Y + b.Height) - MathF.Max(a.Y, b.Y));

    /// <summary>
    /// An object without its own CanvasGroup counts as fully opaque; groups on its parents are not
    /// considered.
    /// </summary>
    private static float Alpha(GameObject go) => go.GetComponent<CanvasGroup>()?.Alpha ?? 1f;

    /// <summary>Where the object comes in the drawing order of the whole host (later is drawn on top).</summary>
    private static int DrawIndex(GameHost host, GameObject target)
    {
        // Counts objects root by root in the order of Tree until the target turns up, so the first
        // root has index 0 and its first child 1.
        var index = 0;
        foreach (var root in host.RootObjects)
            foreach (var go in Tree(root))
            {
                if (go == target) return index;
                index++;
            }
        // Throws so that an object missing from the tree cannot pass as a low index in a
        // comparison.
        throw new InvalidOperationException($"{target.Name} is not drawn");
    }

    /// <summary>
    /// Lists a parent before its children and each child's whole branch before the next sibling.
    /// </summary>
    private static IEnumerable<GameObject> Tree(GameObject go) => go.Transform.Children.SelectMany(c => Tree(c.GameObject)).Prepend(go);

    [Theory]
    [InlineData("key")]
    [InlineData("mouse")]
    public void A_discarded_tile_flies_into_the_bin_shrinking_over_the_bin_and_is_gone_after_the_flight(string how)
    {
        // 500 coins cover the price of the bin; the 50 used in other tests do not.
        using var game = new ClassicGame(preferences: p => Preferences.Coins.Write(p, 500));
        var tile = game.NextTile;
        var bin = Flat(game.Gm.TrashButton!.Transform.Position);
        if (how == "mouse")
        {
            // Let go on the bin's upper left, off its centre, so the flight has a way to go.
            Carry(game, bin + new Vector2(-40, 35));
            // Lets the carried tile come to rest, since its position and width are taken next as
            // the start of the flight.
            game.Headless.StepSeconds(0.3f);
        }
        var start = Flat(tile.Transform.Position);
        var startSize = tile.TileImage!.Transform.WorldRect.Width;
        if (how == "mouse")
        {
            game.Headless.PointerUp();
            game.Headless.Step();
        }
        else
        {
            new KeyboardDriver(game.Headless, () => game.Gm).Press(Key.Delete);
        }
        Assert.Equal(Place.MovingToTrash, tile.place);

        game.Headless.Step(3);
        var at = Flat(tile.Transform.Position);
        var way = bin - start;
        // Projects the tile onto the line from start to bin: 0 is the start and 1 the bin. With a
        // way of (100, 0) and the tile 40 along, this is 4000 / 10000 = 0.4.
        var along = Vector2.Dot(at - start, way) / way.LengthSquared();
        Assert.InRange(along, 0.1f, 0.9f);
        Assert.True(Vector2.Distance(at, start + along * way) < 1f, $"the tile at {at} is off the way from {start} to the bin at {bin}");
        // The bounds need a tile that has begun to shrink but has not yet dwindled to nothing.
        Assert.InRange(tile.TileImage.Transform.WorldRect.Width, startSize * 0.4f, startSize * 0.95f);
        Assert.True(Alpha(tile.GameObject) > 0.3f, "the tile is still to be seen on its way");
        Assert.True(DrawIndex(game.Host, tile.GameObject) > DrawIndex(game.Host, game.Gm.TrashButton), "the flying tile goes behind the bin");

        // Three steps have already passed, so a further full ReachTargetTime takes the game beyond
        // the end of the flight.
        game.Headless.StepSeconds(game.Gm.Timings.ReachTargetTime);
        Assert.True(tile.GameObject.IsDestroyed);
        Assert.DoesNotContain(tile, game.Gm.AllNumberTiles);
    }

    [Theory]
    [InlineData(500)]
    [InlineData(50)]
    public void A_tile_carried_over_the_bin_leaves_the_bin_and_its_price_in_sight_and_takes_its_look_back_beyond(int coins)
    {
        using var game = new ClassicGame(preferences: p => Preferences.Coins.Write(p, coins));
        var tile = game.NextTile;
        var bin = Bin(game);
        Carry(game, Flat(bin.Transform.Position));
        game.Headless.StepSeconds(0.3f);

        Assert.True(bin.IsReacting);
        var carried = tile.TileImage!.Transform.WorldRect;
        var binRect = bin.Transform.WorldRect;
        // The hidden share of the bin's own area, whatever the size of the tile.
        var covered = Overlap(carried, binRect) / (binRect.Width * binRect.Height);
        Assert.True(covered < 0.35f, $"the carried tile hides {covered:P0} of the bin");
        var price = bin.priceImage!.Transform.WorldRect;
        // Two spans overlap when each starts before the other ends. Only the vertical spans are
        // compared, so the tile must be wholly above or below the price, even if it is off to one
        // side.
        Assert.False(carried.Y < price.Y + price.Height && price.Y < carried.Y + carried.Height, "the carried tile covers the price");

        game.Headless.PointerMoveTo(new Vector2(360, 700));
        game.Headless.StepSeconds(0.3f);
        Assert.Equal(1f, Alpha(tile.GameObject));
        // The button is still down, so the tile is expected at its carried scale of 1.1 and not at
        // 1.
        Assert.Equal(1.1f, tile.Transform.LossyScale.X, 3);
        game.Headless.PointerUp();
        game.Headless.Step();
    }

    [Theory]
    [InlineData("leaves")]
    [InlineData("is let go")]
    public void Not_enough_coins_stays_while_the_tile_is_over_the_bin_and_goes_when_it_leaves(string how)
    {
        using var game = new ClassicGame(preferences: p => Preferences.Coins.Write(p, 50));
        var tile = game.NextTile;
        var bin = Bin(game);
        var alert = bin.AlertCoin!;
        Carry(game, Flat(bin.Transform.Position));

        // Longer than the notice shows by itself.
        game.Headless.StepSeconds(3f);
        Assert.True(alert.ActiveSelf, "\"Not enough coins\" went while the tile is still over the bin");
        Assert.Equal(1f, Alpha(alert));

        // Two ways to end the hover: the tile moves off with the button still down, or it is
        // released on the bin.
        if (how == "leaves") game.Headless.PointerMoveTo(new Vector2(360, 700));
        else game.Headless.PointerUp();
        game.Headless.Step();
        // Leaves the notice 0.6 seconds to go away before it must be inactive.
        game.Headless.StepSeconds(0.6f);
        Assert.False(alert.ActiveSelf, $"\"Not enough coins\" stays after the tile {how}");
        // The refused tile is still the next tile and no coins are taken, whichever way the hover
        // ended.
        Assert.Equal(Place.NextTileFirst, tile.place);
        Assert.Equal(50, Preferences.Coins.Read(game.Prefs));
        // In the other case the button is already up.
        if (how == "leaves")
        {
            game.Headless.PointerUp();
            game.Headless.Step();
        }
    }
}
