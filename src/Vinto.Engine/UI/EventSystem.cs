using System.Numerics;

namespace Vinto.Engine;

/// <summary>
/// Turns the pointer of each frame into events for the topmost graphic that catches hits. A handler is looked up
/// from the hit object towards the root; only enabled components receive events. A drag begins once the pressed
/// pointer has moved <see cref="DragThreshold"/> units, and its end goes to the object whose drag began; the
/// secondary button or the Back key calls a drag off. Each frame it also chooses the cursor: a hand over a button or
/// something that can be dragged, a grab while dragging.
/// </summary>
public sealed class EventSystem
{
    private readonly GameHost _host;
    private readonly PointerEventData _data = new();
    private GameObject? _hovered;
    private GameObject? _pressTarget;
    private GameObject? _dragTarget;
    private bool _dragging;
    private Vector2 _lastPosition;

    internal EventSystem(GameHost host) => _host = host;

    public float DragThreshold { get; set; } = 6f;
    public GameObject? Hovered => _hovered;
    public bool IsDragging => _dragging;

    /// <summary>
    /// The cursor for this frame, chosen when the pointer is processed; a component may change it in its Update
    /// (a refused drop target, say), and the host shows it after the updates.
    /// </summary>
    public CursorShape Cursor { get; set; }

    internal void Process(InputState input)
    {
        var position = input.PointerPosition;
        _data.Delta = position - _lastPosition;
        _data.Position = position;
        var hit = Raycast(position);
        _data.PointerCurrentRaycast = hit;
        UpdateHover(hit);

        if (input.PointerPressedThisFrame)
        {
            // A press whose release was never seen (the window lost the pointer) ends before the new one begins.
            if (_pressTarget is not null || _dragTarget is not null) EndPress(hit, allowClick: false);
            _data.PressPosition = position;
            _pressTarget = Send<IPointerDownHandler>(hit, h => h.OnPointerDown(_data)) ?? FindHandler<IPointerClickHandler>(hit);
            _dragTarget = FindHandler<IDragHandler>(hit) ?? FindHandler<IBeginDragHandler>(hit);
            _data.PointerDrag = _dragTarget;
        }

        if (input.PointerDown && _dragTarget is not null)
        {
            var began = false;
            if (!_dragging && Vector2.Distance(position, _data.PressPosition) >= DragThreshold)
            {
                _dragging = began = true;
                SendTo<IBeginDragHandler>(_dragTarget, h => h.OnBeginDrag(_data));
            }
            if (_dragging && (began || position != _lastPosition))
                SendTo<IDragHandler>(_dragTarget, h => h.OnDrag(_data));
        }

        // The desktop's ways to call a drag off; the Back key's press is taken, so it closes or leaves nothing else.
        if (_dragging && (input.SecondaryPressedThisFrame || input.WasPressed(Key.Back)))
        {
            input.Consume(Key.Back);
            CancelDrag();
        }
        if (input.PointerReleasedThisFrame)
            EndPress(hit, allowClick: true);
        _lastPosition = position;
        Cursor = _dragging ? CursorShape.Grab : ShapeOver(hit);
    }

    /// <summary>
    /// Calls off the drag in progress: its object gets a cancel instead of an end of drag, and the press is spent, so
    /// releasing the button does nothing more. Does nothing when no drag runs.
    /// </summary>
    public void CancelDrag()
    {
        if (!_dragging || _dragTarget is not { } target) return;
        if (_pressTarget is not null)
            SendTo<IPointerUpHandler>(_pressTarget, h => h.OnPointerUp(_data));
        _dragging = false;
        _dragTarget = null;
        _pressTarget = null;
        _data.PointerDrag = null;
        SendTo<ICancelDragHandler>(target, h => h.OnCancelDrag(_data));
    }

    private static CursorShape ShapeOver(GameObject? hit)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c.IsActiveAndEnabled && (c is Button { IsInteractable: true } || c is IBeginDragHandler))
                    return CursorShape.Hand;
        return CursorShape.Default;
    }

    private void EndPress(GameObject? hit, bool allowClick)
    {
        if (_pressTarget is not null)
            SendTo<IPointerUpHandler>(_pressTarget, h => h.OnPointerUp(_data));
        if (_dragging && _dragTarget is not null)
            SendTo<IEndDragHandler>(_dragTarget, h => h.OnEndDrag(_data));
        else if (allowClick && _pressTarget is not null && FindHandler<IPointerClickHandler>(hit) == _pressTarget)
            SendTo<IPointerClickHandler>(_pressTarget, h => h.OnPointerClick(_data));
        _dragging = false;
        _dragTarget = null;
        _pressTarget = null;
        _data.PointerDrag = null;
    }

    /// <summary>The topmost object under the point whose graphic catches hits.</summary>
    public GameObject? Raycast(Vector2 point)
    {
        GameObject? top = null;
        // The roots of RootObjects, walked by index: a LINQ concatenation would allocate every frame.
        if (_host.Scenes.ActiveScene is { } scene)
            for (var i = 0; i < scene.Roots.Count; i++)
                Visit(scene.Roots[i], point, ref top);
        var persistent = _host.Scenes.Persistent;
        for (var i = 0; i < persistent.Count; i++)
            Visit(persistent[i], point, ref top);
        return top;
    }

    private static void Visit(GameObject go, Vector2 point, ref GameObject? top)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        if (go.GetComponent<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false }) return;
        foreach (var c in go.Components)
        {
            if (c is Graphic { RaycastTarget: true, Enabled: true } && go.Transform.WorldRect.Contains(point))
            {
                top = go;
                break;
            }
        }
        foreach (var child in go.Transform.Children)
            Visit(child.GameObject, point, ref top);
    }

    private void UpdateHover(GameObject? hit)
    {
        if (hit == _hovered) return;
        var oldChain = Chain(_hovered);
        var newChain = Chain(hit);
        foreach (var go in oldChain)
            if (!newChain.Contains(go)) SendOwn<IPointerExitHandler>(go, h => h.OnPointerExit(_data));
        foreach (var go in newChain)
            if (!oldChain.Contains(go)) SendOwn<IPointerEnterHandler>(go, h => h.OnPointerEnter(_data));
        _hovered = hit;
    }

    private static List<GameObject> Chain(GameObject? go)
    {
        var list = new List<GameObject>();
        for (var t = go?.Transform; t is not null; t = t.Parent)
            if (!t.GameObject.IsDestroyed) list.Add(t.GameObject);
        return list;
    }

    private static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is T && c.IsActiveAndEnabled) return t.GameObject;
        return null;
    }

    private GameObject? Send<T>(GameObject? start, Action<T> call) where T : class
    {
        var target = FindHandler<T>(start);
        if (target is not null) SendTo(target, call);
        return target;
    }

    private void SendTo<T>(GameObject target, Action<T> call) where T : class => SendOwn(target, call);

    private void SendOwn<T>(GameObject target, Action<T> call) where T : class
    {
        if (target.IsDestroyed) return;
        foreach (var c in target.Components.ToArray())
        {
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try
            {
                call(handler);
            }
            catch (Exception e)
            {
                _host.Log.Exception(e, c.ToString());
            }
        }
    }
}
