using System.Numerics;

namespace Vinto.Engine;

/// <summary>
/// Runs a <see cref="GameHost"/> without a window, a clock or a native library: every step is one frame of
/// <see cref="FrameTime"/> seconds, and the pointer and keys come from a <see cref="ScriptedInput"/> that goes through
/// the real hit testing (an input source given in the options is replaced by it). Tests, simulations and
/// benchmarks drive the game with it. A strict host throws from <see cref="Step"/> on an error line that was not
/// declared expected with <see cref="ExpectError"/>.
/// </summary>
public sealed class HeadlessHost
{
    private double _waitedWithoutFrame;
    private PictureFingerprint? _picture;
    private ulong _shownPicture;

    /// <param name="options">What the host is built with; its input source is replaced by the scripted one.</param>
    /// <param name="frameTime">The seconds every step lasts.</param>
    /// <param name="expectedErrors">Fragments of the error lines the run provokes on purpose, also while it is set up.</param>
    public HeadlessHost(HostOptions options, float frameTime = 1f / 60f, IEnumerable<string>? expectedErrors = null)
    {
        if (!(frameTime > 0f)) throw new ArgumentOutOfRangeException(nameof(frameTime), "A frame must last some time.");
        FrameTime = frameTime;
        Input = new ScriptedInput();
        Host = new GameHost(options with { Input = Input });
        Errors = new StrictErrors(Host.Log);
        foreach (var fragment in expectedErrors ?? []) Errors.Expect(fragment);
        Strict = StrictByDefault;
    }

    /// <summary>Whether new headless hosts start strict; a test assembly turns it on once for all its tests.</summary>
    public static bool StrictByDefault { get; set; }

    public GameHost Host { get; }
    public ScriptedInput Input { get; }
    public float FrameTime { get; }

    /// <summary>Whether an unexpected error line fails the next step.</summary>
    public bool Strict { get; set; }
    public StrictErrors Errors { get; }

    /// <summary>Declares error lines containing the fragment expected, for a test that provokes them on purpose.</summary>
    public void ExpectError(string fragment) => Errors.Expect(fragment);

    /// <summary>Throws, when strict, for the unexpected error lines written since the last check.</summary>
    public void CheckErrors()
    {
        if (Strict) Errors.ThrowIfAny();
    }

    /// <summary>Runs the frames one after the other; the audio device is updated after each, as a desktop loop does.</summary>
    public void Step(int frames = 1)
    {
        _waitedWithoutFrame = 0;
        for (var i = 0; i < frames; i++)
        {
            Host.RunFrame(FrameTime);
            Host.Audio.Update();
            if (Host.Audio is RecordingAudioDevice recording) recording.Advance(FrameTime);
            CheckErrors();
        }
    }

    /// <summary>Steps until the condition holds, at most <paramref name="maxFrames"/> frames; returns whether it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 1000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>
    /// Lets the seconds pass the way a window's loop does: a frame runs when the host needs one (see
    /// <see cref="FrameDemand"/>) or when scripted input is waiting, at least <see cref="FrameTime"/> after the last;
    /// while nothing is needed, time passes without frames and the next one covers the time waited (input that ends the
    /// wait runs in a frame of its own after it, see <see cref="GameHost.RunFrameAfterWait"/>). Frames that need
    /// not be drawn are drawn only when their picture changed. Returns the frames a window would have drawn;
    /// <see cref="FramesRun"/> counts them all.
    /// </summary>
    public int StepOnDemand(float seconds)
    {
        var picture = _picture ??= new PictureFingerprint(Host.Renderer);
        var renderer = Host.Renderer;
        Host.Renderer = picture;
        try
        {
            var drawn = 0;
            var elapsed = 0.0;
            FramesRun = 0;
            while (true)
            {
                var input = Input.HasPending(Host.Input);
                var wait = input ? 0 : Host.Frames.SecondsUntilNextFrame;
                var frameAt = Math.Max(Math.Max(FrameTime, wait), _waitedWithoutFrame);
                if (elapsed + frameAt - _waitedWithoutFrame > seconds + 1e-6)
                {
                    _waitedWithoutFrame += seconds - elapsed;
                    return drawn;
                }
                elapsed += frameAt - _waitedWithoutFrame;
                _waitedWithoutFrame = 0;
                picture.Forward = input || Host.Frames.NextFrameMustDraw;
                // Input after a wait starts its frame at the input, as a window's loop runs it.
                RunFrameOf((float)frameAt, input ? FrameTime : null);
                FramesRun++;
                if (picture.Forward)
                {
                    drawn++;
                    _shownPicture = picture.Value;
                }
                else if (picture.Value != _shownPicture)
                {
                    Host.Frames.Request("picture");
                }
            }
        }
        finally
        {
            Host.Renderer = renderer;
        }
    }

    /// <summary>The frames the last <see cref="StepOnDemand"/> ran, drawn or not.</summary>
    public int FramesRun { get; private set; }

    private void RunFrameOf(float seconds, float? inputFrameSeconds = null)
    {
        if (inputFrameSeconds is { } inputFrame) Host.RunFrameAfterWait(seconds, inputFrame);
        else Host.RunFrame(seconds);
        Host.Audio.Update();
        if (Host.Audio is RecordingAudioDevice recording) recording.Advance(seconds);
    }

    /// <summary>
    /// Steps until the condition holds, at most <paramref name="maxFrames"/> frames, first waiting before each frame
    /// (up to <paramref name="workTimeout"/>) for the tasks whose completions the frame queue awaits. Their results are
    /// then handed over in the same frames every run, however fast the worker threads are.
    /// </summary>
    public bool StepUntilWithWork(Func<bool> condition, int maxFrames = 1000, TimeSpan? workTimeout = null)
    {
        var timeout = workTimeout ?? TimeSpan.FromSeconds(20);
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Host.FrameQueue.WaitForAwaited(timeout);
            Step();
        }
        return condition();
    }

    /// <summary>Steps as many frames as it takes for the unscaled time to advance by the seconds.</summary>
    public void StepSeconds(float seconds) => Step((int)Math.Ceiling(seconds / FrameTime - 1e-4));

    public void PointerMoveTo(Vector2 canvasPoint) => Input.MoveTo(canvasPoint);
    public void PointerDown() => Input.Press();
    public void PointerUp() => Input.Release();

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in equal steps a frame each, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int moveFrames = 6)
    {
        moveFrames = Math.Max(1, moveFrames);
        PointerMoveTo(from);
        PointerDown();
        Step();
        for (var i = 1; i <= moveFrames; i++)
        {
            PointerMoveTo(i == moveFrames ? to : Vector2.Lerp(from, to, i / (float)moveFrames));
            Step();
        }
        PointerUp();
        Step();
    }

    /// <summary>Moves to the point, presses for one frame and releases there.</summary>
    public void Click(Vector2 at)
    {
        PointerMoveTo(at);
        PointerDown();
        Step();
        PointerUp();
        Step();
    }

    /// <summary>Presses the key during the next step only.</summary>
    public void PressKey(Key key) => Input.PressKey(key);

    /// <summary>Turns the mouse wheel (positive scrolls up) for the next frame.</summary>
    public void Scroll(float notches) => Input.Scroll(notches);
}
