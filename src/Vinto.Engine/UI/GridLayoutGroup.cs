using System.Numerics;

namespace Vinto.Engine;

/// <summary>
/// Lays out the active children in rows from the top left, a fixed number of columns, centred in the rectangle.
/// Cells are square with the side that fits the rectangle, or <see cref="CellSize"/> when it is set.
/// </summary>
public sealed class GridLayoutGroup : Component, ILayoutGroup
{
    public int Columns { get; set; } = 4;
    public float Spacing { get; set; } = 8f;
    public float Padding { get; set; }
    public Vector2? CellSize { get; set; }

    private readonly List<Transform> _laidOut = [];

    public void ApplyLayout()
    {
        // Refilled every frame without allocating once the list has grown to the number of children.
        var children = _laidOut;
        children.Clear();
        foreach (var child in Transform.Children)
            if (child.GameObject.ActiveSelf && !child.GameObject.IsDestroyed) children.Add(child);
        if (children.Count == 0) return;
        var columns = Math.Max(1, Columns);
        var rows = (children.Count + columns - 1) / columns;
        var area = Transform.SizeDelta - new Vector2(2 * Padding);
        var cell = CellSize ?? new Vector2(Math.Min(
            (area.X - Spacing * (columns - 1)) / columns,
            (area.Y - Spacing * (rows - 1)) / rows));
        var total = new Vector2(cell.X * columns + Spacing * (columns - 1), cell.Y * rows + Spacing * (rows - 1));
        for (var i = 0; i < children.Count; i++)
        {
            var (row, col) = (i / columns, i % columns);
            var x = -total.X / 2 + cell.X / 2 + col * (cell.X + Spacing);
            var y = total.Y / 2 - cell.Y / 2 - row * (cell.Y + Spacing);
            children[i].LocalPosition = new Vector3(x, y, 0);
            children[i].SizeDelta = cell;
        }
        children.Clear();
    }
}
