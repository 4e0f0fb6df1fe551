using Vinto.Engine;

namespace Vinto.Board;

/// <summary>Moving the highlighted slot and keeping its frame on it.</summary>
public sealed partial class KeyboardPlay
{
    /// <summary>Applies the arrows of this frame, on screen directions; returns whether any was pressed.</summary>
    private bool Move(InputState input, BoardManager manager)
    {
        // Rows and columns grow in the directions the slots were laid out in; the arrows follow the screen.
        var rowStep = RowsGrowUpward(manager) ? 1 : -1;
        var used = false;
        if (input.WasPressed(Key.Up)) { row += rowStep; used = true; }
        if (input.WasPressed(Key.Down)) { row -= rowStep; used = true; }
        if (input.WasPressed(Key.Right)) { column += 1; used = true; }
        if (input.WasPressed(Key.Left)) { column -= 1; used = true; }
        row = Math.Clamp(row, 0, BoardManager.Size - 1);
        column = Math.Clamp(column, 0, BoardManager.Size - 1);
        return used;
    }

    private static bool RowsGrowUpward(BoardManager manager) =>
        manager.AllSlots[1, 0] is { } next && manager.AllSlots[0, 0] is { } first &&
        next.Transform.Position.Y > first.Transform.Position.Y;

    private void ShowHighlight(BoardManager manager)
    {
        if (highlight is null) return;
        highlight.SetActive(true);
        FollowSlot(manager);
    }

    private void FollowSlot(BoardManager manager)
    {
        if (highlight is null || manager.AllSlots[row, column] is not { } slot) return;
        highlight.Transform.Position = slot.Transform.Position;
    }
}
