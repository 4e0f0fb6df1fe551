using System.Numerics;
using Vinto.Engine;

namespace Vinto.Bench;

/// <summary>A renderer with no native code: it counts the calls, so a frame's scene walk and drawing calls are measured.</summary>
public sealed class CountingRenderer : IRenderer
{
    public long Rects { get; private set; }
    public long Sprites { get; private set; }
    public long Texts { get; private set; }
    public long Frames { get; private set; }

    public void BeginFrame(Color background) => Frames++;
    public void FillRect(RectF rect, Color color, float cornerRadius, float rotation) => Rects++;
    public void DrawSprite(Sprite sprite, RectF rect, Color tint, float rotation) => Sprites++;
    public void DrawText(string text, RectF rect, float fontSize, Color color, TextAlign align, FontWeight weight) => Texts++;

    /// <summary>A fixed advance per character, as a monospaced font would give.</summary>
    public Vector2 MeasureText(string text, float fontSize, FontWeight weight) => new(text.Length * fontSize * 0.55f, fontSize);

    public void EndFrame() { }
}
