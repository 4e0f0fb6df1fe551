namespace Vinto.Engine;

/// <summary>A float that goes from the value read at the start to an end value.</summary>
public sealed class FloatTween : Tween
{
    private readonly Func<float> _read;
    private readonly Action<float> _write;
    private float _start;

    public FloatTween(GameObject target, Func<float> read, Action<float> write, float end, float duration)
        : base(target, duration)
    {
        _read = read;
        _write = write;
        End = end;
    }

    public float End { get; }

    protected override void Begin() => _start = _read();

    protected override void Apply(float progress) =>
        _write(progress == 0f ? _start : progress == 1f ? End : _start + (End - _start) * progress);
}
