using System.Numerics;

namespace Vinto.Engine;

/// <summary>An axis-aligned box centred on the object (plus offset), sized in local units and scaled with the object.</summary>
public sealed class BoxCollider2D : Component
{
    public Vector2 Size { get; set; } = new(1, 1);
    public Vector2 Offset { get; set; }

    public RectF WorldBounds
    {
        get
        {
            var scale = Transform.LossyScale;
            var p = Transform.Position;
            var center = new Vector2(p.X + Offset.X * scale.X, p.Y + Offset.Y * scale.Y);
            return RectF.FromCenter(center, Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
        }
    }
}
