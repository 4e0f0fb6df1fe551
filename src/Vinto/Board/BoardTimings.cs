namespace Vinto.Board;

/// <summary>The board's timings in seconds, which the mode's scene sets.</summary>
public sealed class BoardTimings
{
    /// <summary>Each merge check waits twice this long before it looks at the neighbours.</summary>
    public float waitForCheckingSeconds = 0.05f;
    /// <summary>The delay from a merge check's match to the centre's growth, and the length of the merge slide.</summary>
    public float ReachBoomTime = 0.2f;
    /// <summary>The length of the other next tile's move to the first place and of a discarded tile's flight to the bin.</summary>
    public float ReachTargetTime = 0.2f;
    /// <summary>How long the merging tiles flash before they slide.</summary>
    public float flashTime = 0.1f;

    /// <summary>The share of their designed time the board's motions and the waits between them take (fast motion halves it).</summary>
    public float MotionTimeScale = 1f;
    /// <summary>Reduced motion: tiles neither slide, scale nor fly; they appear and go in place with a short fade.</summary>
    public bool ReducedMotion;

    /// <summary>The board's motions at the share of their time; every wait between them scales alike, so the order of events stays.</summary>
    public void ApplyMotion(float timeScale, bool reduced)
    {
        MotionTimeScale = timeScale;
        ReducedMotion = reduced;
        waitForCheckingSeconds *= timeScale;
        ReachBoomTime *= timeScale;
        ReachTargetTime *= timeScale;
        flashTime *= timeScale;
    }
}
