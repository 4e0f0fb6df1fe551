using System.Numerics;

namespace Vinto.Engine;

public enum TextAlign { Left, Center, Right }

/// <summary>
/// Draws one frame of the canvas. All rectangles are in the y-up canvas space (origin bottom left);
/// the backend flips and scales them to the window. Rotation is counter-clockwise degrees around the rect's centre.
/// </summary>
public interface IRenderer
{
    void BeginFrame(Color background);
    void FillRect(RectF rect, Color color, float cornerRadius, float rotation);
    void DrawSprite(Sprite sprite, RectF rect, Color tint, float rotation);
    /// <summary>
    /// Draws one line of text vertically centred in the rect, aligned horizontally as asked, in a weight of the
    /// typeface (a renderer with one face draws every weight with it).
    /// </summary>
    void DrawText(string text, RectF rect, float fontSize, Color color, TextAlign align, FontWeight weight);
    /// <summary>The size of the text in a weight of the typeface.</summary>
    Vector2 MeasureText(string text, float fontSize, FontWeight weight);
    void EndFrame();
}
