/*
 * Steps a headless game frame by frame and watches the tiles' position, scale and alpha while they
 * merge or are discarded under reduced motion, then compares the fast and normal timings. GameAt
 * starts a game with a given motion setting, and Alpha reads a tile's fade. Each test notes a
 * tile's place before the move, because the checks afterwards are made against that.
 */
using System.Numerics;
using Vinto.Board;
using Vinto.Core.Settings;
using Vinto.Engine;
using Vinto.Tests.Support;

namespace Vinto.Tests.Motion;

/// <summary>Reduced motion as a player sees it: tiles keep their place and size and only fade.</summary>
public sealed class ReducedMotionTests
{
    /// <summary>
    /// The settings file is written before the game is constructed over the folder, so the game
    /// starts with that motion.
    /// </summary>
    private static ClassicGame GameAt(string motion)
    {
        var folder = Path.Combine(Path.GetTempPath(), "vinto-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, MotionSettings.FileName), $$"""{"motion": "{{motion}}"}""");
        return new ClassicGame(folder: folder, preferences: p => p.SetInt("coins", 500));
    }

    private static float Alpha(NumberTile tile) => tile.GetComponent<CanvasGroup>()!.Alpha;

    [Fact]
    public void A_merging_tile_fades_where_it_stands_and_the_next_tile_appears_in_its_place_at_its_size()
    {
        using var game = GameAt("reduced");
        // The 1 lies at row 1, column 1, next to the slot the next tile is dropped on, so the two
        // merge there and leave a 2.
        game.Lay(". . . .", ". 1 . .", ". . . .", ". . . .");
        var merging = game.Slot(1, 1).numberTile!;
        var stands = merging.Transform.Position;
        // Held from before the drop, because this tile is expected to take over the first place as
        // soon as the move is made.
        var other = game.OtherNextTile;

        game.DragNextTileTo(1, 2);
        game.Headless.Step();

        // The other next tile is at the first place at once, at the next tile's size, fading in.
        Assert.Equal(game.Gm.NextArea.NextTileSpawn!.Transform.Position, other.Transform.Position);
        Assert.Equal(game.Gm.NextArea.nextTileSize, other.Transform.LocalScale.X, 3);
        Assert.True(Alpha(other) < 1);

        var alphas = new List<float>();
        // Place and size are checked on every step until the tile is destroyed. Alpha is sampled
        // only while the tile heads for its target and is not flashing, so the flash stays out of
        // the fading check below.
        while (!merging.GameObject.IsDestroyed && alphas.Count < 120)
        {
            Assert.Equal(stands, merging.Transform.Position);
            Assert.Equal(1f, merging.Transform.LocalScale.X, 3);
            if (merging.place == Place.MovingToFieldTarget && !merging.flashTile) alphas.Add(Alpha(merging));
            game.Headless.Step();
        }
        // Needed before the next check, since All passes on an empty list or a single sample.
        Assert.True(alphas.Count >= 3, "the merge did not fade over several frames");
        // Pairs each sample with the one after it: 0.9, 0.6, 0.3 gives two falling pairs. Two
        // equal neighbours fail.
        Assert.True(alphas.Zip(alphas.Skip(1)).All(p => p.Second < p.First), "the merging tile did not fade out");
        game.Settle();
        Assert.Equal(2, game.Slot(1, 2).numberTile!.Number);
    }

    [Fact]
    public void A_discarded_tile_fades_out_where_it_was_let_go_without_shrinking()
    {
        using var game = GameAt("reduced");
        var tile = game.NextTile;
        var at = tile.Transform.Position;
        var size = tile.Transform.LocalScale;

        Assert.True(game.Gm.TryDiscardNextTile(tile));
        // Three frames are enough for the fade to have begun while the tile still exists; the
        // first check below confirms that before its transform is read.
        game.Headless.Step(3);

        Assert.False(tile.GameObject.IsDestroyed);
        Assert.Equal(at, tile.Transform.Position);
        Assert.Equal(size, tile.Transform.LocalScale);
        Assert.True(Alpha(tile) < 1);
    }

    [Fact]
    public void Fast_motion_halves_the_boards_timings_and_normal_keeps_them()
    {
        using var fast = GameAt("fast");
        using var normal = GameAt("normal");

        var (f, n) = (fast.Gm.Timings, normal.Gm.Timings);

        // Packing four timings into a vector lets one exact comparison cover them all.
        Assert.Equal(new Vector4(n.waitForCheckingSeconds, n.ReachBoomTime, n.ReachTargetTime, n.flashTime) * MotionSettings.FastTimeScale,
            new Vector4(f.waitForCheckingSeconds, f.ReachBoomTime, f.ReachTargetTime, f.flashTime));
        // Pins the scale to 0.5 itself, as the comparison above uses the constant and would follow
        // it to another value.
        Assert.Equal((0.5f, false), (f.MotionTimeScale, f.ReducedMotion));
    }
}
