using System.Numerics;

namespace Vinto.Engine;

/// <summary>
/// Runs a <see cref="GameHost"/> without a window, a clock or a native library: every step is one frame of
/// <see cref="FrameTime"/> seconds, and the pointer and keys come from a <see cref="ScriptedInput"/> that goes through
/// the real hit testing (an input source given in the options is replaced by it). Tests, simulations and
/// benchmarks drive the game with it.
/// </summary>
public sealed class HeadlessHost
{
    private double _waitedWithoutFrame;
    private PictureFingerprint? _picture;
    private ulong _shownPicture;

    public HeadlessHost(HostOptions options, float frameTime = 1f / 60f)
    {
        if (!(frameTime > 0f)) throw new ArgumentOutOfRangeException(nameof(frameTime), "A frame must last some time.");
        FrameTime = frameTime;
        Input = new ScriptedInput();
        Host = new GameHost(options with { Input = Input });
    }

    public GameHost Host { get; }
    public ScriptedInput Input { get; }
    public float FrameTime { get; }

    /// <summary>Runs the frames one after the other; the audio device is updated after each, as a desktop loop does.</summary>
    public void Step(int frames = 1)
    {
        _waitedWithoutFrame = 0;
        for (var i = 0; i < frames; i++)
        {
            Host.RunFrame(FrameTime);
            Host.Audio.Update();
            if (Host.Audio is RecordingAudioDevice recording) recording.Advance(FrameTime);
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
    /// while nothing is needed, time passes without frames and the next one covers the time waited. Frames that need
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
                RunFrameOf((float)frameAt);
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

    private void RunFrameOf(float seconds)
    {
        Host.RunFrame(seconds);
        Host.Audio.Update();
        if (Host.Audio is RecordingAudioDevice recording) recording.Advance(seconds);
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
}
