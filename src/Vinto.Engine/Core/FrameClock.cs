namespace Vinto.Engine;

/// <summary>The host's clock. Advanced once per frame by the host; scaled values follow <see cref="TimeScale"/>.</summary>
public sealed class FrameClock
{
    /// <summary>
    /// The longest frame a running window loop gives: a longer one (a stall, a debugger) is counted as this long, so
    /// nothing jumps. Only the frame after an idle wait, which covers all the time waited, is longer.
    /// </summary>
    public const float LongestRunningFrame = 0.1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    /// <summary>Scaled seconds since the host started.</summary>
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    /// <summary>Number of the current frame; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = Math.Max(0f, unscaledDelta);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
    }
}
