using System.Numerics;
using Vinto.Engine;

namespace Vinto.Ui;

/// <summary>
/// Lays the game out for the canvas's shape. Every builder places its objects on the portrait canvas
/// (<see cref="BoardLayout.Canvas"/>). On the wide canvas the registered groups move as a whole: the board screen's
/// groups to places of their own at their own size, and portrait content (the menus, the panels, the service screens)
/// into a column in the middle, scaled to the canvas's height as the portrait canvas is to the window's. The fills of
/// the whole canvas (a background, the shade behind a panel) reach its edges in either shape. When the host's canvas
/// changes, every group is laid out again; objects built later inside a group land where the group now is.
/// </summary>
public sealed class WideLayout
{
    /// <summary>The canvas of a window wide enough for the wide layout: 16:9, a little taller than the board.</summary>
    public static readonly Vector2 WideCanvas = new(1536, 864);

    private readonly GameHost _host;
    private readonly List<WideGroup> _groups = [];
    private readonly List<(GameObject Object, bool Wide)> _shapeOnly = [];

    private WideLayout(GameHost host)
    {
        _host = host;
        host.CanvasSizeChanged += Apply;
    }

    public static WideLayout Of(GameHost host) => host.Services.GetOrAdd(() => new WideLayout(host));

    public static bool IsWideCanvas(Vector2 canvas) => canvas.X > canvas.Y;

    public bool IsWide => IsWideCanvas(_host.CanvasSize);

    /// <summary>On the wide canvas the group's portrait position goes to <paramref name="wideAt"/>, and the group keeps its size.</summary>
    public WideGroup Place(GameObject group, Vector2 wideAt) => Add(group, wideAt);

    /// <summary>Moves each object by the same step on the wide canvas, as one group.</summary>
    public void Shift(Vector2 step, params GameObject?[] objects)
    {
        foreach (var go in objects)
            if (go is not null) Place(go, Flat(go.Transform.Position) + step);
    }

    /// <summary>Portrait content: on the wide canvas its portrait canvas becomes a column in the middle, as tall as the canvas.</summary>
    public WideGroup Column(GameObject group)
    {
        var p = group.Transform.Position;
        if (group.GetComponent<CanvasFill>() is null && group.GetComponent<Image>() is not null && CanvasFill.Covers(new Vector2(p.X, p.Y), group.Transform.SizeDelta))
            group.AddComponent<CanvasFill>();
        return Add(group, null);
    }

    /// <summary>The object shows only on the canvas of one shape (a spot that has a counterpart in the other).</summary>
    public void ShowIn(GameObject go, bool wide)
    {
        _shapeOnly.Add((go, wide));
        go.SetActive(IsWide == wide);
    }

    private WideGroup Add(GameObject go, Vector2? wideAt)
    {
        var group = go.GetComponent<WideGroup>() ?? go.AddComponent<WideGroup>();
        group.Begin(wideAt);
        _groups.Add(group);
        group.Apply(_host.CanvasSize);
        FitFills(go, _host.CanvasSize);
        return group;
    }

    private void Apply()
    {
        _groups.RemoveAll(g => g.IsDestroyed);
        _shapeOnly.RemoveAll(s => s.Object.IsDestroyed);
        var canvas = _host.CanvasSize;
        foreach (var group in _groups) group.Apply(canvas);
        foreach (var (go, wide) in _shapeOnly) go.SetActive(IsWide == wide);
        foreach (var root in _host.RootObjects.ToArray()) FitFills(root, canvas);
    }

    /// <summary>Fits the fills under the object (a scene's background) to the canvas as it is now.</summary>
    public void FitFills(GameObject go) => FitFills(go, _host.CanvasSize);

    /// <summary>Fits the fills under the object, after the groups above them have moved.</summary>
    private static void FitFills(GameObject go, Vector2 canvas)
    {
        if (go.IsDestroyed) return;
        go.GetComponent<CanvasFill>()?.Fit(canvas);
        foreach (var child in go.Transform.Children) FitFills(child.GameObject, canvas);
    }

    /// <summary>Where a point of the portrait canvas lies now, for an object about to be built under <paramref name="parent"/>.</summary>
    public static Vector2 Map(Transform? parent, Vector2 portrait)
    {
        for (var t = parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<WideGroup>() is { } group) return group.Map(portrait);
        return portrait;
    }

    /// <summary>Where the object lies on the portrait canvas, wherever its group now puts it.</summary>
    public static Vector2 ToPortrait(Transform t)
    {
        var p = Flat(t.Position);
        for (var at = t; at is not null; at = at.Parent)
            if (at.GameObject.GetComponent<WideGroup>() is { } group) return group.Unmap(p);
        return p;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
