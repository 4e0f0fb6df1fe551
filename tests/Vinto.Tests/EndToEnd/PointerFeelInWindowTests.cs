using System.Numerics;
using Vinto.Engine;
using Vinto.Ui;

namespace Vinto.Tests.EndToEnd;

/// <summary>The mouse in the real window: tiles land in the slot under the pointer, and the board and buttons answer the pointer.</summary>
public sealed class PointerFeelInWindowTests
{
    private const int Seed = 11;
    /// <summary>The top and bottom rows and an inner slot, none next to another (not even corner to corner), so no two tiles merge.</summary>
    private static readonly (int Row, int Col)[] Drops = [(0, 3), (3, 0), (1, 1), (3, 3)];

    [Fact]
    public void A_hovered_button_changes_a_carried_tile_lights_its_slot_and_tiles_let_go_on_slots_land_in_them()
    {
        using var oracle = new BoardOracle(Seed);
        var takeFrom = oracle.NextTilePoint;
        var firstTile = oracle.NextTileFace;
        var (litSlot, otherSlot) = (oracle.DropPoint(1, 2), oracle.DropPoint(2, 0));
        var emptySlot = oracle.SlotFace(1, 2);
        var menu = Flat(Find(oracle.Game.Host.Scenes.ActiveScene!.Roots[0].Transform, "MenuButton")!.Position);
        var drops = new List<(int Row, int Col, Vector2 Point, TileFace Face)>();
        foreach (var (row, col) in Drops)
        {
            var point = oracle.DropPoint(row, col);
            oracle.Place(row, col);
            drops.Add((row, col, point, oracle.TileIn(row, col)));
        }
        var expected = oracle.Game.Gm.CreateSaveGameObject();

        using var desktop = new DesktopSession();
        desktop.Launch(Seed);
        desktop.WaitUntilShown("the first next tile", w => w.Shows(firstTile));

        // Hovered, the menu button's face lightens.
        var menuFace = menu - new Vector2(30, 0);
        var plain = desktop.Screen().At(menuFace);
        desktop.Hover(menu);
        desktop.Game.WaitUntil(() => Brightness(desktop.Screen().At(menuFace)) > Brightness(plain) + 0.03f, DesktopSession.ShowTimeout,
            "the menu button to change its look under the pointer");

        // Carried over an empty slot, the tile sits on it inside a bright ring that another slot lacks; the right
        // button then calls the drag off and the tile goes back.
        var ring = new Vector2(0.53f * BoardLayout.SlotSide, 0);
        desktop.Carry(takeFrom, litSlot);
        desktop.Game.WaitUntil(() =>
        {
            var screen = desktop.Screen();
            return Brightness(screen.At(litSlot + ring)) > Brightness(screen.At(otherSlot + ring)) + 0.25f;
        }, DesktopSession.ShowTimeout, "the slot under the carried tile to be lit");
        desktop.RightClick();
        desktop.Release();
        desktop.WaitUntilShown("the tile back in its place and slot (1, 2) empty", w => w.Shows(firstTile), w => w.LooksAlike(emptySlot, oracle.SlotFace(2, 3)));

        foreach (var (row, col, point, face) in drops)
        {
            desktop.Drag(takeFrom, point);
            desktop.WaitUntilShown($"the tile let go on slot ({row}, {col}) in that slot", w => w.Shows(face));
        }
        Assert.Equal(0, desktop.Close());

        var places = desktop.InspectSave()["TilePlaces"]!.AsArray();
        for (var r = 0; r < 4; r++)
            for (var c = 0; c < 4; c++)
                Assert.Equal(expected.TilePlaces[r, c], places[r]![c]!.GetValue<int>());
        Assert.Equal(Drops.Length, Drops.Count(d => expected.TilePlaces[d.Row, d.Col] != 0));
    }

    private static Transform? Find(Transform t, string name) =>
        t.GameObject.Name == name ? t : t.Children.ToList().Select(c => Find(c, name)).FirstOrDefault(f => f is not null);

    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
