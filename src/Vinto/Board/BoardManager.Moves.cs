using Vinto.Engine;

namespace Vinto.Board;

/// <summary>The moves of the next tile that a drag and the keyboard share, with the same rules for both.</summary>
public abstract partial class BoardManager
{
    /// <summary>
    /// Puts the next tile on the slot as an accepted drop does: only while the board is idle, on an empty slot the
    /// mode accepts (the tutorial only its target slot). Returns whether the tile was placed.
    /// </summary>
    public bool TryPlaceNextTile(NumberTile tile, Slot slot)
    {
        if (!WouldAcceptDrop(slot)) return false;
        tile.Transform.SetParent(slot.Transform);
        tile.Transform.Position = slot.Transform.Position;
        if (tile.GetComponent<Shadow>() is { } shadow) shadow.Enabled = false;
        BeforeDropPlacement();
        PlaceTile(tile, slot);
        return true;
    }

    /// <summary>Whether a drop on the slot would place the next tile now (the board idle, the slot empty and allowed).</summary>
    public bool WouldAcceptDrop(Slot slot) => !AreThereMovingTiles() && slot.IsEmpty && AcceptsDropOn(slot);

    /// <summary>Sends the next tile to the bin when the coins pay for it; returns whether it went.</summary>
    public bool TryDiscardNextTile(NumberTile tile)
    {
        if (!IsCoinsEnoughToUseTrash()) return false;
        DroppedTileToTrash(tile.GameObject);
        return true;
    }
}
