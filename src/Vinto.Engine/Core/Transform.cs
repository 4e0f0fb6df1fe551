using System.Numerics;

namespace Vinto.Engine;

/// <summary>
/// Position, scale and layout size of an object in the y-up canvas space. Rotation is local only and
/// affects drawing; world position composes translation and scale through the parents.
/// Children keep their sibling order: it is the draw order and the hit order.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public ListView<Transform> Children => new(_children);
    public int ChildCount => _children.Count;

    public Vector3 LocalPosition { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;
    /// <summary>Counter-clockwise rotation in degrees around the object's centre.</summary>
    public float LocalRotation { get; set; }
    /// <summary>Width and height of the layout rectangle, centred on the position.</summary>
    public Vector2 SizeDelta { get; set; }

    public Vector3 LossyScale => Parent is null ? LocalScale : Parent.LossyScale * LocalScale;

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Parent.Position + Parent.LossyScale * LocalPosition;
        set => LocalPosition = Parent is null ? value : (value - Parent.Position) / NonZero(Parent.LossyScale);
    }

    /// <summary>The layout rectangle in canvas space, scaled by the lossy scale.</summary>
    public RectF WorldRect
    {
        get
        {
            var scale = LossyScale;
            var p = Position;
            return RectF.FromCenter(new Vector2(p.X, p.Y), SizeDelta * new Vector2(scale.X, scale.Y));
        }
    }

    /// <summary>The layout rectangle's own size, unscaled, as a rect around the local origin.</summary>
    public RectF Rect => RectF.FromCenter(Vector2.Zero, SizeDelta);

    public Transform? Find(string name) => _children.FirstOrDefault(c => c.GameObject.Name == name);

    /// <summary>The place among the siblings; for a root, among the roots of its scene (or the persistent roots).</summary>
    public int GetSiblingIndex()
    {
        if (Parent is not null) return Parent._children.IndexOf(this);
        var roots = GameObject.Scene?.Roots ?? GameObject.Host.Scenes.Persistent;
        for (var i = 0; i < roots.Count; i++)
            if (roots[i] == GameObject) return i;
        return 0;
    }

    /// <summary>Moves the object to the end of its siblings, so it is drawn on top of them and hit first.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves the object to the index among its siblings, clamped to the valid range.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is not null)
        {
            Move(Parent._children, this, index);
            return;
        }
        var go = GameObject;
        if (go.Scene is { } scene) scene.MoveRoot(go, index);
        else if (go.Host.Scenes.Persistent.Contains(go)) Move(go.Host.Scenes.Persistent, go, index);
    }

    private static void Move<T>(List<T> list, T item, int index)
    {
        if (!list.Remove(item)) return;
        list.Insert(Math.Clamp(index, 0, list.Count), item);
    }

    /// <summary>Re-parents the object; by default it keeps its world position and scale.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become its own descendant.");

        var worldPos = Position;
        var worldScale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;
        var oldParent = Parent;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        GameObject.OnParentChanged(oldParent);
        if (worldPositionStays)
        {
            LocalScale = parent is null ? worldScale : worldScale / NonZero(parent.LossyScale);
            Position = worldPos;
        }
        GameObject.ActiveChanged(wasActive);
    }

    /// <summary>Detaches a destroyed object without the activation bookkeeping of a normal re-parent.</summary>
    internal void SetParentForRemoval()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.Parent)
            if (p == other) return true;
        return false;
    }

    private static Vector3 NonZero(Vector3 v) =>
        new(v.X == 0 ? 1 : v.X, v.Y == 0 ? 1 : v.Y, v.Z == 0 ? 1 : v.Z);
}
