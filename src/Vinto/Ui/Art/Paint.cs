/*
 * Turns a pixel position into a fill colour. The factories reduce each gradient to an origin, an
 * axis and its colours, so that At, which the canvas calls per covered pixel, has little left to
 * compute. At settles flat and linear fills itself and hands radial and conic ones to Curved. Both
 * blend through Mix, whose clamp makes a gradient hold its end colours beyond its range.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Vinto.Engine;

namespace Vinto.Ui.Art;

/// <summary>
/// How a shape is filled: one colour, a linear gradient between two points, a radial gradient, or colours spaced
/// around a centre.
/// </summary>
public readonly struct Paint
{
    private enum Kind { Solid, Linear, Radial, Conic }

    private readonly Kind _kind;
    private readonly Color _a;
    private readonly Color _b;
    private readonly Vector2 _origin;
    /// <summary>
    /// Linear: the direction divided by its squared length. Radial: X holds 1 / radius. Zero for
    /// the other kinds.
    /// </summary>
    private readonly Vector2 _axis;
    private readonly Color[]? _ring;

    private Paint(Kind kind, Color a, Color b, Vector2 origin, Vector2 axis, Color[]? ring = null)
    {
        _kind = kind;
        _a = a;
        _b = b;
        _origin = origin;
        _axis = axis;
        _ring = ring;
    }

    public static Paint Solid(Color color) => new(Kind.Solid, color, color, Vector2.Zero, Vector2.Zero);

    /// <summary>A gradient from the top colour at y0 to the bottom colour at y1 (pixel rows, y down).</summary>
    public static Paint Vertical(Color top, Color bottom, float y0, float y1) =>
        Linear(top, bottom, new Vector2(0, y0), new Vector2(0, y1));

    public static Paint Linear(Color from, Color to, Vector2 start, Vector2 end)
    {
        var d = end - start;
        var len2 = d.LengthSquared();
        // Dividing by the squared length makes a plain dot product run from 0 at start to 1 at
        // end: from y 10 to y 30 the axis is 20 / 400 = 0.05, so y 20 gives 0.5. Coinciding points
        // give a zero axis, and so the from colour everywhere.
        return new Paint(Kind.Linear, from, to, start, len2 > 0 ? d / len2 : Vector2.Zero);
    }

    public static Paint Radial(Color inner, Color outer, Vector2 centre, float radius) =>
        new(Kind.Radial, inner, outer, centre, new Vector2(1f / MathF.Max(radius, 1e-3f), 0));

    /// <summary>Colours spaced evenly around the centre, blending into each other and wrapping round.</summary>
    public static Paint Conic(Color[] stops, Vector2 centre)
    {
        if (stops.Length == 0) throw new ArgumentException("A conic paint needs colours.", nameof(stops));
        return new Paint(Kind.Conic, stops[0], stops[0], centre, Vector2.Zero, stops);
    }

    public bool IsSolid => _kind == Kind.Solid;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Color At(float x, float y) => _kind switch
    {
        Kind.Solid => _a,
        Kind.Linear => Mix(_a, _b, (x - _origin.X) * _axis.X + (y - _origin.Y) * _axis.Y),
        _ => Curved(x, y),
    };

    private Color Curved(float x, float y)
    {
        if (_kind == Kind.Radial)
        {
            var dx = x - _origin.X;
            var dy = y - _origin.Y;
            return Mix(_a, _b, MathF.Sqrt(dx * dx + dy * dy) * _axis.X);
        }
        var ring = _ring!;
        // Atan2 yields -0.5 to 0.5 of a turn from +x, clockwise on screen as y points down;
        // negatives move up by one turn.
        var turn = MathF.Atan2(y - _origin.Y, x - _origin.X) / MathF.Tau;
        if (turn < 0) turn += 1f;
        var f = turn * ring.Length;
        // Adding 1 to a tiny negative turn can round to exactly 1, so the remainder keeps the
        // index in range. With 4 stops, straight up is turn 0.75, f = 3: pure ring[3], which then
        // blends towards ring[0].
        var i = (int)f % ring.Length;
        return Mix(ring[i], ring[(i + 1) % ring.Length], f - MathF.Floor(f));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Color Mix(Color a, Color b, float t)
    {
        t = t < 0f ? 0f : t > 1f ? 1f : t;
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }
}
