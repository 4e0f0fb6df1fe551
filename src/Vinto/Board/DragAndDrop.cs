using System.Numerics;
using Vinto.Engine;

namespace Vinto.Board;

/// <summary>
/// Drags the next tile. With a mouse the tile sits under the pointer: it is lifted where it was grabbed and glides
/// until its centre is under the pointer, and the drop goes to what lies under the pointer: an empty slot places it,
/// the bin discards it. A drag can be called off (the right button, or <see cref="CancelDrag"/>), which puts the tile
/// back and does nothing else.
/// </summary>
public sealed class DragAndDrop : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, ICancelDragHandler
{
    private static readonly Vector2 DropRayDirection = new(1, 1);
    /// <summary>Seconds the grabbed point takes to glide to the tile's centre.</summary>
    private const float GrabGlideSeconds = 0.12f;
    /// <summary>The carried tile's scale; over the bin it hangs smaller in the bin's mouth, above the bin's centre.</summary>
    private const float CarriedScale = 1.1f;
    private const float OverBinScale = 0.55f;
    private const float OverBinAlpha = 0.85f;
    private const float OverBinLift = 52f;
    private const float OverBinSeconds = 0.1f;

    public Vector3 startPosition;
    public Transform? startParent;
    /// <summary>From the pointer to the tile's centre while dragging; it shrinks to nothing as the tile glides under the pointer.</summary>
    public Vector3 offset = new(0, 20, 0);

    private Vector3 _grabOffset;
    private float _dragSeconds;
    private float _overBin;

    /// <summary>Declared for the tiles to share; nothing reads it.</summary>
    public static Slot? OnSlot
    {
        get => Shared.OnSlot;
        set => Shared.OnSlot = value;
    }

    /// <summary>The tile object being dragged, between drag begin and drag end.</summary>
    public static GameObject? itemBeingDragged
    {
        get => Shared.ItemBeingDragged;
        set => Shared.ItemBeingDragged = value;
    }

    /// <summary>True while the dragged tile hovers over the open trash bin.</summary>
    public static bool onTrash
    {
        get => Shared.OnTrash;
        set => Shared.OnTrash = value;
    }

    private static DragState Shared => ServiceContainer.OfCurrentFrame(() => new DragState());
    private static DragState StateOf(GameHost host) => host.Services.GetOrAdd(() => new DragState());

    private BoardManager? Manager => ModeManagers.InPlay(Host);

    /// <summary>The slot whose drop area holds the point, or null (a gap between slots, or off the board).</summary>
    public static Slot? SlotAt(GameHost host, Vector2 point) =>
        host.Physics.Raycast(point, DropRayDirection) is { Distance: 0 } hit ? hit.Collider.GetComponent<Slot>() : null;

    /// <summary>
    /// Calls off the drag of the next tile, if one runs: the tile goes back to its place and nothing else happens.
    /// Returns whether a drag was called off. (The event system already does this for Escape and the right button.)
    /// </summary>
    public static bool CancelDrag() => itemBeingDragged is { } item && CancelDrag(item.Host);

    /// <inheritdoc cref="CancelDrag()"/>
    public static bool CancelDrag(GameHost host)
    {
        if (StateOf(host).ItemBeingDragged is not { } item) return false;
        // The event system ends the drag and hands the cancel to the dragged tile.
        if (host.Events.IsDragging) host.Events.CancelDrag();
        else item.GetComponent<DragAndDrop>()?.OnCancelDrag(new PointerEventData());
        return true;
    }

    protected override void Start()
    {
        if (Manager is null) Log.Warning("Cannot find 'GameController' script");
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        itemBeingDragged = GameObject;
        GetComponent<TileAnimation>()?.StopGrow();
        Transform.LocalScale = new Vector3(CarriedScale, CarriedScale, 1);
        _overBin = 0;
        startPosition = Transform.Position;
        startParent = Transform.Parent;
        // Lifted where it was grabbed, so it does not jump; it then glides under the pointer.
        _grabOffset = startPosition - new Vector3(eventData.PressPosition, 0);
        _dragSeconds = 0;
        offset = _grabOffset;
        // Carried over the board and the top bar, behind the bin and the boosters, below every panel.
        if (Manager?.dragLayer is { } layer) Transform.SetParent(layer);
        SetBlocksHits(false);
        Manager?.CloseBoosterInfoPanels();
    }

    public void OnDrag(PointerEventData eventData) => Follow(eventData.Position);

    protected override void Update()
    {
        if (itemBeingDragged != GameObject) return;
        _dragSeconds += Time.UnscaledDeltaTime;
        GiveWayToBin();
        Follow(Host.Input.PointerPosition);
        if (_dragSeconds < GrabGlideSeconds) Host.Frames.Request(this);
    }

    /// <summary>
    /// Over a bin that shows its answer the tile draws in: smaller, a little see-through, it hangs in the bin's
    /// mouth, so the bin's body, its open or refusing look and its price stay in sight; a discard then drops it in
    /// from there. The pointer alone still decides the drop.
    /// </summary>
    private void GiveWayToBin()
    {
        var over = Manager?.TrashButton?.GetComponent<ITrashBin>() is { IsReacting: true };
        var target = over ? 1f : 0f;
        if (_overBin == target) return;
        var step = Time.UnscaledDeltaTime / OverBinSeconds;
        _overBin = target > _overBin ? MathF.Min(target, _overBin + step) : MathF.Max(target, _overBin - step);
        var scale = CarriedScale + (OverBinScale - CarriedScale) * _overBin;
        Transform.LocalScale = new Vector3(scale, scale, 1);
        SetAlpha(1 + (OverBinAlpha - 1) * _overBin);
        Host.Frames.Request(this);
    }

    private void Follow(Vector2 pointer)
    {
        // Smoothstep: the glide starts and ends gently, so the tile never jumps.
        offset = _grabOffset * (1 - Smooth(Math.Clamp(_dragSeconds / GrabGlideSeconds, 0, 1)));
        var carried = new Vector3(pointer, 0) + offset;
        if (_overBin > 0 && Manager?.TrashButton is { } bin)
            carried = Vector3.Lerp(carried, bin.Transform.Position + new Vector3(0, OverBinLift, 0), Smooth(_overBin));
        Transform.Position = carried;
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    public void OnEndDrag(PointerEventData eventData)
    {
        try
        {
            ReturnFromDragLayer();
            var manager = Manager;
            var slot = SlotAt(Host, eventData.Position);
            if (manager is not null && slot is not null && !manager.AreThereMovingTiles())
            {
                if (GetComponent<NumberTile>() is { } tile)
                    manager.TryPlaceNextTile(tile, slot);
            }
            else if (manager is not null && OverBin(manager, eventData) && itemBeingDragged?.GetComponent<NumberTile>() is { } dragged)
            {
                Log.Info("Dropped on trash");
                manager.TryDiscardNextTile(dragged);
            }
            EndDrag(manager);
        }
        catch (Exception e)
        {
            Log.Exception(e, "end of a drag");
        }
    }

    public void OnCancelDrag(PointerEventData eventData)
    {
        ReturnFromDragLayer();
        EndDrag(Manager);
        Log.Info("Drag cancelled");
    }

    /// <summary>
    /// The pointer lets go over the bin. (The bin's shared flag lags the pointer by its decision time, so a tile
    /// let go just after leaving the bin would still be thrown away by it; with a mouse the pointer decides.)
    /// </summary>
    private static bool OverBin(BoardManager manager, PointerEventData eventData)
    {
        var bin = manager.TrashButton;
        for (var t = eventData.PointerCurrentRaycast?.Transform; t is not null; t = t.Parent)
            if (t.GameObject == bin) return true;
        return false;
    }

    private void ReturnFromDragLayer()
    {
        if (startParent is not null && Transform.Parent != startParent && Transform.Parent == Manager?.dragLayer)
            Transform.SetParent(startParent);
    }

    private void EndDrag(BoardManager? manager)
    {
        itemBeingDragged = null;
        SetBlocksHits(true);
        _overBin = 0;
        // A discarded tile flies on from the look it had over the bin.
        if (GetComponent<NumberTile>() is not { place: Place.MovingToTrash }) SetAlpha(1);
        if (Transform.Parent != startParent) return;
        Transform.Position = startPosition;
        var size = manager?.NextArea.nextTileSize ?? 0.82f;
        Transform.LocalScale = new Vector3(size, size, 1);
    }

    private void SetAlpha(float alpha)
    {
        if (GetComponent<CanvasGroup>() is { } group) group.Alpha = alpha;
    }

    private void SetBlocksHits(bool blocks)
    {
        if (GetComponent<CanvasGroup>() is { } group) group.BlocksRaycasts = blocks;
    }
}
