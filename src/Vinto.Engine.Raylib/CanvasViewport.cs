using System.Numerics;
using Raylib_cs;

namespace Vinto.Engine.Raylib;

/// <summary>
/// Where the letterboxed canvas sits in the window: scaled by min(window / canvas) and centred. Window space is
/// y-down with the origin at the top left; canvas space is y-up with the origin at the bottom left.
/// </summary>
public readonly record struct CanvasViewport(Vector2 CanvasSize, Vector2 WindowSize)
{
    public bool IsEmpty => WindowSize.X < 1 || WindowSize.Y < 1 || CanvasSize.X <= 0 || CanvasSize.Y <= 0;

    public float Scale => MathF.Min(WindowSize.X / CanvasSize.X, WindowSize.Y / CanvasSize.Y);

    public Vector2 Offset => (WindowSize - CanvasSize * Scale) / 2;

    /// <summary>The canvas area in window space.</summary>
    public Rectangle Area => new(Offset, CanvasSize * Scale);

    /// <summary>The viewport of the window as raylib draws it now (its screen size, see <see cref="RaylibWindowHost"/>).</summary>
    public static CanvasViewport Current(Vector2 canvasSize) =>
        new(canvasSize, new Vector2(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight()));

    /// <summary>A canvas rect as a window rect (top-left corner and size).</summary>
    public Rectangle ToWindow(RectF rect)
    {
        var topLeft = SceneRenderer.CanvasToWindow(new Vector2(rect.X, rect.Top), CanvasSize, WindowSize);
        return new Rectangle(topLeft, rect.Width * Scale, rect.Height * Scale);
    }

    public Vector2 ToCanvas(Vector2 windowPoint) => SceneRenderer.WindowToCanvas(windowPoint, CanvasSize, WindowSize);
}
