namespace Vinto.Engine;

/// <summary>
/// Decides when the next frame is needed, so a window loop can sleep while nothing changes. A frame is needed, and
/// drawn, at once after input, while a tween runs, while a task waits frame by frame (a null yield, an end-of-frame or
/// condition wait) and while a component asks for frames (<see cref="Request(Component?)"/>). After a scene load, a
/// start, a removal, a resumed task or a fired call, and for a few settling frames after any of these, a frame runs
/// at once but is drawn only when its picture changed (see <see cref="PictureFingerprint"/>). Otherwise the next
/// frame is due when a task's timed wait ends, a delayed call fires or a component's wake-up comes
/// (<see cref="WakeIn"/>), again drawn only when the picture changed; with none of them, only input wakes the game.
/// A headless host steps every frame as before; <see cref="HeadlessHost.StepOnDemand"/> counts what a window would draw.
/// </summary>
public sealed class FrameDemand
{
    /// <summary>Frames run after the last busy one, for components that react to a change a frame late.</summary>
    public const int SettleFrames = 2;

    private readonly GameHost _host;
    private readonly CoverMap _covers;
    private int _requestedFromAnyThread;
    private string? _requestedBy;
    private double _wakeAt = double.PositiveInfinity;
    private string? _wakeBy;
    // A string, or the task that keeps frames coming (named only when a trace asks, so a frame allocates nothing).
    private object? _busy = "start";
    private bool _mustDraw = true;
    private int _settleLeft = SettleFrames - 1;
    private bool _inFrame;
    private bool _requestedBetweenFrames;
    private bool _wokenFromOutside;
    private string? _woken;

    internal FrameDemand(GameHost host)
    {
        _host = host;
        _covers = new CoverMap(host);
    }

    /// <summary>Asks for the next frame: called each frame while something moves or counts down frame by frame.</summary>
    public void Request(Component? by = null) => Request(by?.GetType().Name ?? "requested");

    /// <summary>
    /// Asks for the next frame for a motion that only changes the component's picture in place (a turn, a pulse, a
    /// fade), and returns true; or returns false, asking nothing, while an opaque rectangle drawn above hides all
    /// the object draws. The caller then holds its picture still (a hidden change still alters the frame's
    /// fingerprint) and moves on when a frame runs for another reason, the cover closing among them. Game logic
    /// that must go on behind a cover asks with <see cref="Request(Component?)"/>.
    /// </summary>
    public bool RequestForLook(Component by)
    {
        if (Hides(by)) return false;
        Request(by);
        return true;
    }

    /// <summary>Whether an opaque rectangle drawn above hides everything the component's object and its children draw.</summary>
    public bool Hides(Component by) => _covers.Hides(by.GameObject);

    /// <summary>Asks for the next frame, drawn, for the reason given (shown in traces).</summary>
    public void Request(string reason)
    {
        _requestedBy ??= reason;
        if (!_inFrame) _requestedBetweenFrames = true;
    }

    /// <summary>Asks for a frame from another thread (a finished download, a posted completion); safe on any thread.</summary>
    public void RequestFromAnyThread()
    {
        Interlocked.Exchange(ref _requestedFromAnyThread, 1);
        RequestedFromAnotherThread?.Invoke();
    }

    /// <summary>Raised on the requesting thread by <see cref="RequestFromAnyThread"/>: a waiting window loop wakes on it.</summary>
    public event Action? RequestedFromAnotherThread;

    /// <summary>Whether a frame was asked for from another thread since the last frame began.</summary>
    public bool RequestedFromAnyThread => Volatile.Read(ref _requestedFromAnyThread) != 0;

    /// <summary>Asks for a frame once the scaled time has advanced by the seconds; asked again each frame while it waits.</summary>
    public void WakeIn(float seconds, Component? by = null)
    {
        var scale = _host.Time.TimeScale;
        if (scale > 0f) WakeAtUnscaled(_host.Time.UnscaledTime + Math.Max(0f, seconds) / scale, by);
    }

    /// <summary>Asks for a frame when the unscaled time reaches the value; asked again each frame while it waits.</summary>
    public void WakeAtUnscaled(double unscaledTime, Component? by = null)
    {
        if (unscaledTime >= _wakeAt) return;
        _wakeAt = unscaledTime;
        _wakeBy = by?.GetType().Name ?? "wake-up";
    }

    /// <summary>The unscaled time of the last frame with input (pointer or keys); negative before any.</summary>
    public double LastInputAt { get; private set; } = double.NegativeInfinity;

    /// <summary>Unscaled seconds from the last frame's time until the next frame is needed: 0 for at once, infinity for input only.</summary>
    public double SecondsUntilNextFrame => Next().Seconds;

    /// <summary>Whether the next frame must be drawn whatever it shows; otherwise only a changed picture is drawn.</summary>
    public bool NextFrameMustDraw => BusyNow() is not null || (_busy is not null && _mustDraw);

    /// <summary>
    /// Why the next frame is needed, for traces: "input", "tween", "task NAME", "call NAME", "scene", a component's
    /// type, "settle". A waiting loop woken by an event says so through <see cref="Woken"/>.
    /// </summary>
    public string Reason => _woken ?? Describe(Next().Reason) ?? "input";

    private static string? Describe(object? reason) => reason is TaskHandle task ? task.Label : (string?)reason;

    /// <summary>Marks what woke a waiting loop for the frame about to run.</summary>
    public void Woken(string reason) => _woken = reason;

    internal void BeginFrame()
    {
        _inFrame = true;
        // A frame asked for from outside the frames settles like one after input.
        _wokenFromOutside = _requestedBetweenFrames || Interlocked.Exchange(ref _requestedFromAnyThread, 0) != 0;
        _requestedBetweenFrames = false;
        _requestedBy = null;
        _wakeAt = double.PositiveInfinity;
        _wakeBy = null;
        _woken = null;
    }

    /// <summary>Called at the end of a frame: whether objects started, loaded or went away, or tasks and calls ran in it.</summary>
    internal void EndFrame(bool changed)
    {
        _inFrame = false;
        if (_host.Input.HadActivity) LastInputAt = _host.Time.UnscaledTime;
        // A button held still asks for no frames: what it drives asks for its own while it moves (a glide, a blend).
        var input = _host.Input.HadChange;
        var live = BusyNow();
        _busy = input ? "input" : _wokenFromOutside ? "requested" : live;
        // A frame with input or asked for from outside is drawn; the one after it only when it shows something new.
        _mustDraw = live is not null;
        if (_busy is null && changed) _busy = "scene";
        // The frame after a busy one is the first settling frame.
        if (_busy is not null) _settleLeft = SettleFrames - 1;
        else if (_settleLeft > 0)
        {
            _settleLeft--;
            _busy = "settle";
        }
    }

    private (double Seconds, object? Reason) Next()
    {
        if ((_busy ?? BusyNow()) is { } busy) return (0, busy);
        var (at, by) = (_wakeAt, _wakeBy);
        if (_host.Tasks.NextDue() is { } due && due.At < at) (at, by) = due;
        return (Math.Max(0, at - _host.Time.UnscaledTime), by);
    }

    /// <summary>What needs a frame right now, whatever the last frame saw; null for nothing.</summary>
    private object? BusyNow()
    {
        if (_requestedBy is not null) return _requestedBy;
        if (RequestedFromAnyThread) return "requested";
        if (_host.Tweens.AnyActive) return "tween";
        if (_host.Tasks.WaitingFrameByFrame() is { } task) return task;
        return null;
    }
}
