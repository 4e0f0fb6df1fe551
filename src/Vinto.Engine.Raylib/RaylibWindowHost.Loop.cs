using static Raylib_cs.Raylib;

namespace Vinto.Engine.Raylib;

public sealed partial class RaylibWindowHost
{
    /// <summary>Longer frames (a stall, a debugger) are counted as this long, so nothing jumps.</summary>
    public const float MaxFrameTime = 0.1f;
    private const float ResumeFrameTime = 1f / 60;

    /// <summary>
    /// Runs frames until the window is closed, the game asks to quit or the frame limit is reached; then (with a
    /// frame limit) writes the screenshot and ends with the app's quit, which saves. Minimising the window is the
    /// app's pause: the game gets Pause(true) and no frames until the window comes back. Focus changes are reported
    /// and the game keeps running while its window is visible.
    /// </summary>
    public RunResult Run(GameHost host, RunOptions? options = null)
    {
        options ??= new RunOptions();
        var focused = (bool)IsWindowFocused();
        var minimised = false;
        var resumed = false;
        long frames = 0;
        RunEnd end;
        while (true)
        {
            if (WindowShouldClose()) { end = RunEnd.WindowClosed; break; }
            if (host.QuitRequested) { end = RunEnd.GameQuit; break; }
            if (options.FrameLimit is { } limit && frames >= limit) { end = RunEnd.FrameLimit; break; }

            if ((bool)IsWindowFocused() != focused)
            {
                focused = !focused;
                host.Focus(focused);
            }
            if ((bool)IsWindowMinimized() != minimised)
            {
                minimised = !minimised;
                _log.Info(minimised ? "Window minimised: paused" : "Window restored: resumed");
                host.Pause(minimised);
                resumed = !minimised;
            }
            if (minimised)
            {
                WaitTime(0.05);
                PollInputEvents();
                continue;
            }

            RunFrame(host, resumed ? ResumeFrameTime : Math.Clamp(GetFrameTime(), 0f, MaxFrameTime));
            resumed = false;
            frames++;
            if (host.Input.WasPressed(Key.Fullscreen))
                ToggleBorderlessWindowed();
        }

        var screenshot = end == RunEnd.FrameLimit && options.ScreenshotPath is { } path && Capture.SaveScreenshot(path);
        _log.Info($"Loop ended ({end}) after {frames} frames");
        host.Quit();
        return new RunResult(end, frames, screenshot);
    }

    private void RunFrame(GameHost host, float deltaSeconds)
    {
        BeginDrawing();
        try
        {
            host.RunFrame(deltaSeconds);
            Audio.Update();
        }
        finally
        {
            if (!Renderer.TakeFrameDrawn())
                ClearBackground(RaylibRenderer.BarColor);
            EndDrawing();
        }
    }
}
