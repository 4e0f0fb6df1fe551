using System.Numerics;
using Vinto.Engine;

namespace Vinto.Ui;

/// <summary>
/// A group that <see cref="WideLayout"/> moves as a whole: it remembers where it was built on the portrait canvas and
/// where that point lies now, so that what is built inside it later is placed by its portrait coordinates too.
/// </summary>
public sealed class WideGroup : Component
{
    private Vector2 _portraitAt;
    private Vector2? _wideAt;
    private Vector2 _at;
    private float _scale = 1;

    /// <summary>The scale the group is drawn at (1 on the portrait canvas and for a group placed at its own size).</summary>
    public float Scale => _scale;

    internal void Begin(Vector2? wideAt)
    {
        var p = Transform.Position;
        _portraitAt = _at = new Vector2(p.X, p.Y);
        _scale = 1;
        _wideAt = wideAt;
    }

    /// <summary>Where the point of the portrait canvas lies now, for the group's children.</summary>
    public Vector2 Map(Vector2 portrait) => _at + _scale * (portrait - _portraitAt);

    /// <summary>The point of the portrait canvas that lies at <paramref name="world"/> now.</summary>
    public Vector2 Unmap(Vector2 world) => _portraitAt + (world - _at) / _scale;

    internal void Apply(Vector2 canvas)
    {
        var (at, scale) = Target(canvas);
        // A group a component has moved since (a hint that follows a slot) keeps its place within the layout.
        var p = Transform.Position;
        var design = _portraitAt + (new Vector2(p.X, p.Y) - _at) / _scale;
        var moved = at + scale * (design - _portraitAt);
        Transform.Position = new Vector3(moved, p.Z);
        if (scale != _scale) Transform.LocalScale *= scale / _scale;
        (_at, _scale) = (at, scale);
    }

    private (Vector2 At, float Scale) Target(Vector2 canvas)
    {
        if (!WideLayout.IsWideCanvas(canvas)) return (_portraitAt, 1);
        if (_wideAt is { } wideAt) return (wideAt, 1);
        var scale = canvas.Y / BoardLayout.Canvas.Y;
        return (canvas / 2 + scale * (_portraitAt - BoardLayout.CanvasCentre), scale);
    }
}
