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
