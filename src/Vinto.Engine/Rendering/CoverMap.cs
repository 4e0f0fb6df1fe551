using System.Numerics;

namespace Vinto.Engine;

/// <summary>
/// Which drawn objects lie wholly under an opaque rectangle drawn after them: walks the scene in the renderer's
/// order once per frame, when first asked, and keeps each object's drawn bounds and the opaque plain rectangles
/// (an image without a sprite, at full alpha, not turned and not in a button's moving look). Conservative: an object
/// that draws nothing, or that the walk did not reach, is never hidden.
/// </summary>
internal sealed class CoverMap(GameHost host)
{
    /// <summary>Drawing can reach a little past the layout rectangle (text, anti-aliased edges).</summary>
    private const float Slack = 2f;

    private readonly Dictionary<GameObject, Entry> _entries = [];
    private readonly List<Cover> _covers = [];
    private long _builtInFrame = -1;
    private int _index;

    private readonly record struct Entry(int First, int Last, RectF Bounds, bool Draws);

    private readonly record struct Cover(int Index, RectF Rect);

    /// <summary>Whether everything the object and its children draw is under an opaque rectangle drawn later.</summary>
    public bool Hides(GameObject go)
    {
        if (_builtInFrame != host.Time.FrameCount) Build();
        if (!_entries.TryGetValue(go, out var entry) || !entry.Draws) return false;
        foreach (var cover in _covers)
            if (cover.Index > entry.Last && Contains(cover.Rect, entry.Bounds)) return true;
        return false;
    }

    private void Build()
    {
        _builtInFrame = host.Time.FrameCount;
        _entries.Clear();
        _covers.Clear();
        _index = 0;
        if (host.Scenes.ActiveScene is { } scene)
            for (var i = 0; i < scene.Roots.Count; i++)
                Visit(scene.Roots[i], 1f, 1f);
        var persistent = host.Scenes.Persistent;
        for (var i = 0; i < persistent.Count; i++)
            Visit(persistent[i], 1f, 1f);
    }

    /// <summary>Walks as <see cref="SceneRenderer"/> draws; <paramref name="growth"/> bounds a button look's scale above.</summary>
    private (RectF Bounds, bool Draws) Visit(GameObject go, float alpha, float growth)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return (default, false);
        if (go.GetComponent<CanvasGroup>() is { Enabled: true } group) alpha *= group.Alpha;
        var button = go.GetComponent<Button>();
        var looked = button is { Enabled: true } && !ButtonLook.IsPlain(button);
        if (looked)
        {
            alpha *= ButtonLook.Alpha(button!);
            growth *= 1f + MathF.Max(0f, button!.HoverGrowth);
        }
        if (alpha <= 0.001f) return (default, false);

        var index = _index++;
        var transform = go.Transform;
        var rect = Abs(transform.WorldRect);
        var (bounds, draws) = (default(RectF), false);
        foreach (var c in go.Components)
        {
            if (c is Graphic { Enabled: true } graphic)
            {
                if (growth == 1f && graphic is Image { Sprite: null } plain && plain.Color.A * alpha >= 0.999f && transform.LocalRotation % 360f == 0f)
                    _covers.Add(new Cover(index, Inset(rect, plain.CornerRadius * (1 - MathF.Sqrt(0.5f)))));
                (bounds, draws) = (Union(bounds, draws, Drawn(go, rect, growth)), true);
            }
            else if (c is Outline { Enabled: true })
            {
                (bounds, draws) = (Union(bounds, draws, Drawn(go, rect, growth)), true);
            }
        }
        foreach (var child in transform.Children)
        {
            var (childBounds, childDraws) = Visit(child.GameObject, alpha, growth);
            if (childDraws) (bounds, draws) = (Union(bounds, draws, childBounds), true);
        }
        _entries[go] = new Entry(index, _index - 1, bounds, draws);
        return (bounds, draws);
    }

    /// <summary>
    /// The object's own drawing: its rectangle turned any way (a turn held still under a cover must not have been
    /// about to show), with its outlines, its shadow and a look's growth.
    /// </summary>
    private static RectF Drawn(GameObject go, RectF rect, float growth)
    {
        var size = new Vector2(new Vector2(rect.Width, rect.Height).Length() * growth);
        var grow = Slack;
        if (go.GetComponent<Outline>() is { Enabled: true } outline) grow += outline.Width * growth;
        if (go.GetComponent<Shadow>() is { Enabled: true } shadow) grow += shadow.EffectDistance.Length() * 1.5f * growth;
        return RectF.FromCenter(rect.Center, size + new Vector2(2 * grow));
    }

    private static RectF Abs(RectF r) =>
        RectF.FromCenter(r.Center, new Vector2(MathF.Abs(r.Width), MathF.Abs(r.Height)));

    private static RectF Inset(RectF r, float by) => new(r.X + by, r.Y + by, r.Width - 2 * by, r.Height - 2 * by);

    private static RectF Union(RectF a, bool hasA, RectF b)
    {
        if (!hasA) return b;
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Top, b.Top) - y);
    }

    private static bool Contains(RectF outer, RectF inner) =>
        outer.Width > 0 && outer.Height > 0 && inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Top <= outer.Top;
}
