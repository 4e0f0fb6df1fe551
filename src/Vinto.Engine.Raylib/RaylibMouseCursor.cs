using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vinto.Engine.Raylib;

/// <summary>The system's standard cursors through raylib; raylib has no grab hand, so a drag shows the move cursor.</summary>
public sealed class RaylibMouseCursor : IMouseCursor
{
    public void Show(CursorShape shape) => SetMouseCursor(Map(shape));

    internal static MouseCursor Map(CursorShape shape) => shape switch
    {
        CursorShape.Hand => MouseCursor.PointingHand,
        CursorShape.Grab => MouseCursor.ResizeAll,
        CursorShape.NotAllowed => MouseCursor.NotAllowed,
        _ => MouseCursor.Default,
    };
}
