using System.Numerics;
using Vinto.Board;
using Vinto.Engine;

namespace Vinto.Tests.Keyboard;

/// <summary>Presses keys on a mode scene and finds its keyboard play.</summary>
internal sealed class KeyboardDriver(HeadlessHost headless, Func<BoardManager> manager)
{
    public KeyboardPlay Play => headless.Host.RootObjects.Select(r => r.GetComponentInChildren<KeyboardPlay>()).FirstOrDefault(p => p is not null)
        ?? throw new InvalidOperationException("The scene has no keyboard play.");

    public void Press(Key key, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            headless.PressKey(key);
            headless.Step();
        }
    }

    /// <summary>Walks the highlight to the slot with the arrows, choosing them by where the slots are on screen.</summary>
    public void GoTo(int row, int col)
    {
        var slots = manager().AllSlots;
        var rowsGoUp = slots[1, 0].Transform.Position.Y > slots[0, 0].Transform.Position.Y;
        for (var i = 0; i < 8 && Play.row != row; i++)
            Press(Play.row < row == rowsGoUp ? Key.Up : Key.Down);
        for (var i = 0; i < 8 && Play.column != col; i++)
            Press(Play.column < col ? Key.Right : Key.Left);
        Assert.Equal((row, col), (Play.row, Play.column));
    }

    public Vector2 HighlightCentre
    {
        get
        {
            var p = Play.highlight!.Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }
}
