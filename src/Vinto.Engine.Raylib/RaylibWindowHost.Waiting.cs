using System.Diagnostics;
using static Raylib_cs.Raylib;

namespace Vinto.Engine.Raylib;

public sealed partial class RaylibWindowHost
{
    /// <summary>
    /// How often raylib's events are looked at while the game waits without its X connection: short enough that a
    /// pointer move or a key shows on the next frame. raylib's own event waiting blocks with no time-out and cannot be
    /// woken from another thread, so the wait is a sleep between event polls.
    /// </summary>
    private const double WaitSliceSeconds = 0.008;
    private const double DisplayFrameSeconds = 1.0 / 60;
    private const double ExposeQuietSeconds = 0.25;
    /// <summary>How often a paused window looks at its events without its X connection.</summary>
    private const double PausedSliceSeconds = 0.05;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private DisplayConnection? _connection;
    private bool _connectionLookedFor;
    private double _lastDrawnAt;
    /// <summary>Set by a request from another thread (a posted completion, a quit signal): a sleeping loop wakes at once.</summary>
    private readonly WakeSignal _wake = new();

    /// <summary>
    /// Sleeps until the game needs its next frame (see <see cref="FrameDemand"/>): until its due time, or until an
    /// event comes (input, a resize, the focus, the window's close, a quit signal, a request from another thread).
    /// With the X connection nothing polls on a timer: with no due time the loop sleeps until an event.
    /// A frame that was not drawn was not paced by the display either, so the next one comes a display frame after
    /// it at the earliest. Returns what woke the loop, whether that was an event (then the next frame is drawn), and
    /// whether the game was idle (then the next frame covers the whole time waited).
    /// </summary>
    private (string? Reason, bool ByEvent, bool Idle) WaitForNextFrame(GameHost host, WindowActivity activity, double frameStartedAt, bool paceHere)
    {
        var due = host.Frames.SecondsUntilNextFrame;
        var until = frameStartedAt + Math.Max(due, paceHere ? DisplayFrameSeconds : 0);
        var idle = due > 0;
        while (true)
        {
            if (WindowEvent(host, activity) is { } woken) return (woken, true, idle);
            var now = _clock.Elapsed.TotalSeconds;
            var left = until - now;
            if (left <= 0) return (idle ? host.Frames.Reason : null, false, idle);
            // A looping sound that ends meanwhile is started again without a frame.
            var loopEnds = (Audio as RaylibAudioDevice)?.SecondsUntilLoopEnds() ?? double.PositiveInfinity;
            var sent = Sleep(Math.Min(left, loopEnds), WaitSliceSeconds);
            Audio.Update();
            PollInputEvents();
            // Looked at once per poll: a second look would find the key queue already taken and miss the key.
            if (WindowEvent(host, activity) is { } polled) return (polled, true, idle);
            // What the server sent may be an expose, which raylib does not report: the picture is drawn again, unless
            // it is what the last drawn frame itself brought (a swap's completion events come within a few ms).
            if (sent && _clock.Elapsed.TotalSeconds - _lastDrawnAt > ExposeQuietSeconds)
                return ("window", true, idle);
        }
    }

    /// <summary>
    /// Sleeps up to the seconds (infinity: until woken) on the window's X connection, the raw clicks' connection and
    /// the wake signal; without the X connection, for a slice at most. Returns whether the window's connection brought data.
    /// </summary>
    private bool Sleep(double seconds, double slice)
    {
        bool sent;
        if (Connection() is { } connection) sent = connection.Wait(seconds, _wake.Descriptor, Input.Clicks?.Descriptor ?? -1);
        else
        {
            _wake.Wait(TimeSpan.FromSeconds(Math.Min(seconds, slice)));
            sent = false;
        }
        _wake.Reset();
        return sent;
    }

    private DisplayConnection? Connection()
    {
        if (_connectionLookedFor) return _connection;
        _connectionLookedFor = true;
        _connection = DisplayConnection.Find(_log);
        if (_connection is not null) _log.Info("Idle waits wait on the X connection");
        return _connection;
    }

    private string? WindowEvent(GameHost host, WindowActivity activity)
    {
        if (WindowShouldClose() || host.QuitRequested) return "quit";
        if (Input.TakeWaitingEvents()) return "input";
        if (IsWindowResized()) return "resize";
        if (IsWindowFocused() != activity.Focused || IsWindowMinimized() != activity.Minimised) return "focus";
        if (host.Frames.RequestedFromAnyThread) return "requested";
        return null;
    }

    /// <summary>
    /// A paused window runs no frames; it sleeps until an event or a wake signal (in slices without the X
    /// connection), and draws the scene as it stands only when its picture may be gone: when the pause began and when
    /// the window was resized.
    /// </summary>
    private void WaitWhilePaused(GameHost host, WindowActivity activity, bool pauseBegan)
    {
        if (!activity.Minimised && pauseBegan)
        {
            ShowPausedScene(host);
            return;
        }
        if (!host.QuitRequested) Sleep(double.PositiveInfinity, PausedSliceSeconds);
        PollInputEvents();
        // Clicks while paused are not the game's.
        Input.Clicks?.Forget();
        if (!activity.Minimised && IsWindowResized()) ShowPausedScene(host);
    }
}
