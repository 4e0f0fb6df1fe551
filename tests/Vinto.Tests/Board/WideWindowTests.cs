/*
 * Plays the game on a headless host whose canvas switches between the portrait and the wide size,
 * and checks where things lie and what the pointer and keys do there. A test starts a game, calls
 * Reshape, which sets the canvas and runs one frame, and then reads world positions or drives the
 * input. Expected slot centres come from WideSlot, worked out from layout constants rather than
 * from the slots themselves. Objects are looked up by name through Find, and Bounds and Places
 * turn them into boxes for comparison.
 */
using System.Numerics;
using Vinto.Board;
using Vinto.Engine;
using Vinto.Scenes;
using Vinto.Tests.Support;
using Vinto.Ui;

namespace Vinto.Tests.Board;

/// <summary>
/// The board screen on the wide canvas: its parts side by side and apart, played through the pointer where they now
/// lie, and a window resized across the threshold lays the scene out again without losing the game.
/// </summary>
public class WideWindowTests
{
    private static readonly Vector2 Portrait = BoardLayout.Canvas;
    private static readonly Vector2 Wide = WideLayout.WideCanvas;

    /// <summary>
    /// Drops the depth, so that an object's position can be fed to the pointer or compared with a
    /// canvas point, both of which are two-dimensional.
    /// </summary>
    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    /// <summary>
    /// The frame after the size change matters: callers read positions straight after this returns.
    /// </summary>
    private static void Reshape(HeadlessHost headless, Vector2 canvas)
    {
        headless.Host.SetCanvasSize(canvas);
        headless.Step();
    }

    /// <summary>Where a slot's centre lies on the wide canvas, from the board's place there.</summary>
    private static Vector2 WideSlot(int row, int col)
    {
        // The middle of four columns is 1.5, so column 2 lies half a step right of the board's
        // centre and column 0 one and a half left. Y grows upwards while rows count downwards,
        // hence the turned sign: row 0 is 1.5 steps above the centre.
        var step = BoardLayout.SlotSide + BoardLayout.SlotSpacing;
        return BoardSceneWide.BoardAt + new Vector2((col - 1.5f) * step, (1.5f - row) * step);
    }

    /// <summary>
    /// Names of the objects each mode adds to the shared ones. Each must exist and show at least
    /// one visible graphic, or Find or Bounds fails the test.
    /// </summary>
    public static TheoryData<string, string[]> ModeParts => new()
    {
        { "classic", ["Score", "LevelBar", "GlobalRankClosed"] },
        { "time", ["Clock", "Score", "LevelBar", "GlobalRankClosed"] },
        // The level's caption stands on its number, as in portrait.
        { "levels", ["RestartLevelButton", "LevelNumber", "SafeLockDoorFrame", "TargetNumberArrowPanel"] },
    };

    [Theory]
    [MemberData(nameof(ModeParts))]
    public void On_the_wide_canvas_the_parts_lie_apart_inside_it_and_the_board_is_nearly_as_tall(string mode, string[] modeParts)
    {
        using var game = AnyModeGame.Start(mode);
        Reshape(game.Headless, Wide);
        string[] shared = ["MenuButton", "CoinsButton", "BoardFrame", "NextTilesGrid", "TrashLayer", "BoosterHelp", "BoosterW", "BoosterM", "BoosterV"];
        // The names serve as keys, so a mode's list must not repeat a shared name: ToDictionary
        // throws on a duplicate.
        var boxes = shared.Concat(modeParts).ToDictionary(name => name, name => Bounds(Find(game.Headless.Host, name)));
        // Faults are gathered instead of asserted one at a time, so a failing run names all the
        // misplaced parts together.
        var problems = new List<string>();
        foreach (var (name, box) in boxes)
            if (box.X < 0 || box.Y < 0 || box.Right > Wide.X || box.Top > Wide.Y) problems.Add($"{name} {box} leaves the canvas");
        var names = boxes.Keys.ToArray();
        // Starting j after i compares each pair once and keeps a part from being compared with
        // itself.
        for (var i = 0; i < names.Length; i++)
            for (var j = i + 1; j < names.Length; j++)
                if (Overlap(boxes[names[i]], boxes[names[j]])) problems.Add($"{names[i]} {boxes[names[i]]} overlaps {names[j]} {boxes[names[j]]}");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.True(boxes["BoardFrame"].Height >= 0.75f * Wide.Y, $"the board is {boxes["BoardFrame"].Height:0} of {Wide.Y:0} high");
    }

    [Theory]
    [InlineData("classic")]
    [InlineData("time")]
    [InlineData("levels")]
    public void On_the_wide_canvas_a_tile_dragged_onto_a_slot_lands_there(string mode)
    {
        using var game = AnyModeGame.Start(mode);
        Reshape(game.Headless, Wide);
        // The level's board is searched for an empty slot, since a fixed one might be taken; the
        // other modes use row 1, column 2.
        var (row, col) = mode == "levels" ? FreeSlot(game.Manager) : (1, 2);
        var next = game.Manager.GetNextTile()!;
        // Read before the drag, so the check does not depend on what the tile or the queue looks
        // like after the drop.
        var number = next.Number;

        game.Headless.Drag(Flat(next.Transform.Position), WideSlot(row, col));
        game.Settle();

        Assert.Equal(number, game.Manager.AllSlots[row, col].numberTile?.Number);
        // The drop above was aimed at the computed point; this ties that point to the slot's real
        // centre.
        Assert.Equal(WideSlot(row, col), Flat(game.Manager.AllSlots[row, col].Transform.Position));
    }

    [Fact]
    public void On_the_wide_canvas_the_bin_takes_a_tile_let_go_over_it_and_the_coin_flies_to_the_counter()
    {
        using var game = new ClassicGame(preferences: p => p.SetInt("coins", 1000));
        Reshape(game.Headless, Wide);
        var bin = Flat(game.Gm.TrashButton!.Transform.Position);
        // The board's right edge is its centre plus half its side, so the bin's centre must lie
        // beyond it.
        Assert.True(bin.X > BoardSceneWide.BoardAt.X + BoardLayout.BoardSide / 2, $"the bin at {bin} is not right of the board");
        // Remembered so that the check after the drop can tell that this very tile, not merely one
        // of equal number, has moved up to be next.
        var waiting = game.OtherNextTile;

        var tile = Flat(game.NextTile.Transform.Position);
        game.Headless.PointerMoveTo(tile);
        game.Headless.PointerDown();
        game.Headless.Step();
        // Six moves with a frame after each carry the tile along a line; at i = 6 the fraction is
        // 1 and the pointer is exactly on the bin.
        for (var i = 1; i <= 6; i++)
        {
            game.Headless.PointerMoveTo(Vector2.Lerp(tile, bin, i / 6f));
            game.Headless.Step();
        }
        game.Headless.StepSeconds(0.3f);
        game.Headless.PointerUp();
        game.Headless.Step();
        game.Settle();
        Assert.Same(waiting, game.Gm.GetNextTile());
        // Binning a tile took 100 of the 1000 coins.
        Assert.Equal(900, game.Gm.Coins);

        game.Gm.StartCoinAnimation(5);
        // No frame has run since the animation was started, so the coin is still at its starting
        // point, the board's centre.
        var coin = Find(game.Host, "CoinGain");
        Assert.Equal(BoardSceneWide.BoardAt, Flat(coin.Transform.Position));
        // Keeps the coin's place from the last check at which it still existed, because the coin
        // is destroyed on arrival and the flight's end has to be judged from that.
        var last = Vector2.Zero;
        Assert.True(game.Headless.StepUntil(() =>
        {
            if (!coin.IsDestroyed) last = Flat(coin.Transform.Position);
            return coin.IsDestroyed;
        }, 600), "the coin did not arrive");
        Assert.True(Vector2.Distance(last, Flat(game.Gm.CoinView.CoinsButton!.Transform.Position)) < 40, $"the coin ended at {last}");
        Assert.Equal(905, game.Gm.Coins);
    }

    [Fact]
    public void A_resize_across_the_threshold_puts_a_carried_tile_back_and_the_next_drag_lands_where_it_is_let_go()
    {
        using var game = new ClassicGame();
        var tile = game.NextTile;
        var number = tile.Number;
        game.Headless.PointerMoveTo(Flat(tile.Transform.Position));
        game.Headless.PointerDown();
        game.Headless.Step();
        game.Headless.PointerMoveTo(Flat(game.Slot(2, 1).Transform.Position));
        game.Headless.Step(3);
        // Makes sure a drag is really under way, otherwise the resize would have nothing to put
        // back.
        Assert.NotNull(DragAndDrop.itemBeingDragged);

        Reshape(game.Headless, Wide);
        // The pointer is still down here, so it is the resize and not a release that ends the drag
        // and returns the tile to its spawn.
        Assert.Null(DragAndDrop.itemBeingDragged);
        Assert.Same(game.Gm.NextArea.NextTileSpawn!.Transform, tile.Transform.Parent);
        Assert.Equal(Flat(game.Gm.NextArea.NextTileSpawn.Transform.Position), Flat(tile.Transform.Position));
        game.Headless.PointerUp();
        game.Headless.Step(5);
        // The late release must not drop the tile anywhere: the drag it belonged to has ended.
        Assert.All(game.Gm.AllSlots.Cast<Slot>(), slot => Assert.Null(slot.numberTile));

        game.Headless.Drag(Flat(tile.Transform.Position), WideSlot(2, 1));
        game.Settle();
        Assert.Equal(number, game.Slot(2, 1).numberTile?.Number);
    }

    [Theory]
    [InlineData("classic")]
    [InlineData("levels")]
    public void Back_on_the_portrait_canvas_every_object_is_where_it_was_built(string mode)
    {
        using var game = AnyModeGame.Start(mode);
        var host = game.Headless.Host;
        // The next tiles have grown into their places.
        game.Headless.StepSeconds(2);
        var before = Places(host);

        Reshape(game.Headless, Wide);
        // Guards against an empty success: had the wide layout moved next to nothing, coming back
        // to the same places would prove little. Exact comparison is enough for this count.
        var moved = Places(host).Count(p => before.TryGetValue(p.Key, out var was) && was != p.Value);
        Reshape(game.Headless, Portrait);

        var after = Places(host);
        Assert.True(moved > 20, $"only {moved} objects moved on the wide canvas");
        // Only paths found in both snapshots are compared, so an object that appeared or vanished
        // meanwhile is passed over.
        var differ = before.Where(p => after.TryGetValue(p.Key, out var now) && !Near(now, p.Value)).Select(p => $"{p.Key}: {p.Value} then {after[p.Key]}").ToList();
        Assert.True(differ.Count == 0, string.Join("\n", differ.Take(20)));
    }

    [Fact]
    public void The_keyboards_highlight_stays_on_its_slot_when_the_window_turns_wide()
    {
        using var game = new ClassicGame();
        game.Headless.PressKey(Key.Right);
        game.Headless.Step();
        var highlight = Find(game.Host, "KeyboardHighlight");
        Assert.True(highlight.ActiveSelf);
        // Single also asserts that exactly one slot lies under the highlight; it throws on none or
        // several.
        var slot = game.Gm.AllSlots.Cast<Slot>().Single(s => Flat(s.Transform.Position) == Flat(highlight.Transform.Position));

        Reshape(game.Headless, Wide);
        Assert.Equal(Flat(slot.Transform.Position), Flat(highlight.Transform.Position));
        // Confirming shows that the keyboard's selection, and not just its picture, still belongs
        // to the same slot.
        game.Headless.PressKey(Key.Confirm);
        game.Headless.Step();
        game.Settle();
        Assert.NotNull(slot.numberTile);
    }

    [Fact]
    public void On_the_wide_canvas_a_panel_lies_in_the_middle_over_a_shade_as_wide_as_the_canvas_and_its_buttons_answer()
    {
        using var game = new ClassicGame();
        Reshape(game.Headless, Wide);
        game.Click(Find(game.Host, "MenuButton"));
        var panel = Find(game.Host, "MenuPanel");
        Assert.True(panel.ActiveInHierarchy);

        var card = panel.Transform.WorldRect;
        Assert.Equal(Wide.X / 2, card.X + card.Width / 2, 0.5f);
        Assert.True(card.Y >= 0 && card.Top <= Wide.Y, $"the menu {card} leaves the canvas");
        // The panel's parent is the shade, which has to cover the wide canvas from corner to
        // corner.
        Assert.True(Near(panel.Transform.Parent!.WorldRect, new RectF(0, 0, Wide.X, Wide.Y)), $"the shade covers {panel.Transform.Parent!.WorldRect}");

        game.Click(Find(game.Host, "Resume"));
        Assert.False(panel.ActiveInHierarchy);
        Assert.Equal(GameState.None, game.Gm.gameState);
    }

    /// <summary>
    /// Searches row by row from the top left and throws on a full board, so a caller never gets a
    /// taken slot.
    /// </summary>
    private static (int Row, int Col) FreeSlot(BoardManager manager)
    {
        for (var r = 0; r < 4; r++)
            for (var c = 0; c < 4; c++)
                if (manager.AllSlots[r, c].numberTile is null) return (r, c);
        throw new InvalidOperationException("no free slot");
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;

    /// <summary>
    /// Compares the four edges, allowing 0.01 for rounding in the layout's arithmetic.
    /// </summary>
    private static bool Near(RectF a, RectF b) =>
        Math.Abs(a.X - b.X) < 0.01f && Math.Abs(a.Y - b.Y) < 0.01f && Math.Abs(a.Right - b.Right) < 0.01f && Math.Abs(a.Top - b.Top) < 0.01f;

    /// <summary>What the part shows: the box around its visible pictures and texts.</summary>
    private static RectF Bounds(GameObject part)
    {
        // Inactive, disabled and fully transparent graphics are left out, so an invisible touch
        // area does not widen the box.
        var rects = Tree(part).Where(go => go.ActiveInHierarchy && go.GetComponent<Graphic>() is { Enabled: true, Color.A: > 0 }).Select(go => go.Transform.WorldRect).ToList();
        // Asserted before the minima, which would throw on an empty list without naming the part.
        Assert.True(rects.Count > 0, $"{part.Name} shows nothing");
        var left = rects.Min(r => r.X);
        var bottom = rects.Min(r => r.Y);
        return new RectF(left, bottom, rects.Max(r => r.Right) - left, rects.Max(r => r.Top) - bottom);
    }

    /// <summary>
    /// Maps each object's path in the active scene to its box. Where two roots share a name, TryAdd
    /// keeps the first entry.
    /// </summary>
    private static Dictionary<string, RectF> Places(GameHost host)
    {
        var places = new Dictionary<string, RectF>();
        foreach (var root in host.Scenes.ActiveScene!.Roots)
            foreach (var (path, go) in Paths(root, root.Name))
                places.TryAdd(path, go.Transform.WorldRect);
        return places;
    }

    /// <summary>
    /// A path carries the child's index as well as its name, as in "Root/0:Child", so siblings of
    /// the same name keep separate keys. A changed sibling order changes the key.
    /// </summary>
    private static IEnumerable<(string, GameObject)> Paths(GameObject go, string path) =>
        go.Transform.Children.Select((c, i) => (c.GameObject, $"{path}/{i}:{c.GameObject.Name}")).SelectMany(c => Paths(c.GameObject, c.Item2)).Prepend((path, go));

    /// <summary>
    /// Takes the first match with parents before children, inactive objects included, so a closed
    /// panel is found too. It throws rather than returning null.
    /// </summary>
    private static GameObject Find(GameHost host, string name) =>
        host.RootObjects.SelectMany(Tree).FirstOrDefault(go => go.Name == name && !go.IsDestroyed) ?? throw new InvalidOperationException($"no {name}");

    private static IEnumerable<GameObject> Tree(GameObject go) => go.Transform.Children.SelectMany(c => Tree(c.GameObject)).Prepend(go);
}
