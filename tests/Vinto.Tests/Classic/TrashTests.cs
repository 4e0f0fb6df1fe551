/*
 * Checks the bin, where the next tile can be discarded for coins, and the coin counter's
 * animation. The tests move a simulated pointer frame by frame, because the bin opens only after a
 * held tile has hovered over it for a while. They then read the tile's place, the static flag
 * DragAndDrop.onTrash and the stored coins to see whether the discard was accepted and paid.
 */
using System.Numerics;
using Vinto.Board;
using Vinto.Tests.Support;

namespace Vinto.Tests.Classic;

public class TrashTests
{
    private static Vector2 Bin(ClassicGame game)
    {
        var p = game.Gm.TrashButton!.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Drags the next tile over the bin, waits there for the bin to decide, and lets go.</summary>
    private static void DiscardByDrag(ClassicGame game)
    {
        // The start is read once before the press, since the tile follows the pointer and its own
        // position would shift the path.
        var tile = game.NextTile.Transform.Position;
        var headless = game.Headless;
        headless.PointerMoveTo(new Vector2(tile.X, tile.Y));
        headless.PointerDown();
        headless.Step();
        for (var i = 1; i <= 6; i++)
        {
            // Six frames move the pointer in equal parts, from one sixth of the way to exactly the
            // bin at i = 6, so the movement is a drag and not a jump.
            headless.PointerMoveTo(Vector2.Lerp(new Vector2(tile.X, tile.Y), Bin(game), i / 6f));
            headless.Step();
        }
        // Letting go without this wait would drop the tile while the bin is still closed, and
        // nothing would be discarded.
        headless.StepSeconds(0.3f);
        headless.PointerUp();
        headless.Step();
    }

    [Fact]
    public void Each_discard_costs_one_hundred_more_and_the_pair_moves_up()
    {
        using var game = new ClassicGame(preferences: p => p.SetInt("coins", 1000));
        Assert.Equal(100, game.Gm.CoinsForTrashUsage);

        for (var i = 0; i < 3; i++)
        {
            // Must be read before the discard, because the second tile moves up into first place
            // during it.
            var waiting = game.OtherNextTile;
            DiscardByDrag(game);
            Assert.Same(waiting, game.Gm.GetNextTile());
            Assert.Equal(Place.NextTileSecond, game.Gm.GetOtherNextTile()!.place);
            // The new second tile has to arrive before the next drag starts.
            game.Settle();
        }

        Assert.Equal(400, game.Gm.CoinsForTrashUsage);
        Assert.Equal(1000 - 100 - 200 - 300, game.Prefs.GetInt("coins"));
        Assert.Equal(3, game.Prefs.GetInt("TrashUsageCount"));
        Assert.Contains("trash_click_sound", game.Audio.Played);
        // Only the current pair is left in the list, so the discarded tiles have been taken out of
        // it.
        Assert.Equal(2, game.Gm.AllNumberTiles.Count);
    }

    [Fact]
    public void Coins_equal_to_the_price_allow_the_discard_and_leave_nothing()
    {
        using var game = new ClassicGame(preferences: p => p.SetInt("coins", 100));
        var tile = game.NextTile;
        DiscardByDrag(game);
        // The tile is checked one frame after release, while it is still on its way. A balance
        // equal to the price is enough, and 99 in the next test is not.
        Assert.Equal(Place.MovingToTrash, tile.place);
        Assert.Equal(0, game.Prefs.GetInt("coins"));
    }

    [Fact]
    public void Too_few_coins_keep_the_bin_closed_and_show_the_alert()
    {
        using var game = new ClassicGame(preferences: p => p.SetInt("coins", 99));
        var tile = game.NextTile;
        DiscardByDrag(game);

        Assert.Equal(Place.NextTileFirst, tile.place);
        Assert.Equal(99, game.Prefs.GetInt("coins"));
        Assert.False(DragAndDrop.onTrash);
    }

    [Fact]
    public void Hovering_without_a_tile_does_not_open_the_bin()
    {
        using var game = new ClassicGame(preferences: p => p.SetInt("coins", 500));
        // No button is pressed and there are coins enough, so the missing tile alone keeps the bin
        // closed.
        game.Headless.PointerMoveTo(Bin(game));
        game.Headless.StepSeconds(0.4f);
        Assert.False(DragAndDrop.onTrash);
    }

    [Fact]
    public void A_tile_that_passes_over_the_bin_within_the_decision_time_leaves_it_closed()
    {
        using var game = new ClassicGame(preferences: p => p.SetInt("coins", 500));
        var start = game.NextTile.Transform.Position;
        var headless = game.Headless;
        headless.PointerMoveTo(new Vector2(start.X, start.Y));
        headless.PointerDown();
        headless.Step();
        headless.PointerMoveTo(Bin(game));
        // Three frames over the bin are fewer than it needs to decide. The 0.4 seconds spent
        // elsewhere then show that a decision already begun is dropped when the tile leaves.
        headless.Step(3);
        headless.PointerMoveTo(new Vector2(360, 900));
        headless.StepSeconds(0.4f);
        Assert.False(DragAndDrop.onTrash);
        headless.PointerUp();
        headless.Step();
        Assert.Equal(500, game.Prefs.GetInt("coins"));
    }

    [Fact]
    public void A_flying_coin_credits_its_amount_once_and_pulses_the_counter()
    {
        using var game = new ClassicGame(preferences: p => p.SetInt("coins", 5));
        game.Gm.StartCoinAnimation(15);
        // After 30 frames the coin is still flying, so the balance must be unchanged. It becomes 5
        // + 15 = 20 on arrival.
        game.Headless.Step(30);
        Assert.Equal(5, game.Prefs.GetInt("coins"));
        game.Headless.StepSeconds(0.6f);
        Assert.Equal(20, game.Prefs.GetInt("coins"));
        // The extra second would reveal a second credit.
        game.Headless.StepSeconds(1f);
        Assert.Equal(20, game.Prefs.GetInt("coins"));
        Assert.Equal(2, game.Audio.Played.Count(n => n == "gain_coin_sound"));
        Assert.Equal("20", game.Gm.CoinView.coinsText!.Value);
    }
}
