using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vinto.Engine.Raylib;

/// <summary>
/// The system's standard cursors through raylib. Raylib has no grab hand, so a drag shows the move cursor. A shape
/// the system lacks (X without a cursor theme has neither the move nor the no-drop cursor) is tried once, noted in
/// the log, and from then on replaced by the next plainer shape.
/// </summary>
public sealed class RaylibMouseCursor(Log log) : IMouseCursor
{
    private readonly HashSet<CursorShape> _unavailable = [];

    public void Show(CursorShape shape)
    {
        while (_unavailable.Contains(shape)) shape = Plainer(shape);
        RaylibLog.CursorShapeUnavailable = false;
        SetMouseCursor(Map(shape));
        if (!RaylibLog.CursorShapeUnavailable || shape == CursorShape.Default) return;
        _unavailable.Add(shape);
        log.Info($"The system has no {shape} cursor; the {Plainer(shape)} cursor stands in for it");
        Show(shape);
    }

    internal static MouseCursor Map(CursorShape shape) => shape switch
    {
        CursorShape.Hand => MouseCursor.PointingHand,
        CursorShape.Grab => MouseCursor.ResizeAll,
        CursorShape.NotAllowed => MouseCursor.NotAllowed,
        _ => MouseCursor.Default,
    };

    private static CursorShape Plainer(CursorShape shape) => shape switch
    {
        CursorShape.NotAllowed => CursorShape.Grab,
        CursorShape.Grab => CursorShape.Hand,
        _ => CursorShape.Default,
    };
}
