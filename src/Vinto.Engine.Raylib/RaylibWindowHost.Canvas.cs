using System.Numerics;
using static Raylib_cs.Raylib;

namespace Vinto.Engine.Raylib;

public sealed partial class RaylibWindowHost
{
    private CanvasChoice Canvases => new(Options.CanvasSize, Options.WideCanvasSize, Options.WideAspect);

    /// <summary>
    /// Gives the host, the renderer and the input the canvas that suits the window's shape now; called before every
    /// frame, so a window resized across the threshold is laid out anew in the next frame.
    /// </summary>
    private void FitCanvas(GameHost host)
    {
        var canvas = Canvases.For(new Vector2(GetScreenWidth(), GetScreenHeight()));
        Renderer.CanvasSize = canvas;
        Input.CanvasSize = canvas;
        host.SetCanvasSize(canvas);
    }
}
