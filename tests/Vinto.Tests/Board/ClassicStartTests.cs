/*
 * Checks the state of a Classic game right after its start: the empty board, the first pair of
 * tiles, the measured sizes and the preferences written on entry. Most tests only start a game and
 * read it. The measuring test runs SetTileSizes again as a coroutine and steps frames by hand,
 * since the sizes change only when a frame runs. The version test writes old preferences before
 * the start and then restarts the game to see that the reset isn't repeated.
 */
using System.Numerics;
using Vinto.Board;
using Vinto.Engine;
using Vinto.Tests.Support;
using Vinto.Ui;

namespace Vinto.Tests.Board;

public class ClassicStartTests
{
    [Fact]
    public void A_first_game_has_sixteen_empty_named_slots_and_the_pair_one_and_one()
    {
        using var game = new ClassicGame();

        for (var r = 0; r < 4; r++)
            for (var c = 0; c < 4; c++)
            {
                var slot = game.Slot(r, c);
                Assert.Equal((r, c), (slot.indRow, slot.indColumn));
                Assert.Equal($"Slot[{r},{c}]", slot.GameObject.Name);
                Assert.True(slot.IsEmpty);
            }
        // Both tiles belong to the next pair, so none lies on the board yet.
        Assert.Equal(2, game.Gm.AllNumberTiles.Count);
        Assert.Same(game.NextTile, game.Gm.AllNumberTiles[0]);
        Assert.Equal((1, 1), (game.NextTile.Number, game.OtherNextTile.Number));
        Assert.Equal(Place.NextTileFirst, game.NextTile.place);
        Assert.Equal(GameState.None, game.Gm.gameState);
        // Only tiles on the board count for the biggest number: the waiting pair of 1s leaves it
        // at 0.
        Assert.Equal(0, game.Gm.GetBiggestTileNumber());
    }

    [Fact]
    public void The_measured_slot_size_sizes_the_colliders_and_the_next_tile_area()
    {
        using var game = new ClassicGame();

        var side = BoardLayout.SlotSide;
        Assert.Equal(side, game.Gm.widthOfTile);
        Assert.Equal(side, game.Gm.heightOfTile);
        Assert.Equal(new Vector2(side, side), game.Slot(2, 1).GetComponent<BoxCollider2D>()!.Size);
        // The area holds the two next tiles side by side, hence twice the width of a slot.
        Assert.Equal(new Vector2(2 * side, side), game.Gm.NextArea.NextTilesGrid!.Transform.SizeDelta);
    }

    [Fact]
    public void Measuring_uses_the_height_for_both_collider_sides_and_retries_until_the_layout_has_a_width()
    {
        using var game = new ClassicGame();
        var gm = game.Gm;
        game.Slot(3, 3).Transform.SizeDelta = new Vector2(120, 100);
        // The layout group is switched off so that it can't overwrite the size just given to the
        // slot.
        game.Slot(3, 3).Transform.Parent!.GameObject.GetComponent<GridLayoutGroup>()!.Enabled = false;

        gm.StartCoroutine(gm.SetTileSizes);
        game.Headless.Step();

        // The measured slot is 120 by 100: the area takes 2 * 120 as its width, while the
        // colliders use the height of 100 for both sides.
        Assert.Equal(new Vector2(240, 100), gm.NextArea.NextTilesGrid!.Transform.SizeDelta);
        Assert.Equal(new Vector2(100, 100), game.Slot(0, 0).GetComponent<BoxCollider2D>()!.Size);

        // Without a width the coroutine keeps waiting: the height stays at the old 100 for three
        // frames and becomes 90 only after the slot has a size again.
        game.Slot(3, 3).Transform.SizeDelta = Vector2.Zero;
        gm.StartCoroutine(gm.SetTileSizes);
        game.Headless.Step(3);
        Assert.Equal(100, gm.heightOfTile);
        game.Slot(3, 3).Transform.SizeDelta = new Vector2(90, 90);
        game.Headless.Step(2);
        Assert.Equal(90, gm.heightOfTile);
    }

    [Fact]
    public void An_old_data_version_is_raised_once_and_resets_the_distribution_choice()
    {
        using var game = new ClassicGame(preferences: p =>
        {
            p.SetInt("VintoAppVersion", 3);
            p.SetInt("distributionMethod", 2);
        });
        // Version 3 is below the current 4, so the start raises it and puts the stored choice of 2
        // back to 0.
        Assert.Equal(4, game.Prefs.GetInt("VintoAppVersion"));
        Assert.Equal(0, game.Prefs.GetInt("distributionMethod"));

        // The stored version is now 4, so the restart must leave this new choice alone.
        game.Prefs.SetInt("distributionMethod", 5);
        game.Gm.RestartGame();
        game.Headless.Step(3);
        Assert.Equal(5, game.Prefs.GetInt("distributionMethod"));
    }

    [Fact]
    public void Entering_Classic_the_first_time_is_recorded_once()
    {
        using var game = new ClassicGame();
        Assert.Equal(1, game.Prefs.GetInt("isPlayerEnteredCMFirstTime"));
        Assert.Contains(game.Host.Log.Recent, l => l.Contains("c_cm_level_reach_1"));
    }
}
