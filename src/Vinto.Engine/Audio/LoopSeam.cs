namespace Vinto.Engine;

/// <summary>
/// How a looping clip joins its end to its start. The step from the last sample to the first is set against the
/// largest step anywhere in the loop and against the steps just before and after the seam; the bend (the change of
/// slope, which shows a kink that a step alone misses) is set against the bends near the seam.
/// </summary>
public readonly record struct LoopSeam(float SeamStep, float LargestStep, float NearbyStep, float SeamBend, float NearbyBend)
{
    /// <summary>Measures the seam; <paramref name="nearby"/> samples on each side of it count as near it.</summary>
    public static LoopSeam Of(ReadOnlySpan<float> loop, int nearby)
    {
        var n = loop.Length;
        if (n < 2 * nearby + 3) throw new ArgumentException($"a loop of {n} samples is too short to look {nearby} samples round its seam");
        var largest = 0f;
        for (var i = 1; i < n; i++)
            largest = MathF.Max(largest, MathF.Abs(loop[i] - loop[i - 1]));
        float nearbyStep = 0, nearbyBend = 0;
        for (var k = 1; k <= nearby; k++)
        {
            nearbyStep = MathF.Max(nearbyStep, MathF.Max(Step(loop, k), Step(loop, -k)));
            nearbyBend = MathF.Max(nearbyBend, MathF.Max(Bend(loop, k + 1), Bend(loop, -k)));
        }
        return new LoopSeam(Step(loop, 0), largest, nearbyStep, MathF.Max(Bend(loop, 0), Bend(loop, 1)), nearbyBend);
    }

    // Sample k of the loop played round, so the seam lies between k = -1 and k = 0.
    private static float At(ReadOnlySpan<float> loop, int k) => loop[(k % loop.Length + loop.Length) % loop.Length];

    private static float Step(ReadOnlySpan<float> loop, int k) => MathF.Abs(At(loop, k) - At(loop, k - 1));

    private static float Bend(ReadOnlySpan<float> loop, int k) =>
        MathF.Abs(At(loop, k) - 2 * At(loop, k - 1) + At(loop, k - 2));

    /// <summary>
    /// The seam is heard as neither a jump nor a kink: its step is no larger than the largest step in the loop nor
    /// than the steps near it, and its bend no larger than the bends near it.
    /// </summary>
    public bool IsSmooth => SeamStep <= LargestStep && SeamStep <= NearbyStep && SeamBend <= NearbyBend;
}
