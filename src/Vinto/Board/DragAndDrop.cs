using System.Numerics;
using Vinto.App;
using Vinto.Engine;
using Vinto.Modes.Classic;
using Vinto.Modes.Levels;
using Vinto.Modes.TimeChallenge;

namespace Vinto.Board;

/// <summary>Drags the next tile; a drop whose centre lies inside an empty slot places it, a drop on the open bin discards it.</summary>
public sealed class DragAndDrop : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private static readonly Vector2 DropRayDirection = new(1, 1);

    public GameManager? gameManager;
    public ALMGameManager? almGameManager;
    public TCMGameManager? tcmGameManager;
    public Vector3 startPosition;
    public Transform? startParent;
    public Vector3 offset = new(0, 20, 0);

    /// <summary>Declared for the tiles to share; nothing reads it.</summary>
    public static Slot? OnSlot
    {
        get => DragState.Of(GameHost.Current).OnSlot;
        set => DragState.Of(GameHost.Current).OnSlot = value;
    }

    /// <summary>The tile object being dragged, between drag begin and drag end.</summary>
    public static GameObject? itemBeingDragged
    {
        get => DragState.Of(GameHost.Current).ItemBeingDragged;
        set => DragState.Of(GameHost.Current).ItemBeingDragged = value;
    }

    /// <summary>True while the dragged tile hovers over the open trash bin.</summary>
    public static bool onTrash
    {
        get => DragState.Of(GameHost.Current).OnTrash;
        set => DragState.Of(GameHost.Current).OnTrash = value;
    }

    private BoardManager? Manager => ModeManagers.InPlay(Host);

    protected override void Start()
    {
        RefreshManagers();
        if (Manager is null) Log.Warning("Cannot find 'GameController' script");
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        RefreshManagers();
        offset = new Vector3(0, Manager?.heightOfTile ?? offset.Y, 0);
        itemBeingDragged = GameObject;
        Transform.LocalScale = new Vector3(1.1f, 1.1f, 1);
        startPosition = Transform.Position;
        startParent = Transform.Parent;
        SetBlocksHits(false);
        Manager?.CloseBoosterInfoPanels();
    }

    public void OnDrag(PointerEventData eventData) =>
        Transform.Position = new Vector3(eventData.Position, 0) + offset;

    public void OnEndDrag(PointerEventData eventData)
    {
        try
        {
            RefreshManagers();
            var manager = Manager;
            var origin = new Vector2(Transform.Position.X, Transform.Position.Y);
            var hit = Host.Physics.Raycast(origin, DropRayDirection);
            if (manager is not null && hit is { Distance: 0 } && !manager.AreThereMovingTiles())
            {
                if (hit.Value.Collider.GetComponent<Slot>() is { } slot && GetComponent<NumberTile>() is { } tile)
                    manager.TryPlaceNextTile(tile, slot);
            }
            else if (onTrash && manager is not null && itemBeingDragged?.GetComponent<NumberTile>() is { } dragged)
            {
                Log.Info("Dropped on trash");
                manager.TryDiscardNextTile(dragged);
            }

            itemBeingDragged = null;
            SetBlocksHits(true);
            if (Transform.Parent == startParent)
            {
                Transform.Position = startPosition;
                var size = manager?.nextTileSize ?? 0.82f;
                Transform.LocalScale = new Vector3(size, size, 1);
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, "end of a drag");
        }
    }

    private void RefreshManagers()
    {
        gameManager = Host.Singletons.Get<GameManager>() ?? gameManager;
        almGameManager = Host.Singletons.Get<ALMGameManager>() ?? almGameManager;
        tcmGameManager = Host.Singletons.Get<TCMGameManager>() ?? tcmGameManager;
    }

    private void SetBlocksHits(bool blocks)
    {
        if (GetComponent<CanvasGroup>() is { } group) group.BlocksRaycasts = blocks;
    }
}
