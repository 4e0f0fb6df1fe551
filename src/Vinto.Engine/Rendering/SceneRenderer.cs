using System.Numerics;

namespace Vinto.Engine;

/// <summary>Draws the scene graph depth-first in sibling order, applying group alpha and shadows.</summary>
public static class SceneRenderer
{
    public static Color Background { get; set; } = new(0.08f, 0.09f, 0.12f);

    public static void Draw(GameHost host, IRenderer renderer)
    {
        renderer.BeginFrame(Background);
        // The roots of RootObjects, walked by index: a LINQ concatenation would allocate every frame.
        if (host.Scenes.ActiveScene is { } scene)
            for (var i = 0; i < scene.Roots.Count; i++)
                DrawObject(scene.Roots[i], renderer, 1f);
        var persistent = host.Scenes.Persistent;
        for (var i = 0; i < persistent.Count; i++)
            DrawObject(persistent[i], renderer, 1f);
        renderer.EndFrame();
    }

    private static void DrawObject(GameObject go, IRenderer renderer, float alpha)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        if (go.GetComponent<CanvasGroup>() is { Enabled: true } group)
            alpha *= group.Alpha;
        if (alpha <= 0.001f) return;

        var transform = go.Transform;
        var rect = transform.WorldRect;
        var shadow = go.GetComponent<Shadow>();
        foreach (var c in go.Components)
        {
            if (c is not Graphic { Enabled: true } graphic) continue;
            if (shadow is { Enabled: true })
            {
                var offset = shadow.EffectDistance;
                var shadowRect = rect with { X = rect.X + offset.X, Y = rect.Y + offset.Y };
                graphic.Draw(renderer, shadowRect, alpha * graphic.Color.A, transform.LocalRotation, shadow.EffectColor);
            }
            var pressed = go.GetComponent<Button>() is { IsPressed: true };
            graphic.Draw(renderer, rect, alpha, transform.LocalRotation, pressed ? Darken(graphic.Color) : null);
        }
        foreach (var child in transform.Children)
            DrawObject(child.GameObject, renderer, alpha);
    }

    private static Color Darken(Color c) => new(c.R * 0.85f, c.G * 0.85f, c.B * 0.85f, c.A);

    /// <summary>Maps a canvas point (y-up) to a window point (y-down) for a letterboxed canvas.</summary>
    public static Vector2 CanvasToWindow(Vector2 canvasPoint, Vector2 canvasSize, Vector2 windowSize)
    {
        var scale = MathF.Min(windowSize.X / canvasSize.X, windowSize.Y / canvasSize.Y);
        var offset = (windowSize - canvasSize * scale) / 2;
        return new Vector2(offset.X + canvasPoint.X * scale, offset.Y + (canvasSize.Y - canvasPoint.Y) * scale);
    }

    /// <summary>Maps a window point (y-down) back into the canvas (y-up).</summary>
    public static Vector2 WindowToCanvas(Vector2 windowPoint, Vector2 canvasSize, Vector2 windowSize)
    {
        var scale = MathF.Min(windowSize.X / canvasSize.X, windowSize.Y / canvasSize.Y);
        var offset = (windowSize - canvasSize * scale) / 2;
        var local = (windowPoint - offset) / scale;
        return new Vector2(local.X, canvasSize.Y - local.Y);
    }
}
