using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Vinto.Tests.EndToEnd;

/// <summary>Real mouse input and window queries on one display, through xdotool (XTEST events, as a mouse makes).</summary>
internal sealed class Xdotool(string display)
{
    private static readonly TimeSpan CallTimeout = TimeSpan.FromSeconds(15);
    /// <summary>
    /// Raylib reads the button once a frame, so a press shorter than a frame is lost: every press, move and release
    /// is held for several frames (longer when the machine is busy and frames are slow).
    /// </summary>
    public static readonly TimeSpan Hold = TimeSpan.FromMilliseconds(200);

    /// <summary>The program's window once it is shown, or null when there is none yet.</summary>
    public long? FindWindow(int processId)
    {
        var (code, output) = Run(["search", "--onlyvisible", "--pid", processId.ToString(CultureInfo.InvariantCulture)], allowFailure: true);
        if (code != 0) return null;
        var first = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
        return long.TryParse(first, CultureInfo.InvariantCulture, out var window) ? window : null;
    }

    /// <summary>The window's position on the screen and its size, in pixels.</summary>
    public (int X, int Y, int Width, int Height) Geometry(long window)
    {
        var (_, output) = Run(["getwindowgeometry", "--shell", Id(window)]);
        var values = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split('=', 2))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    public void Move(long window, int x, int y) => Run(["windowmove", Id(window), Num(x), Num(y)]);

    public void Resize(long window, int width, int height) => Run(["windowsize", Id(window), Num(width), Num(height)]);

    /// <summary>Presses and releases a key (an X keysym name such as "F11") in the focused window.</summary>
    public void Key(string key) => Run(["key", "--delay", "100", key]);

    /// <summary>Presses the left button at one point of the window, moves in steps to another and lets go there.</summary>
    public void Drag(long window, Vector2 from, Vector2 to, int steps = 6)
    {
        PressAndCarry(window, from, to, steps);
        Run(["mouseup", "1"]);
        Thread.Sleep(Hold);
    }

    /// <summary>Presses the left button at one point of the window and moves in steps to another, holding it down.</summary>
    public void PressAndCarry(long window, Vector2 from, Vector2 to, int steps = 6)
    {
        MoveMouse(window, from);
        Thread.Sleep(Hold);
        Run(["mousedown", "1"]);
        Thread.Sleep(Hold);
        for (var i = 1; i <= steps; i++)
        {
            MoveMouse(window, Vector2.Lerp(from, to, i / (float)steps));
            Thread.Sleep(Hold / 4);
        }
        Thread.Sleep(Hold);
    }

    /// <summary>Clicks the left button at a point of the window without moving while it is held.</summary>
    public void Click(long window, Vector2 at)
    {
        MoveMouse(window, at);
        Thread.Sleep(Hold);
        Run(["mousedown", "1"]);
        Thread.Sleep(Hold);
        Run(["mouseup", "1"]);
        Thread.Sleep(Hold);
    }

    /// <summary>
    /// Taps the left button at a point of the window as a touchpad does: after the pointer has rested there, a press
    /// and a release sent together, so they reach the program in one event poll.
    /// </summary>
    public void Tap(long window, Vector2 at)
    {
        MoveMouse(window, at);
        Thread.Sleep(Hold);
        Run(["click", "1"]);
        Thread.Sleep(Hold);
    }

    /// <summary>Clicks the right button where the pointer is, held for a few frames as a hand holds it.</summary>
    public void RightClick()
    {
        Run(["mousedown", "3"]);
        Thread.Sleep(Hold);
        Run(["mouseup", "3"]);
        Thread.Sleep(Hold);
    }

    public void Release()
    {
        Run(["mouseup", "1"]);
        Thread.Sleep(Hold);
    }

    public void MoveMouse(long window, Vector2 point) =>
        Run(["mousemove", "--window", Id(window), Num((int)MathF.Round(point.X)), Num((int)MathF.Round(point.Y))]);

    private (int Code, string Output) Run(string[] args, bool allowFailure = false)
    {
        var start = new ProcessStartInfo("xdotool")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["DISPLAY"] = display;
        foreach (var arg in args) start.ArgumentList.Add(arg);
        Process process;
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException("xdotool could not be started");
        }
        catch (Win32Exception e)
        {
            throw new InvalidOperationException($"the end-to-end tests need xdotool (Debian: apt-get install xdotool): {e.Message}", e);
        }
        using (process)
        {
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(CallTimeout))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"xdotool {string.Join(' ', args)} did not answer within {CallTimeout.TotalSeconds} s");
            }
            if (process.ExitCode != 0 && !allowFailure)
                throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({process.ExitCode}): {error.Result}");
            return (process.ExitCode, output.Result);
        }
    }

    private static string Id(long window) => window.ToString(CultureInfo.InvariantCulture);

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
