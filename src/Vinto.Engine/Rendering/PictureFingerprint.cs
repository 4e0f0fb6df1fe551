using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vinto.Engine;

/// <summary>
/// A renderer that folds every draw call of a frame into one number, and passes the calls on to the renderer it
/// wraps while <see cref="Forward"/> is on. Two frames with the same fingerprint show the same picture, so a frame
/// that woke only to look at the time (a check every few seconds, a countdown whose shown second did not change)
/// need not be drawn. Text is measured by the wrapped renderer, or with a fixed advance when there is none.
/// </summary>
public sealed class PictureFingerprint(IRenderer? inner) : IRenderer
{
    private const ulong Prime = 1099511628211;
    private ulong _running;

    /// <summary>Whether the calls reach the wrapped renderer; off for a frame that is only looked at.</summary>
    public bool Forward { get; set; } = true;

    /// <summary>The fingerprint of the last finished frame.</summary>
    public ulong Value { get; private set; }

    public void BeginFrame(Color background)
    {
        _running = 14695981039346656037;
        Add(background);
        if (Forward) inner?.BeginFrame(background);
    }

    public void FillRect(RectF rect, Color color, float cornerRadius, float rotation)
    {
        Add(1);
        Add(rect);
        Add(color);
        Add(cornerRadius);
        Add(rotation);
        if (Forward) inner?.FillRect(rect, color, cornerRadius, rotation);
    }

    public void DrawSprite(Sprite sprite, RectF rect, Color tint, float rotation)
    {
        Add(2);
        Add((ulong)RuntimeHelpers.GetHashCode(sprite));
        Add(rect);
        Add(tint);
        Add(rotation);
        if (Forward) inner?.DrawSprite(sprite, rect, tint, rotation);
    }

    public void DrawText(string text, RectF rect, float fontSize, Color color, TextAlign align, FontWeight weight)
    {
        Add(3);
        Add((ulong)(uint)string.GetHashCode(text, StringComparison.Ordinal));
        Add((ulong)text.Length);
        Add(rect);
        Add(fontSize);
        Add(color);
        Add((ulong)align);
        Add((ulong)weight);
        if (Forward) inner?.DrawText(text, rect, fontSize, color, align, weight);
    }

    public Vector2 MeasureText(string text, float fontSize, FontWeight weight) =>
        inner?.MeasureText(text, fontSize, weight) ?? new Vector2(text.Length * fontSize * 0.55f, fontSize);

    public void EndFrame()
    {
        Value = _running;
        if (Forward) inner?.EndFrame();
    }

    private void Add(ulong value) => _running = (_running ^ value) * Prime;

    private void Add(float value) => Add((ulong)BitConverter.SingleToUInt32Bits(value));

    private void Add(RectF rect)
    {
        Add(rect.X);
        Add(rect.Y);
        Add(rect.Width);
        Add(rect.Height);
    }

    private void Add(Color color)
    {
        Add(color.R);
        Add(color.G);
        Add(color.B);
        Add(color.A);
    }
}
