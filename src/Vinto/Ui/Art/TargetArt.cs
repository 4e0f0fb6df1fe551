using System.Numerics;
using Vinto.Engine;

namespace Vinto.Ui.Art;

/// <summary>The pictures of Level mode's target row: a target still to come and the chevron between two targets.</summary>
internal static class TargetArt
{
    private static readonly Paint _white = Paint.Solid(Color.White);

    /// <summary>A disc a little lighter than every theme's background, ringed, with a light padlock on it; drawn in its own colours.</summary>
    public static void LockedTarget(SpriteCanvas c)
    {
        var u = (float)c.Width;
        c.FillCircle(u * 0.5f, u * 0.5f, u * 0.47f, Paint.Solid(Oklch.ToColor(0.40f, 0.05f, 265)));
        c.StrokeRing(u * 0.5f, u * 0.5f, u * 0.455f, u * 0.03f, Paint.Solid(UiPalette.PanelBorder));
        // The padlock of the interface icons, three quarters of its size, about the middle of its body.
        var lockColour = Paint.Solid(UiPalette.Text);
        Vector2 P(float x, float y) => new(u * (0.5f + (x - 0.5f) * 0.75f), u * (0.55f + (y - 0.55f) * 0.75f));
        var s = u * 0.75f;
        var shackle = P(0.5f, 0.4f);
        c.StrokeArc(shackle.X, shackle.Y, s * 0.17f, s * 0.09f, MathF.PI, MathF.PI, lockColour);
        foreach (var x in new[] { 0.33f, 0.67f })
        {
            var (top, bottom) = (P(x, 0.4f), P(x, 0.5f));
            c.StrokeLine(top.X, top.Y, bottom.X, bottom.Y, s * 0.09f, lockColour);
        }
        var body = P(0.22f, 0.45f);
        c.FillRoundRect(body.X, body.Y, s * 0.56f, s * 0.4f, s * 0.08f, lockColour);
        var hole = P(0.5f, 0.6f);
        c.FillCircle(hole.X, hole.Y, s * 0.055f, lockColour, 1f, BlendMode.Erase);
        var slot = P(0.475f, 0.6f);
        c.FillRoundRect(slot.X, slot.Y, s * 0.05f, s * 0.14f, s * 0.025f, lockColour, 1f, BlendMode.Erase);
    }

    /// <summary>A white chevron pointing right, for the game to tint.</summary>
    public static void Chevron(SpriteCanvas c)
    {
        var u = (float)c.Width;
        c.StrokePolyline([new(u * 0.36f, u * 0.2f), new(u * 0.66f, u * 0.5f), new(u * 0.36f, u * 0.8f)], u * 0.13f, _white);
    }
}
