using static Raylib_cs.Raylib;

namespace Vinto.Engine.Raylib;

public sealed partial class RaylibWindowHost
{
    private const float ResumeFrameTime = 1f / 60;

    /// <summary>
    /// Runs frames until the window is closed, the game asks to quit or the frame limit is reached; then writes the
    /// screenshot (when asked) and ends with the app's quit, which saves. The application pause: when the window is
    /// minimised, or loses the focus after having had it, the game gets Pause(true) (which saves) and no frames, so its
    /// clocks stand still; a visible window keeps showing the scene as it stands. When the window is back, Pause(false), and
    /// the first frame counts as one short frame. Focus changes are also reported as they are.
    /// Frames run only when the game needs one (see <see cref="FrameDemand"/>); in between the loop sleeps, and the
    /// frame after a wait covers the time waited. A frame that need not be drawn (a due wake-up, a settling frame) runs
    /// without drawing, and is followed at once by a drawn one when its picture changed (see <see cref="PictureFingerprint"/>).
    /// A run with a frame limit draws every frame, as a recording needs.
    /// </summary>
    public RunResult Run(GameHost host, RunOptions? options = null)
    {
        options ??= new RunOptions();
        var picture = new PictureFingerprint(host.Renderer);
        var renderer = host.Renderer;
        host.Renderer = picture;
        host.Frames.RequestedFromAnotherThread += _wake.Set;
        // The window's own connection is looked for before the clicks' connection to the same server is opened.
        if (Connection() is not null) Input.Clicks ??= RawClicks.Open(_log);
        Capture.Host = host;
        try
        {
            return Loop(host, options, picture);
        }
        finally
        {
            host.Frames.RequestedFromAnotherThread -= _wake.Set;
            Capture.Host = null;
            host.Renderer = renderer;
        }
    }

    private RunResult Loop(GameHost host, RunOptions options, PictureFingerprint picture)
    {
        Renderer.KeepEveryFrame = options.ScreenshotPath is not null;
        var onDemand = options.FrameLimit is null;
        var trace = options.FrameTracePath is { } tracePath ? new FrameTrace(tracePath, _log) : null;
        var activity = new WindowActivity(IsWindowFocused());
        var resumed = false;
        var pauseBegan = false;
        var waited = false;
        var wokenByEvent = false;
        ulong shown = 0;
        var frameStartedAt = _clock.Elapsed.TotalSeconds;
        long frames = 0;
        RunEnd end;
        _log.Info($"Loop started: window {GetScreenWidth()}x{GetScreenHeight()} at {GetWindowPosition().X:0},{GetWindowPosition().Y:0}"
            + (activity.Focused ? ", focused" : ", not focused"));
        while (true)
        {
            if (WindowShouldClose()) { end = RunEnd.WindowClosed; break; }
            if (host.QuitRequested) { end = RunEnd.GameQuit; break; }
            if (options.FrameLimit is { } limit && frames >= limit) { end = RunEnd.FrameLimit; break; }

            var focused = (bool)IsWindowFocused();
            if (focused != activity.Focused) host.Focus(focused);
            if (activity.Update(focused, IsWindowMinimized()) is { } paused)
            {
                _log.Info($"Window {activity.Describe()}");
                host.Pause(paused);
                resumed = !paused;
                pauseBegan = paused;
            }
            if (activity.Paused)
            {
                WaitWhilePaused(host, activity, pauseBegan);
                pauseBegan = false;
                continue;
            }

            FitCanvas(host);
            var now = _clock.Elapsed.TotalSeconds;
            var elapsed = (float)(now - frameStartedAt);
            frameStartedAt = now;
            var reason = host.Frames.Reason;
            var began = trace is null ? 0 : FrameTrace.Now;
            var draw = !onDemand || frames == 0 || resumed || wokenByEvent || host.Frames.NextFrameMustDraw;
            // After a wait nothing was moving, so the whole time waited passes at once (a hint's idle time, a timer);
            // input that ended the wait then runs from its own moment.
            var delta = resumed ? ResumeFrameTime : waited ? elapsed : Math.Clamp(elapsed, 0f, FrameClock.LongestRunningFrame);
            var afterWaitByInput = waited && wokenByEvent && !resumed;
            picture.Forward = draw;
            if (draw)
            {
                RunFrame(host, delta, afterWaitByInput);
                shown = picture.Value;
                _lastDrawnAt = _clock.Elapsed.TotalSeconds;
            }
            else
            {
                host.RunFrame(delta);
                Audio.Update();
                if (picture.Value != shown) host.Frames.Request("picture");
                // EndDrawing polls the events of a drawn frame; this one polls them itself.
                PollInputEvents();
            }
            trace?.Ran(frames + 1, draw, began, reason);
            resumed = false;
            if (frames++ == 0)
            {
                LogFirstFrame();
                ReturnStartMemory();
            }
            SetPendingIcon();
            if (host.Input.WasPressed(Key.Fullscreen))
                ToggleBorderlessWindowed();
            TrackWindow();
            if (!onDemand) continue;
            var woken = WaitForNextFrame(host, activity, frameStartedAt, paceHere: !draw);
            waited = woken.Idle;
            wokenByEvent = woken.ByEvent;
            if (woken.Reason is { } by) host.Frames.Woken(by);
        }

        trace?.Write();
        var screenshot = options.ScreenshotPath is { } path && Capture.SaveScreenshot(path);
        _log.Info($"Loop ended ({end}) after {frames} frames");
        host.Quit();
        return new RunResult(end, frames, screenshot);
    }

    private void RunFrame(GameHost host, float deltaSeconds, bool afterWaitByInput)
    {
        BeginDrawing();
        try
        {
            if (afterWaitByInput) host.RunFrameAfterWait(deltaSeconds, ResumeFrameTime);
            else host.RunFrame(deltaSeconds);
            Audio.Update();
        }
        finally
        {
            if (!Renderer.TakeFrameDrawn())
                ClearBackground(RaylibRenderer.BarColor);
            EndDrawing();
        }
    }

    /// <summary>How long the start took, for whoever measures it (bench/process.sh reads the Unix time).</summary>
    private void LogFirstFrame()
    {
        var now = DateTimeOffset.UtcNow;
        var elapsed = ProcessAge.Now();
        _log.Info($"First frame presented {elapsed.TotalSeconds:0.00} s after the process started (Unix time {now.ToUnixTimeMilliseconds()} ms)");
    }

    /// <summary>
    /// The start leaves garbage behind (pictures' scratch canvases, the font file, parsed texts) and memory the
    /// collector keeps committed for it; one compacting collection once the first frame is out gives it back, so the
    /// game runs on what it holds. Later frames allocate nothing, so this is needed only once.
    /// </summary>
    private void ReturnStartMemory()
    {
        var before = Environment.WorkingSet;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
        var after = Environment.WorkingSet;
        _log.Info($"Start-up memory returned in {watch.Elapsed.TotalMilliseconds:0} ms: resident {before / 1048576.0:0.0} MiB before, "
            + $"{after / 1048576.0:0.0} MiB after (the managed heap holds {GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0:0.0} MiB)");
    }

    /// <summary>Draws the scene again (the window may have been covered or resized), without running the game.</summary>
    private void ShowPausedScene(GameHost host)
    {
        FitCanvas(host);
        BeginDrawing();
        SceneRenderer.Draw(host, Renderer);
        if (!Renderer.TakeFrameDrawn())
            ClearBackground(RaylibRenderer.BarColor);
        EndDrawing();
    }
}
