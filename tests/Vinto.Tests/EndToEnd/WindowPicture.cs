using System.Numerics;
using Vinto.Engine;

namespace Vinto.Tests.EndToEnd;

/// <summary>
/// What a window shows, read from a screen capture (the window at its place on the screen) or from the game's own
/// screenshot (the window alone), with the canvas letterboxed into it as the game does.
/// </summary>
internal sealed class WindowPicture(IPixels pixels, int left, int top, int width, int height)
{
    /// <summary>Largest difference of a colour channel still counted as the same colour (filtering, multisampling).</summary>
    public const float Tolerance = 0.06f;
    private static readonly Vector2 Portrait = new(720, 1280);

    /// <summary>The canvas the game gives a window of this shape, as its window host chooses it.</summary>
    private Vector2 Canvas => width >= height * 1.25f ? Vinto.Ui.WideLayout.WideCanvas : Portrait;

    public int Width => width;
    public int Height => height;

    public static WindowPicture OfScreenshot(PngImage image) => new(image, 0, 0, image.Width, image.Height);

    /// <summary>Where a canvas point is in window pixels (top-left origin).</summary>
    public Vector2 ToWindow(Vector2 canvasPoint) => SceneRenderer.CanvasToWindow(canvasPoint, Canvas, new Vector2(width, height));

    /// <summary>The average colour of the 3x3 pixels around the point of the face.</summary>
    public Color Seen(TileFace face, Vector2 onFace) => At(face.CanvasPoint(onFace));

    /// <summary>The average colour of the 3x3 pixels around the canvas point.</summary>
    public Color At(Vector2 canvasPoint)
    {
        var p = ToWindow(canvasPoint);
        float r = 0, g = 0, b = 0;
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var c = pixels.At(Math.Clamp(left + (int)p.X + dx, 0, pixels.Width - 1), Math.Clamp(top + (int)p.Y + dy, 0, pixels.Height - 1));
                r += c.R;
                g += c.G;
                b += c.B;
            }
        }
        return new Color(r / 9, g / 9, b / 9);
    }

    /// <summary>The colour of one window pixel (top-left origin).</summary>
    public Color Pixel(int x, int y) => pixels.At(Math.Clamp(left + x, 0, pixels.Width - 1), Math.Clamp(top + y, 0, pixels.Height - 1));

    /// <summary>Whether the face is shown: at every sample point the colour its picture has there.</summary>
    public bool Shows(TileFace face) => TileFace.SamplePoints.All(p => Same(Seen(face, p), face.Expected(p)));

    /// <summary>Whether two places of the window look alike at every sample point (an emptied slot and an empty one).</summary>
    public bool LooksAlike(TileFace face, TileFace other) => TileFace.SamplePoints.All(p => Same(Seen(face, p), Seen(other, p)));

    /// <summary>For failure messages: what each sample point shows and what the face has there.</summary>
    public string Report(TileFace face) => string.Join("; ", TileFace.SamplePoints.Select(p =>
        $"{face.What} at {p}: window {Hex(Seen(face, p))}, picture {Hex(face.Expected(p))}"));

    public static bool Same(Color a, Color b) =>
        MathF.Abs(a.R - b.R) <= Tolerance && MathF.Abs(a.G - b.G) <= Tolerance && MathF.Abs(a.B - b.B) <= Tolerance;

    private static string Hex(Color c) => $"#{(int)(c.R * 255):X2}{(int)(c.G * 255):X2}{(int)(c.B * 255):X2}";
}
