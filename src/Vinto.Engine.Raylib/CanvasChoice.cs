using System.Numerics;

namespace Vinto.Engine.Raylib;

/// <summary>
/// Which reference canvas a window gets: the portrait one, or the wide one once the window is at least
/// <see cref="WideAspect"/> times as wide as it is tall.
/// </summary>
public readonly record struct CanvasChoice(Vector2 Portrait, Vector2? Wide, float WideAspect)
{
    public Vector2 For(Vector2 windowSize)
    {
        if (Wide is not { } wide || windowSize.X < 1 || windowSize.Y < 1) return Portrait;
        return windowSize.X >= windowSize.Y * WideAspect ? wide : Portrait;
    }
}
