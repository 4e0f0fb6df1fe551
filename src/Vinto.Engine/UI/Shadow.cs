using System.Numerics;

namespace Vinto.Engine;

/// <summary>Draws the object's graphics once more, offset and in the shadow colour, beneath them.</summary>
public sealed class Shadow : Component
{
    public Color EffectColor { get; set; } = new(0, 0, 0, 0.35f);
    /// <summary>Offset in canvas units; y-up, so a negative y casts downwards.</summary>
    public Vector2 EffectDistance { get; set; } = new(0, -6);
}
