using System.Numerics;

namespace Vinto.Engine;

public readonly record struct RaycastHit2D(BoxCollider2D Collider, float Distance, Vector2 Point);

/// <summary>The 2D physics world of one host: box colliders and rays against them.</summary>
public sealed class Physics2D
{
    private readonly List<BoxCollider2D> _colliders = [];

    internal void Add(BoxCollider2D collider) => _colliders.Add(collider);
    internal void RemoveDestroyed() => _colliders.RemoveAll(c => c.IsDestroyed);

    /// <summary>The nearest hit along the ray, or null. A ray that starts inside a box hits it at distance 0.</summary>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float maxDistance = float.PositiveInfinity)
    {
        RaycastHit2D? best = null;
        foreach (var hit in RaycastAll(origin, direction, maxDistance))
            if (best is null || hit.Distance < best.Value.Distance) best = hit;
        return best;
    }

    /// <summary>
    /// Every box the ray touches, nearest first; boxes at the same distance in the order they were added.
    /// A zero direction asks for the boxes that contain the origin (each at distance 0).
    /// </summary>
    public List<RaycastHit2D> RaycastAll(Vector2 origin, Vector2 direction, float maxDistance = float.PositiveInfinity)
    {
        var hits = new List<RaycastHit2D>();
        var dir = direction == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(direction);
        foreach (var collider in _colliders)
        {
            if (!collider.IsActiveAndEnabled) continue;
            if (Intersect(collider.WorldBounds, origin, dir) is { } distance && distance <= maxDistance)
                hits.Add(new RaycastHit2D(collider, distance, origin + dir * distance));
        }
        return hits.OrderBy(h => h.Distance).ToList();
    }

    private static float? Intersect(RectF box, Vector2 origin, Vector2 dir)
    {
        if (box.Contains(origin)) return 0f;
        if (dir == Vector2.Zero) return null;
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        if (!Slab(origin.X, dir.X, box.X, box.Right, ref tMin, ref tMax)) return null;
        if (!Slab(origin.Y, dir.Y, box.Y, box.Top, ref tMin, ref tMax)) return null;
        return tMin >= 0 && tMin <= tMax ? tMin : null;
    }

    private static bool Slab(float o, float d, float min, float max, ref float tMin, ref float tMax)
    {
        if (d == 0) return o >= min && o <= max;
        var t1 = (min - o) / d;
        var t2 = (max - o) / d;
        if (t1 > t2) (t1, t2) = (t2, t1);
        tMin = Math.Max(tMin, t1);
        tMax = Math.Min(tMax, t2);
        return tMin <= tMax;
    }
}
