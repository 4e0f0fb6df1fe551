// The start joins what its workers made while the window opened, before the first frame: blocking is meant here.
#pragma warning disable RS0030
using Vinto.Core;
using Vinto.Core.Localization;
using Vinto.Core.Settings;
using Vinto.Desktop.CommandLine;
using Vinto.Desktop.Icon;
using Vinto.Engine;
using Vinto.Engine.Raylib;
using Vinto.Scenes;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.Desktop.Verbs;

/// <summary>One game in a window: start-up (window, store, game, mode) and the loop, each failure told plainly.</summary>
internal sealed class GameSession
{
    /// <summary>In the config folder: the window's size and position, kept between runs.</summary>
    public const string WindowStateFileName = "window.json";
    /// <summary>Names a file that gets one line per drawn frame and why it ran (see docs/PERFORMANCE.md).</summary>
    public const string FrameTraceVariable = "VINTO_FRAME_TRACE";
    private const int WindowIconSize = 64;
    private readonly PlaySettings _settings;
    private readonly Log _startLog;
    private readonly FileLog _fileLog;
    private readonly TextWriter _error;

    private GameSession(PlaySettings settings, Log startLog, FileLog fileLog, TextWriter error)
    {
        _settings = settings;
        _startLog = startLog;
        _fileLog = fileLog;
        _error = error;
    }

    public RaylibWindowHost? Window { get; private set; }
    public GameHost? Host { get; private set; }
    /// <summary>Set when start-up ended the program.</summary>
    public int? ExitCode { get; private set; }

    public static GameSession Start(PlaySettings settings, AppDirectories directories, Log startLog, FileLog fileLog, TextWriter error)
    {
        var session = new GameSession(settings, startLog, fileLog, error);
        try
        {
            session.Open(directories);
        }
        catch (BackendException e)
        {
            session.Fail(ExitCodes.Failure, $"could not start: {e.Message}", null);
        }
        catch (Exception e)
        {
            session.Fail(ExitCodes.Failure, $"could not start: {e.Message} (details in {fileLog.FilePath})", e);
        }
        return session;
    }

    /// <summary>Runs the loop; it ends with the app's quit, which saves.</summary>
    public int Play(RaylibWindowHost window, GameHost host)
    {
        using var signals = new QuitSignals(host);
        try
        {
            var result = window.Run(host, new RunOptions
            {
                FrameLimit = _settings.Frames,
                ScreenshotPath = _settings.ScreenshotPath,
                FrameTracePath = Environment.GetEnvironmentVariable(FrameTraceVariable) is { Length: > 0 } trace ? trace : null,
            });
            if (_settings.ScreenshotPath is { } path && !result.ScreenshotWritten)
            {
                _error.WriteLine($"vinto: the screenshot {path} could not be written (see {_fileLog.FilePath})");
                return ExitCodes.Failure;
            }
            return ExitCodes.Ok;
        }
        catch (Exception e)
        {
            _fileLog.Write(LogLevel.Error, $"The game stopped: {e}", echo: false);
            _error.WriteLine($"vinto: the game stopped: {e.Message} (details in {_fileLog.FilePath})");
            QuitSafely(host);
            return ExitCodes.Failure;
        }
    }

    private void Open(AppDirectories directories)
    {
        // What needs no window is made on worker threads while the window opens.
        var pictures = VintoGame.PreparePicturesAsync();
        _ = VintoGame.PrepareCodeAsync(directories.Data);
        var settings = Task.Run(() => GameSettings.Load(directories.Config, _startLog));
        var prefs = Task.Run(() => new PreferenceStore(Path.Combine(directories.Config, "preferences.json"), _startLog));
        var desktopMotion = Task.Run(DesktopMotion.PrefersReduced);
        CollectWhenDone(pictures, settings, prefs);
        Window = RaylibWindowHost.Open(new WindowOptions
        {
            Title = VintoGame.Title,
            StateFile = Path.Combine(directories.Config, WindowStateFileName),
            WideCanvasSize = WideLayout.WideCanvas,
            Size = _settings.WindowSize,
            FontCodepoints = () => FontCodepoints.BasicWith(LanguageCatalog.Instance.AllTexts().Concat(Vinto.App.Documents.GameDocuments.AllTexts())),
            Typeface = weight => GameTypeface.Read(weight) is { } data ? new Typeface($"{GameTypeface.Name} {weight}", data) : null,
        }, _startLog);
        if (Window.Audio.IsAvailable) _ = VintoGame.PrepareSoundsAsync();
        // The icon is drawn while the first frames run: the window's start is slower the more cores are busy.
        Window.SetIconWhenDrawn(Task.Run(() => AppIcon.Draw(WindowIconSize)));
        pictures.GetAwaiter().GetResult();
        var host = new GameHost(new HostOptions
        {
            Seed = _settings.Seed,
            Prefs = prefs.GetAwaiter().GetResult(),
            Audio = Window.Audio,
            Input = Window.Input,
            Cursor = Window.Cursor,
            Renderer = Window.Renderer,
            Capture = Window.Capture,
            Clipboard = Window.Clipboard,
            Log = _startLog,
            DataDirectory = directories.Data,
            BackgroundFileWrites = true,
        });
        Host = host;
        host.UrlOpener = url => UrlLauncher.Open(url, host.Log);
        host.FolderOpener = folder => UrlLauncher.OpenFolder(folder, host.Log);
        VintoGame.Install(host, new GameOptions
        {
            DataDirectory = directories.Data,
            ConfigDirectory = directories.Config,
            StateDirectory = directories.State,
            Settings = settings.GetAwaiter().GetResult(),
            DesktopPrefersReducedMotion = desktopMotion.GetAwaiter().GetResult(),
        });
        if (_settings.Gallery is { } gallery)
            Vinto.App.Gallery.GalleryTour.Start(host, gallery.Folder, gallery.Language);
        else if (_settings.Mode is null)
            VintoGame.Start(host);
        else if (_settings.Mode == "daily")
            VintoGame.EnterDaily(host, _settings.DailyDate);
        else if (VintoGame.EnterMode(host, _settings.Mode) is { } message)
            Fail(ExitCodes.Usage, message, null);
    }

    /// <summary>
    /// The start's workers leave garbage behind (the pictures' scratch canvases, the parsed settings and preferences
    /// files). It is collected on a worker as soon as they are done, while the main thread is mostly in native code
    /// opening the window (a collection does not stop a thread there), so it no longer adds to the start's peak
    /// memory and the first frame does not wait for it. The window host collects once more after the first frame.
    /// </summary>
    private static void CollectWhenDone(params Task[] work) =>
        Task.WhenAll(work).ContinueWith(
            _ => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true),
            CancellationToken.None, TaskContinuationOptions.None, System.Threading.Tasks.TaskScheduler.Default);

    private void Fail(int exitCode, string message, Exception? exception)
    {
        // The file gets the details; the terminal one clear line.
        _fileLog.Write(LogLevel.Error, exception is null ? message : $"{message}\n{exception}", echo: false);
        _error.WriteLine($"vinto: {message}");
        Window?.Dispose();
        Window = null;
        ExitCode = exitCode;
    }

    private void QuitSafely(GameHost host)
    {
        try
        {
            host.Quit();
        }
        catch (Exception e)
        {
            host.Log.Error($"Saving at quit failed: {e}");
        }
    }
}
