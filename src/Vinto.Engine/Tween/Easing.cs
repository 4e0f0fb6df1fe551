/*
 * Turns the linear progress of one play into the share of a tween's change to apply, keeping no
 * state; Tween.Advance passes progress already reversed for a backwards play, while Tween.Finish
 * skips the curves and applies 0 or 1 itself.
 */
namespace Vinto.Engine;

/// <summary>The formulas of the <see cref="Ease"/> curves. Every curve gives 0 at 0 and 1 at 1; the Back curves overshoot in between.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float BackInOut = BackOvershoot * 1.525f;

    public static float Evaluate(Ease ease, float t)
    {
        // Clamps progress and returns exact ends, which rounding in the formulas could miss.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // Where a curve switches formula at 0.5, both halves must meet there or the value jumps:
        // InOutQuad gives 2 * 0.25 and 1 - 1 / 2. Results may leave [0, 1]: InBack is about -0.088
        // at 0.5. Linear takes the default arm.
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Square(-2f * t + 2f) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InBack => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
            Ease.OutBack => 1f + (BackOvershoot + 1f) * Cube(t - 1f) + BackOvershoot * Square(t - 1f),
            Ease.InOutBack => t < 0.5f
                ? Square(2f * t) * ((BackInOut + 1f) * 2f * t - BackInOut) / 2f
                : (Square(2f * t - 2f) * ((BackInOut + 1f) * (t * 2f - 2f) + BackInOut) + 2f) / 2f,
            _ => t,
        };
    }

    private static float Square(float x) => x * x;
    /// <summary>
    /// Keeps the sign of x, which OutBack needs since it passes t - 1, below 0.
    /// </summary>
    private static float Cube(float x) => x * x * x;
}
