using System.Numerics;

namespace Vinto.Engine;

/// <summary>A vector (a position or a scale) that goes from the value read at the start to an end value.</summary>
public sealed class Vector3Tween : Tween
{
    private readonly Func<Vector3> _read;
    private readonly Action<Vector3> _write;
    private Vector3 _start;

    public Vector3Tween(GameObject target, Func<Vector3> read, Action<Vector3> write, Vector3 end, float duration)
        : base(target, duration)
    {
        _read = read;
        _write = write;
        End = end;
    }

    public Vector3 End { get; }
    public Vector3 Start => _start;

    protected override void Begin() => _start = _read();

    protected override void Apply(float progress) =>
        _write(progress == 0f ? _start : progress == 1f ? End : _start + (End - _start) * progress);
}
