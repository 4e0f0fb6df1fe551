using System.Numerics;

namespace Vinto.Board;

/// <summary>Placing the dragged tile and advancing the next-tile pair.</summary>
public abstract partial class BoardManager
{
    /// <summary>Places the dragged tile into the slot, starts the merge check and advances the pair.</summary>
    public void PlaceDraggedTile(Slot t) =>
        PlaceTile(DragAndDrop.itemBeingDragged?.GetComponent<NumberTile>()
            ?? throw new InvalidOperationException("No tile is being dragged."), t);

    /// <summary>Places the next tile into the slot, starts the merge check and advances the pair.</summary>
    private void PlaceTile(NumberTile tile, Slot t)
    {
        BeginUndoStep();
        PlaySound("placing_block_sound");
        targetSlot = t;
        tile.Transform.Position = t.Transform.Position;
        // A next tile still growing into its place (one made this frame) takes the field's size and keeps it.
        tile.GetComponent<TileAnimation>()?.StopGrow();
        tile.Transform.LocalScale = Vector3.One;
        t.numberTile = tile;
        tile.place = Place.FieldTile;
        if (tile.GetComponent<DragAndDrop>() is { } drag) drag.Enabled = false;
        if (tile.TransparentImageForDraggingArea is not null) tile.TransparentImageForDraggingArea.Enabled = false;

        gameState = GameState.CheckForSuccess;
        StartCoroutine(CheckTiles);

        if (GetOtherNextTile() is { } other)
        {
            other.place = Place.NextTileSecondMovingToFirst;
            if (NextArea.NextTileSpawn is not null) other.Transform.SetParent(NextArea.NextTileSpawn.Transform);
        }
        CreateNextTile(NextNumberAfterPlacement());
        Recorder.Record(new Replays.ReplayMove { Kind = Replays.ReplayMoveKinds.Place, Row = t.indRow, Col = t.indColumn });
    }

    /// <summary>The number of the new other next tile after a placement.</summary>
    protected virtual int NextNumberAfterPlacement() => GetNextNumber();
}
