using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vinto.Engine.Raylib;

/// <summary>
/// The desktop window: opens it, owns the renderer, input, audio and capture made for it, and runs the game's loop.
/// Raylib's HighDpiWindow flag is left off on purpose (it is unreliable); on X11 and Windows raylib's screen space is
/// then the framebuffer's pixels, so the renderer draws at native resolution, and the window's start and minimum
/// sizes follow the monitor and its DPI scale. The size and position are remembered between runs when
/// <see cref="WindowOptions.StateFile"/> is set.
/// </summary>
public sealed partial class RaylibWindowHost : IDisposable
{
    private const ConfigFlags BaseFlags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow;
    private readonly Log _log;
    private bool _disposed;

    private RaylibWindowHost(WindowOptions options, Log log, RaylibRenderer renderer, IAudioDevice audio)
    {
        _log = log;
        Options = options;
        Renderer = renderer;
        Audio = audio;
        Input = new RaylibInput(options.CanvasSize);
        Cursor = new RaylibMouseCursor(log);
        Capture = new RaylibScreenCapture(renderer, log);
    }

    public WindowOptions Options { get; }
    public RaylibRenderer Renderer { get; }
    public RaylibInput Input { get; }
    public RaylibMouseCursor Cursor { get; }
    /// <summary>A <see cref="RaylibAudioDevice"/> when a sound device opened, otherwise a <see cref="SilentAudioDevice"/>.</summary>
    public IAudioDevice Audio { get; }
    public RaylibScreenCapture Capture { get; }
    public RaylibClipboard Clipboard { get; } = new();

    /// <summary>
    /// Opens the window, loads the font and opens the sound device. The font is rasterised on a worker thread while
    /// the window opens. Throws <see cref="BackendException"/> when no window can be opened.
    /// </summary>
    public static RaylibWindowHost Open(WindowOptions options, Log log)
    {
        RaylibLog.RouteTo(log, TraceLogLevel.Info);
        var saved = options.StateFile is { } stateFile ? WindowState.Load(stateFile, log) : null;
        var letters = new Lazy<IReadOnlyList<int>>(() => options.FontCodepoints?.Invoke() ?? FontCodepoints.All);
        var regular = RaylibFont.RasteriseAsync(() => letters.Value, options.Typeface, FontWeight.Regular, log);
        var bold = RaylibFont.RasteriseAsync(() => letters.Value, options.Typeface, FontWeight.Bold, log);
        try
        {
            OpenWindow(options);
            // For whoever measures the start (bench/process.sh reads the Unix time).
            log.Info($"Window open {ProcessAge.Now().TotalSeconds:0.00} s after the process started (Unix time {DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()} ms)");
        }
        catch
        {
            foreach (var raster in new[] { regular, bold })
                raster.ContinueWith(done => done.ResultOfCompleted()?.Discard(), TaskContinuationOptions.OnlyOnRanToCompletion);
            throw;
        }
        try
        {
            SetExitKey(KeyboardKey.Null);
            var minimum = FitToMonitor(options);
            if (options.Size is { } size) SetWindowSize(size.Width, size.Height);
            else if (saved is not null) Restore(saved, minimum, log);
            // The one wait of the start: the first frame needs the fonts, rasterised while the window opened.
#pragma warning disable RS0030
            var regularFace = regular.GetAwaiter().GetResult();
            var boldFace = bold.GetAwaiter().GetResult();
#pragma warning restore RS0030
            var renderer = new RaylibRenderer(options.CanvasSize, RaylibFont.Upload(regularFace, log), RaylibFont.Upload(boldFace, log));
            var audio = OpenAudio(options, log);
            // Start-up is logged in full; from here on only raylib's warnings and errors.
            SetTraceLogLevel(TraceLogLevel.Warning);
            var host = new RaylibWindowHost(options, log, renderer, audio);
            host.TrackWindow();
            return host;
        }
        catch
        {
            CloseWindow();
            throw;
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        SaveWindowState();
        (Audio as IDisposable)?.Dispose();
        Renderer.Dispose();
        _wake.Dispose();
        Input.Clicks?.Dispose();
        CloseWindow();
        _log.Info("Window closed");
    }

    private static IAudioDevice OpenAudio(WindowOptions options, Log log)
    {
        if (!options.Audio) return new SilentAudioDevice();
        if (SoundHardware.MayBePresent(out var reason)) return RaylibAudioDevice.Open(log);
        log.Info($"No sound device ({reason}); the game runs without sound");
        return new SilentAudioDevice();
    }

    private static void OpenWindow(WindowOptions options)
    {
        if (DisplayProbe.Problem(out var hold) is { } problem)
            throw new BackendException(problem);
        using (hold)
        {
            var size = options.CanvasSize * 0.6f;
            // No multisampling: it multiplies the framebuffer's memory and, in software OpenGL, the cost of every
            // frame; shapes get smooth edges from their textures (see RoundedRectBrush) instead.
            SetConfigFlags(BaseFlags);
            InitWindow((int)size.X, (int)size.Y, options.Title);
        }
        if (!IsWindowReady())
            throw new BackendException("the window could not be opened (the game needs OpenGL 3.3); raylib's messages are in the log");
    }

    /// <summary>
    /// Sizes the portrait window to most of the monitor's height, centres it, sets the minimum size and caps the
    /// frame rate at the monitor's. Returns the minimum size.
    /// </summary>
    private static (int Width, int Height) FitToMonitor(WindowOptions options)
    {
        var canvas = options.CanvasSize;
        var aspect = canvas.X / canvas.Y;
        var dpi = GetWindowScaleDPI().Y;
        var dpiScale = float.IsFinite(dpi) && dpi > 1f ? dpi : 1f;
        var minimum = new Vector2(canvas.X, canvas.Y) * options.MinimumScale * dpiScale;
        var monitor = GetCurrentMonitor();
        var refresh = GetMonitorRefreshRate(monitor);
        // A cap for when the driver ignores VSync (a virtual display, some remote sessions).
        SetTargetFPS(refresh is >= 30 and <= 360 ? refresh : 60);
        var monitorWidth = GetMonitorWidth(monitor);
        var monitorHeight = GetMonitorHeight(monitor);
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            SetWindowMinSize((int)minimum.X, (int)minimum.Y);
            return ((int)minimum.X, (int)minimum.Y);
        }
        var height = MathF.Min(monitorHeight * options.InitialHeightShare, canvas.Y * dpiScale);
        var width = height * aspect;
        if (width > monitorWidth * 0.95f)
        {
            width = monitorWidth * 0.95f;
            height = width / aspect;
        }
        (int Width, int Height) least = ((int)MathF.Min(minimum.X, width), (int)MathF.Min(minimum.Y, height));
        SetWindowMinSize(least.Width, least.Height);
        SetWindowSize((int)width, (int)height);
        var origin = GetMonitorPosition(monitor);
        SetWindowPosition((int)(origin.X + (monitorWidth - width) / 2), (int)(origin.Y + (monitorHeight - height) / 2));
        return least;
    }
}
