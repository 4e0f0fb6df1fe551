/*
 * Checks the sizes and positions that GridLayoutGroup gives its children once a frame has been
 * stepped. Local positions are measured from the field's centre with y pointing up, so the first
 * row has the larger y.
 */
using System.Numerics;
using Vinto.Engine;

namespace Vinto.Tests.Engine;

public sealed class LayoutTests
{
    [Fact]
    public void A_grid_lays_its_active_children_in_rows_from_the_top_left()
    {
        var headless = TestHost.Create();
        var host = headless.Host;
        var field = host.CreateObject("field");
        field.Transform.Position = new Vector3(360, 640, 0);
        field.Transform.SizeDelta = new Vector2(430, 430);
        var grid = field.AddComponent<GridLayoutGroup>();
        grid.Columns = 4;
        grid.Spacing = 10;
        grid.Padding = 5;
        var cells = Enumerable.Range(0, 6).Select(i => host.CreateObject($"c{i}", field.Transform).Transform).ToList();
        // An inactive child takes up no cell, so c2 moves to the second column and c5 becomes the
        // first of the second row.
        cells[1].GameObject.SetActive(false);

        headless.Step();

        // 430 - 2 * 5 padding = 420 = 4 cells of 97.5 + 3 gaps of 10; two rows are centred vertically.
        var cell = (420f - 30f) / 4f;
        Assert.All(cells.Where(c => c.GameObject.ActiveSelf), c => Assert.Equal(new Vector2(cell, cell), c.SizeDelta));
        // With cells of 97.5, left is -210 + 48.75 = -161.25 and top is 102.5 - 48.75 = 53.75. The
        // next column or row lies 107.5 further on, which puts c5 at y -53.75.
        var left = -(4 * cell + 30) / 2 + cell / 2;
        var top = (2 * cell + 10) / 2 - cell / 2;
        Assert.Equal(new Vector3(left, top, 0), cells[0].LocalPosition);
        Assert.Equal(new Vector3(left + cell + 10, top, 0), cells[2].LocalPosition);
        Assert.Equal(new Vector3(left + 3 * (cell + 10), top, 0), cells[4].LocalPosition);
        Assert.Equal(new Vector3(left, top - cell - 10, 0), cells[5].LocalPosition);
        Assert.Equal(new Vector3(360 + left, 640 + top, 0), cells[0].Position);
    }

    [Fact]
    public void A_grid_with_a_cell_size_and_no_columns_still_lays_out()
    {
        var headless = TestHost.Create();
        var host = headless.Host;
        var field = host.CreateObject("field");
        var grid = field.AddComponent<GridLayoutGroup>();
        grid.Columns = 0;
        grid.Spacing = 0;
        grid.CellSize = new Vector2(50, 20);
        var cells = Enumerable.Range(0, 2).Select(i => host.CreateObject($"c{i}", field.Transform).Transform).ToList();

        headless.Step();

        // Zero columns end up as a single one here. Two rows of 20 without spacing are 40 high, so
        // their centres lie 10 above and 10 below the middle.
        Assert.Equal(new Vector3(0, 10, 0), cells[0].LocalPosition);
        Assert.Equal(new Vector3(0, -10, 0), cells[1].LocalPosition);
    }
}
