using System.Numerics;

namespace Vinto.Engine;

/// <summary>
/// A spring-like offset around an anchor (the value read at the start) that always returns to it: the value swings
/// <see cref="Vibrato"/> times towards and away from anchor + punch; the first swing reaches the full punch and the
/// following ones fade linearly to nothing. Linear easing by default.
/// </summary>
public sealed class PunchTween : Tween
{
    private readonly Func<Vector3> _read;
    private readonly Action<Vector3> _write;

    public PunchTween(GameObject target, Func<Vector3> read, Action<Vector3> write, Vector3 punch, float duration, int vibrato = 10)
        : base(target, duration)
    {
        _read = read;
        _write = write;
        Punch = punch;
        Vibrato = Math.Max(1, vibrato);
        SetEase(Ease.Linear);
    }

    public Vector3 Punch { get; }
    public int Vibrato { get; }
    public Vector3 Anchor { get; private set; }

    /// <summary>The share of the punch applied at a point of the play; 0 at both ends.</summary>
    public static float Curve(float progress, int vibrato)
    {
        if (progress <= 0f || progress >= 1f) return 0f;
        var firstPeak = 0.5f / vibrato;
        var amplitude = progress <= firstPeak ? 1f : (1f - progress) / (1f - firstPeak);
        return MathF.Sin(MathF.PI * vibrato * progress) * amplitude;
    }

    protected override void Begin() => Anchor = _read();

    protected override void Apply(float progress) =>
        _write(progress is 0f or 1f ? Anchor : Anchor + Punch * Curve(progress, Vibrato));
}
