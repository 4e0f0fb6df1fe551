using Vinto.Engine;

namespace Vinto.Board;

/// <summary>What all tiles of one game share about the drag in progress.</summary>
internal sealed class DragState
{
    public GameObject? ItemBeingDragged;
    public bool OnTrash;
    public Slot? OnSlot;
}
