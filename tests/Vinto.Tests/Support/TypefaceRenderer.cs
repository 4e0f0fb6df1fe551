/*
 * Gives tests real text widths without a window, while drawing calls do nothing. MeasureText picks
 * the regular or bold face and lets its TrueTypeMetrics add up the advances.
 */
using System.Numerics;
using Vinto.Engine;
using Vinto.Engine.Raylib;
using Vinto.Ui.Type;

namespace Vinto.Tests.Support;

/// <summary>A renderer that draws nothing and measures texts with the game's typeface as the window does.</summary>
internal sealed class TypefaceRenderer : IRenderer
{
    /// <summary>
    /// Parsed on first use and then shared, so each font file is read once per run.
    /// </summary>
    private static readonly Lazy<TrueTypeMetrics> RegularFace = new(() => TrueTypeMetrics.Read(GameTypeface.Read(FontWeight.Regular)!));
    private static readonly Lazy<TrueTypeMetrics> BoldFace = new(() => TrueTypeMetrics.Read(GameTypeface.Read(FontWeight.Bold)!));

    public static TrueTypeMetrics Face(FontWeight weight) => weight == FontWeight.Bold ? BoldFace.Value : RegularFace.Value;

    public void BeginFrame(Color background) { }
    public void FillRect(RectF rect, Color color, float cornerRadius, float rotation) { }
    public void DrawSprite(Sprite sprite, RectF rect, Color tint, float rotation) { }
    public void DrawText(string text, RectF rect, float fontSize, Color color, TextAlign align, FontWeight weight) { }
    /// <summary>
    /// Advances are rounded at the raylib load size before scaling; the height is simply the font
    /// size.
    /// </summary>
    public Vector2 MeasureText(string text, float fontSize, FontWeight weight) => new(Face(weight).Width(text, fontSize, RaylibFont.LoadSize), fontSize);
    public void EndFrame() { }
}
