namespace Vinto.Ui.Art;

/// <summary>An axis-aligned box in pixel space (y down).</summary>
internal readonly record struct ShapeBounds(float X0, float Y0, float X1, float Y1)
{
    public ShapeBounds Grow(float by) => new(X0 - by, Y0 - by, X1 + by, Y1 + by);

    public ShapeBounds Union(ShapeBounds o) =>
        new(MathF.Min(X0, o.X0), MathF.Min(Y0, o.Y0), MathF.Max(X1, o.X1), MathF.Max(Y1, o.Y1));
}
