namespace Vinto.Engine;

/// <summary>What a resumable task can yield. Yielding null waits one frame; yielding an IEnumerator runs it as a sub-task.</summary>
public abstract class Wait
{
    /// <summary>Resumes after the frame has been drawn, in the same frame.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Resumes once the scaled time has advanced by the given seconds.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds);

    /// <summary>Resumes once the unscaled time has advanced by the given seconds.</summary>
    public static Wait UnscaledSeconds(float seconds) => new UnscaledSecondsWait(seconds);

    /// <summary>Resumes in the first later frame in which the condition holds; it is looked at every frame, so frames keep coming.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    /// <summary>
    /// Resumes in the first later frame in which the condition holds, but keeps no frames coming while it waits: what
    /// makes the condition true must ask for a frame (input does; another thread calls <see cref="FrameDemand.RequestFromAnyThread"/>).
    /// </summary>
    public static Wait When(Func<bool> condition) => new WhenWait(condition, null);

    /// <summary>
    /// As <see cref="When(Func{bool})"/>, but resumes at the latest once the scaled time has advanced by the seconds,
    /// a due time the host wakes for.
    /// </summary>
    public static Wait When(Func<bool> condition, float timeoutSeconds) => new WhenWait(condition, timeoutSeconds);

    /// <summary>Resumes in the first later frame with input (a pointer move or press, a key); keeps no frames coming.</summary>
    public static readonly Wait ForInput = new InputWait();

    internal sealed class EndOfFrameWait : Wait;

    internal sealed class SecondsWait(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }

    internal sealed class UnscaledSecondsWait(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }

    internal class UntilWait(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }

    internal sealed class WhenWait(Func<bool> condition, float? timeout) : UntilWait(condition)
    {
        public float? Timeout { get; } = timeout;
    }

    internal sealed class InputWait : Wait;
}
