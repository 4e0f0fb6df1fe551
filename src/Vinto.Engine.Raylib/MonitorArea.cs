namespace Vinto.Engine.Raylib;

/// <summary>A monitor's area in the desktop's pixel space.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    /// <summary>The width and height of the part of the rectangle that lies on this monitor.</summary>
    public (int Width, int Height) Overlap(int x, int y, int width, int height) => (
        Math.Max(0, Math.Min(X + Width, x + width) - Math.Max(X, x)),
        Math.Max(0, Math.Min(Y + Height, y + height) - Math.Max(Y, y)));
}
