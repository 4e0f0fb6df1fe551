using Raylib_cs;
using static Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Vinto.Engine.Raylib;

public sealed partial class RaylibWindowHost
{
    /// <summary>The window's last size and position in its normal state (not full screen, maximised or minimised).</summary>
    private WindowState? _normal;

    /// <summary>Whether the window is in borderless full screen (F11, Alt+Enter).</summary>
    public static bool IsFullscreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Remembers the window's geometry while it is in its normal state; called after every frame.</summary>
    private void TrackWindow()
    {
        if (IsFullscreen || IsWindowMaximized() || IsWindowMinimized()) return;
        var width = GetScreenWidth();
        var height = GetScreenHeight();
        if (width <= 0 || height <= 0) return;
        var position = GetWindowPosition();
        _normal = new WindowState((int)position.X, (int)position.Y, width, height, false, false);
    }

    private void SaveWindowState()
    {
        if (Options.StateFile is not { } path || _normal is not { } normal) return;
        var state = normal with { Fullscreen = IsFullscreen, Maximized = IsWindowMaximized() };
        state.Save(path, _log);
        _log.Info($"Window state kept: {state}");
    }

    /// <summary>Puts the window where it was last time, fitted to the monitors there are now.</summary>
    private static void Restore(WindowState saved, (int Width, int Height) minimum, Log log)
    {
        var monitors = Monitors();
        var placement = WindowPlacement.Fit(saved, monitors, minimum.Width, minimum.Height);
        SetWindowSize(placement.Width, placement.Height);
        if (placement is { X: { } x, Y: { } y })
        {
            SetWindowPosition(x, y);
            log.Info($"Window as last time: {placement.Width}x{placement.Height} at {x},{y}");
        }
        else
        {
            var monitor = GetCurrentMonitor();
            var origin = GetMonitorPosition(monitor);
            var (monitorWidth, monitorHeight) = (GetMonitorWidth(monitor), GetMonitorHeight(monitor));
            if (monitorWidth > 0 && monitorHeight > 0)
                SetWindowPosition((int)origin.X + (monitorWidth - placement.Width) / 2, (int)origin.Y + (monitorHeight - placement.Height) / 2);
            log.Info($"The remembered window position {saved.X},{saved.Y} is off every monitor ({monitors.Count}); "
                + $"the window opens centred at {placement.Width}x{placement.Height}");
        }
        if (saved.Maximized) MaximizeWindow();
        if (saved.Fullscreen) ToggleBorderlessWindowed();
    }

    private static List<MonitorArea> Monitors()
    {
        var monitors = new List<MonitorArea>();
        for (var i = 0; i < GetMonitorCount(); i++)
        {
            var origin = GetMonitorPosition(i);
            monitors.Add(new MonitorArea((int)origin.X, (int)origin.Y, GetMonitorWidth(i), GetMonitorHeight(i)));
        }
        return monitors;
    }

    /// <summary>An icon still being drawn; the loop sets it between frames once it is done.</summary>
    private Task<Sprite>? _pendingIcon;

    /// <summary>
    /// Sets the window's icon when <paramref name="icon"/> is done (between frames), so that drawing it on a worker
    /// delays neither the window nor the first frame.
    /// </summary>
    public void SetIconWhenDrawn(Task<Sprite> icon) => _pendingIcon = icon;

    private void SetPendingIcon()
    {
        if (_pendingIcon is not { IsCompleted: true } icon) return;
        _pendingIcon = null;
        if (icon.IsCompletedSuccessfully)
            SetIcon(icon.ResultOfCompleted());
        else
            _log.Warning($"The window icon could not be drawn ({icon.Exception?.GetBaseException().Message}); the desktop shows its default");
    }

    /// <summary>Sets the picture the desktop shows for the window (task bar, switcher): square RGBA.</summary>
    public unsafe void SetIcon(Sprite icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            // GLFW copies the pixels.
            SetWindowIcon(new RlImage
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
