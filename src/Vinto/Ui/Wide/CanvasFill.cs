using System.Numerics;
using Vinto.Engine;

namespace Vinto.Ui;

/// <summary>A box built over the whole portrait canvas (a background, a panel's shade): it covers the whole canvas of either shape.</summary>
public sealed class CanvasFill : Component
{
    public static bool Covers(Vector2 position, Vector2 size) => position == BoardLayout.CanvasCentre && size == BoardLayout.Canvas;

    public void Fit(Vector2 canvas)
    {
        Transform.Position = new Vector3(canvas / 2, Transform.Position.Z);
        var scale = Transform.LossyScale;
        Transform.SizeDelta = canvas / new Vector2(scale.X == 0 ? 1 : scale.X, scale.Y == 0 ? 1 : scale.Y);
    }
}
