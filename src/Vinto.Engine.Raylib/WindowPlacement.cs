namespace Vinto.Engine.Raylib;

/// <summary>
/// The remembered window fitted to the monitors there are now: its size, no larger than the monitor it is on, and its
/// position, or no position when the window would not be reachable on any monitor (a monitor was unplugged, the
/// resolution went down), so that it opens centred instead.
/// </summary>
public sealed record WindowPlacement(int Width, int Height, int? X, int? Y)
{
    /// <summary>At least this much of the window (or all of a smaller one) must be on a monitor to keep its position.</summary>
    public const int MinVisible = 64;

    public bool HasPosition => X is not null && Y is not null;

    public static WindowPlacement Fit(WindowState saved, IReadOnlyList<MonitorArea> monitors, int minWidth, int minHeight)
    {
        MonitorArea? best = null;
        var bestArea = 0L;
        foreach (var monitor in monitors)
        {
            if (monitor.Width <= 0 || monitor.Height <= 0) continue;
            var (w, h) = monitor.Overlap(saved.X, saved.Y, saved.Width, saved.Height);
            if (w < Math.Min(MinVisible, saved.Width) || h < Math.Min(MinVisible, saved.Height)) continue;
            if ((long)w * h > bestArea)
            {
                best = monitor;
                bestArea = (long)w * h;
            }
        }
        var bounds = best ?? monitors.FirstOrDefault(m => m.Width > 0 && m.Height > 0);
        var width = Fit(saved.Width, minWidth, bounds.Width);
        var height = Fit(saved.Height, minHeight, bounds.Height);
        if (best is not { } on) return new WindowPlacement(width, height, null, null);
        // The top edge, where the title bar is, stays on the monitor.
        return new WindowPlacement(width, height, saved.X, Math.Max(saved.Y, on.Y));
    }

    private static int Fit(int size, int minimum, int monitor) =>
        Math.Max(monitor > 0 ? Math.Min(size, monitor) : size, Math.Max(1, minimum));
}
