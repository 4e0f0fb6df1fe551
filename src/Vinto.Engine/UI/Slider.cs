namespace Vinto.Engine;

/// <summary>A horizontal bar between a minimum and a maximum; the fill object's width follows the value.</summary>
public sealed class Slider : Component
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    /// <summary>The object whose width shows the value, left-aligned inside this slider's rectangle.</summary>
    public Transform? FillRect { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, MinValue, Math.Max(MinValue, MaxValue));
            _value = WholeNumbers ? MathF.Round(v) : v;
        }
    }

    public float NormalizedValue => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;

    protected internal override void Update() => UpdateFill();

    internal void UpdateFill()
    {
        if (FillRect is null) return;
        var size = Transform.SizeDelta;
        var width = size.X * NormalizedValue;
        FillRect.SizeDelta = new System.Numerics.Vector2(width, size.Y);
        FillRect.LocalPosition = new System.Numerics.Vector3(-size.X / 2 + width / 2, 0, 0);
    }
}
