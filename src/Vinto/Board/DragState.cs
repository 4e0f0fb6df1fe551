using System.Runtime.CompilerServices;
using Vinto.Engine;

namespace Vinto.Board;

/// <summary>What all tiles of one game share about the drag in progress.</summary>
internal sealed class DragState
{
    private static readonly ConditionalWeakTable<GameHost, DragState> States = new();

    public GameObject? ItemBeingDragged;
    public bool OnTrash;
    public Slot? OnSlot;

    public static DragState Of(GameHost host) => States.GetValue(host, _ => new DragState());
}
