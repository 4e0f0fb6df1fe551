/*
 * Filters one audio stream in place: each Process call reads and then rewrites the two state
 * fields, so samples must arrive in order and a copy of the struct carries on separately.
 */
namespace Vinto.Ui.Sound;

/// <summary>A stable two-pole state-variable filter whose cutoff may change every sample.</summary>
internal struct StateVariableFilter(FilterKind kind, float q)
{
    private float _ic1;
    private float _ic2;

    public float Process(float input, float cutoff, int rate)
    {
        // The upper clamp keeps the tangent's argument at or below 0.45π, short of its pole at
        // π/2.
        var g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 10f, rate * 0.45f) / rate);
        var k = 1f / q;
        var a1 = 1f / (1f + g * (g + k));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = input - _ic2;
        var v1 = a1 * _ic1 + a2 * v3;
        var v2 = _ic2 + a2 * _ic1 + a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        return kind switch
        {
            FilterKind.LowPass => v2,
            FilterKind.BandPass => v1,
            _ => input - k * v1 - v2,
        };
    }
}
