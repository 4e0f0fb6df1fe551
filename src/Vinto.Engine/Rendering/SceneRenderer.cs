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
                DrawObject(scene.Roots[i], renderer, 1f, DrawFrame.Identity);
        var persistent = host.Scenes.Persistent;
        for (var i = 0; i < persistent.Count; i++)
            DrawObject(persistent[i], renderer, 1f, DrawFrame.Identity);
        renderer.EndFrame();
    }

    /// <summary>Draws one object and what lies under it as the frame would, whatever its parents (a picture of a card).</summary>
    public static void DrawTree(GameObject root, IRenderer renderer) => DrawObject(root, renderer, 1f, DrawFrame.Identity);

    /// <summary>The object's outlines beneath its picture (or round its rectangle when it has none), in their order.</summary>
    private static void DrawRims(GameObject go, Image? image, IRenderer renderer, RectF rect, float alpha, float scale, float rotation)
    {
        foreach (var c in go.Components)
        {
            if (c is not Outline { Enabled: true } outline) continue;
            // The width follows the button scale, so the rim keeps its proportion to the scaled
            // picture.
            var grow = outline.Width * scale;
            // An image receives alpha and colour separately, while the plain rectangle needs them
            // multiplied here. Its corner radius equals the growth, which rounds the rim by its
            // own width.
            if (image is not null) image.DrawGrown(renderer, rect, grow, alpha, rotation, outline.EffectColor, scale);
            else renderer.FillRect(Image.Grow(rect, grow), outline.EffectColor.WithAlpha(outline.EffectColor.A * alpha), grow, rotation);
        }
    }

    private static void DrawObject(GameObject go, IRenderer renderer, float alpha, DrawFrame frame)
    {
        // Returning here hides the children too, whatever their own state.
        if (!go.ActiveSelf || go.IsDestroyed) return;
        // Nested groups multiply: 0.5 inside 0.5 draws at 0.25. A disabled group changes nothing.
        if (go.GetComponent<CanvasGroup>() is { Enabled: true } group)
            alpha *= group.Alpha;
        var transform = go.Transform;
        var button = go.GetComponent<Button>();
        // True only when a button exists, which is what makes the later uses of button! valid.
        var looked = button is { Enabled: true } && !ButtonLook.IsPlain(button);
        if (looked)
        {
            alpha *= ButtonLook.Alpha(button!);
            frame = frame.ScaledAbout(transform.WorldRect.Center, ButtonLook.Scale(button!));
        }
        // Children inherit this alpha, so the whole subtree is skipped.
        if (alpha <= 0.001f) return;

        var rect = frame.Apply(transform.WorldRect);
        var shadow = go.GetComponent<Shadow>();
        var outlined = go.GetComponent<Outline>() is not null;
        // Without an image the rims are drawn once, before any graphic. With one they wait for the
        // loop, where they go over the image's shadow and under the image.
        if (outlined && go.GetComponent<Image>() is null) DrawRims(go, null, renderer, rect, alpha, frame.Scale, 0);
        foreach (var c in go.Components)
        {
            if (c is not Graphic { Enabled: true } graphic) continue;
            if (shadow is { Enabled: true })
            {
                var offset = shadow.EffectDistance * frame.Scale * (looked ? ButtonLook.ShadowFactor(button!) : 1f);
                var shadowRect = rect with { X = rect.X + offset.X, Y = rect.Y + offset.Y };
                // The shadow has its own colour, so the graphic's alpha is multiplied in here and
                // a faded graphic casts a faded shadow.
                graphic.Draw(renderer, shadowRect, alpha * graphic.Color.A, transform.LocalRotation, shadow.EffectColor, frame.Scale);
            }
            if (outlined && graphic is Image image) DrawRims(go, image, renderer, rect, alpha, frame.Scale, transform.LocalRotation);
            var face = looked ? ButtonLook.Face(button!, graphic.Color) : (Color?)null;
            graphic.Draw(renderer, rect, alpha, transform.LocalRotation, face, frame.Scale);
        }
        foreach (var child in transform.Children)
            DrawObject(child.GameObject, renderer, alpha, frame);
    }

    /// <summary>A uniform scale about a point that a button's look applies to itself and its children.</summary>
    private readonly record struct DrawFrame(Vector2 Offset, float Scale)
    {
        public static readonly DrawFrame Identity = new(Vector2.Zero, 1f);

        /// <summary>
        /// Applies the new scale first and the outer frame after it, leaving the pivot where the
        /// outer frame put it. From Identity, pivot (100, 50) and scale 0.9 give offset (10, 5),
        /// and 100 * 0.9 + 10 is 100 again.
        /// </summary>
        public DrawFrame ScaledAbout(Vector2 pivot, float scale) => new(Offset + pivot * (1 - scale) * Scale, Scale * scale);

        public RectF Apply(RectF rect) =>
            Scale == 1f && Offset == Vector2.Zero ? rect : RectF.FromCenter(rect.Center * Scale + Offset, new Vector2(rect.Width, rect.Height) * Scale);
    }

    /// <summary>Maps a canvas point (y-up) to a window point (y-down) for a letterboxed canvas.</summary>
    public static Vector2 CanvasToWindow(Vector2 canvasPoint, Vector2 canvasSize, Vector2 windowSize)
    {
        // The smaller ratio fits the whole canvas, and the offset centres it. A 1600x900 canvas in
        // a 1600x1000 window has scale 1 and offset (0, 50), so canvas (0, 0) maps to window (0,
        // 950).
        var scale = MathF.Min(windowSize.X / canvasSize.X, windowSize.Y / canvasSize.Y);
        var offset = (windowSize - canvasSize * scale) / 2;
        return new Vector2(offset.X + canvasPoint.X * scale, offset.Y + (canvasSize.Y - canvasPoint.Y) * scale);
    }

    /// <summary>Maps a window point (y-down) back into the canvas (y-up).</summary>
    public static Vector2 WindowToCanvas(Vector2 windowPoint, Vector2 canvasSize, Vector2 windowSize)
    {
        var scale = MathF.Min(windowSize.X / canvasSize.X, windowSize.Y / canvasSize.Y);
        var offset = (windowSize - canvasSize * scale) / 2;
        // A point on the bars is not clamped: in that same window, y 0 comes back as canvas y 950,
        // above the top.
        var local = (windowPoint - offset) / scale;
        return new Vector2(local.X, canvasSize.Y - local.Y);
    }
}
