using System.Numerics;
using Vinto.Engine;

namespace Vinto.Board;

/// <summary>
/// Plays the board from the keyboard: the arrows move a highlighted slot, Confirm drops the next tile there, Delete
/// sends it to the bin, the digits press the W, M and V booster buttons and Undo (Ctrl+Z) the undo button. Moves go through the board's shared
/// placement and discard, so a key obeys every rule a drag does. The keys work only while the next tile could be
/// picked up by the pointer (no panel covers it and the board lets it be dragged). The highlight shows once a
/// board key is used and hides again when the pointer moves or presses.
/// </summary>
public sealed partial class KeyboardPlay : Component
{
    private static readonly Key[] BoosterKeys = [Key.Digit1, Key.Digit2, Key.Digit3];

    private Vector2 _lastPointer;

    /// <summary>The frame drawn over the highlighted slot.</summary>
    public GameObject? highlight;
    public int row;
    public int column;

    /// <summary>Whether the highlight is showing.</summary>
    public bool HighlightShown => highlight is { ActiveSelf: true };

    private BoardManager? Manager => ModeManagers.InPlay(Host);

    protected override void Start()
    {
        _lastPointer = Host.Input.PointerPosition;
        highlight?.SetActive(false);
    }

    protected override void Update()
    {
        var input = Host.Input;
        if (input.PointerPressedThisFrame || input.PointerPosition != _lastPointer) highlight?.SetActive(false);
        _lastPointer = input.PointerPosition;

        if (Manager is not { } manager || manager.AllSlots[0, 0] is null) return;
        if (PickableNextTile(manager) is not { } tile)
        {
            highlight?.SetActive(false);
            return;
        }
        var used = Move(input, manager);
        if (input.WasPressed(Key.Confirm))
        {
            used = true;
            if (manager.AllSlots[row, column] is { } slot) Drop(manager, tile, slot);
        }
        else if (input.WasPressed(Key.Delete))
        {
            used = true;
            Discard(manager, tile);
        }
        for (var i = 0; i < BoosterKeys.Length; i++)
        {
            if (!input.WasPressed(BoosterKeys[i])) continue;
            used = true;
            PressBooster(i);
        }
        if (input.WasPressed(Key.Undo) && manager.UndoButton is { } undo)
        {
            used = true;
            if (undo.IsActiveAndEnabled && undo.IsInteractable && Reachable(undo.GameObject)) undo.Invoke();
        }
        if (used) ShowHighlight(manager);
        else if (HighlightShown) FollowSlot(manager);
    }

    private void Drop(BoardManager manager, NumberTile tile, Slot slot)
    {
        manager.CloseBoosterInfoPanels();
        if (!manager.TryPlaceNextTile(tile, slot)) Log.Info($"The next tile cannot go on {slot}");
    }

    private void Discard(BoardManager manager, NumberTile tile)
    {
        if (manager.TrashButton is not { ActiveInHierarchy: true } bin || !Reachable(bin)) return;
        manager.CloseBoosterInfoPanels();
        if (manager.TryDiscardNextTile(tile)) Log.Info("Sent to trash by key");
        else bin.GetComponent<ITrashBin>()?.ShowAlert();
    }

    private void PressBooster(int index)
    {
        if (IBoardBoosters.Of(Host)?.ButtonOf(index) is not { } button) return;
        if (button.IsActiveAndEnabled && button.IsInteractable && Reachable(button.GameObject)) button.Invoke();
    }

    /// <summary>The next tile, when the pointer could start dragging it now; otherwise null.</summary>
    private NumberTile? PickableNextTile(BoardManager manager)
    {
        if (DragAndDrop.itemBeingDragged is not null) return null;
        if (manager.GetNextTile() is not { } tile || tile.GetComponent<DragAndDrop>() is not { IsActiveAndEnabled: true })
            return null;
        return Reachable(tile.GameObject) ? tile : null;
    }

    /// <summary>Whether a press at the object's centre reaches the object (no panel lies over it).</summary>
    private bool Reachable(GameObject target)
    {
        var p = target.Transform.Position;
        for (var t = Host.Events.Raycast(new Vector2(p.X, p.Y))?.Transform; t is not null; t = t.Parent)
            if (t.GameObject == target) return true;
        return false;
    }
}
