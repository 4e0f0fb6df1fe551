/*
 * Describes how a board tile and a slot are put together, as named templates that each wrap a
 * factory function. Calling Tile or Slot builds no object yet; the factory does so under the
 * parent it is given, and it reuses the art and animation settings captured in that call.
 */
using System.Numerics;
using Vinto.Board;
using Vinto.Engine;
using Vinto.Ui;
using Vinto.Ui.Art;
using Vinto.Ui.Type;

namespace Vinto.Scenes;

/// <summary>The templates of the board's tile and slot.</summary>
public static class TileTemplates
{
    public static ObjectTemplate Tile(SceneArt art, float scaleSpeed, float growSize, bool reducedMotion = false) => new("NumberTile", parent =>
    {
        var tile = GameObject.Create("NumberTile", parent);
        tile.Tag = BoardTags.NumberTile;
        tile.Transform.SizeDelta = BoardLayout.TileDragArea;
        var dragArea = tile.AddComponent<Image>();
        // Invisible, but still a raycast target, so the tile can be grabbed anywhere in the drag
        // area and not just on its face.
        dragArea.Color = Color.Clear;
        tile.AddComponent<CanvasGroup>();
        tile.AddComponent<Shadow>();

        var cell = GameObject.Create(BoardTags.NumberedCell, tile.Transform);
        var face = cell.AddComponent<Image>();
        var flashObject = GameObject.Create("Flash", cell.Transform);
        var flash = flashObject.AddComponent<RawImage>();
        flash.Sprite = art.FlashOverlay;
        flash.RaycastTarget = false;
        flash.Enabled = false;

        // Created after the cell, so that the number is drawn over the face and the flash.
        var textObject = GameObject.Create("Text", tile.Transform);
        var text = textObject.AddComponent<Text>().Apply(TypeScale.TileNumber);
        // Numbers of three digits and more shrink into the tile.
        text.MinFontSize = 0;

        var animation = tile.AddComponent<TileAnimation>();
        animation.scaleSpeed = scaleSpeed;
        animation.growSize = growSize;
        animation.reducedMotion = reducedMotion;
        // A new tile can't be dragged until other code enables this.
        tile.AddComponent<DragAndDrop>().Enabled = false;

        var numberTile = tile.AddComponent<NumberTile>();
        numberTile.TileText = text;
        numberTile.TileImage = face;
        numberTile.TileFlashImage = flash;
        numberTile.flashSpread = GameArt.FlashSpread;
        numberTile.TransparentImageForDraggingArea = dragArea;
        // Has to follow the assignments above, since the tile reaches its images through those
        // fields.
        numberTile.SetImageSize(BoardLayout.SlotSide);
        return tile;
    });

    public static ObjectTemplate Slot(SceneArt art) => new("Slot", parent =>
    {
        var slot = GameObject.Create("Slot", parent);
        var image = slot.AddComponent<Image>();
        image.Sprite = art.SlotFace;
        image.Color = art.SlotTint;
        image.RaycastTarget = false;
        // The slot's image ignores the pointer, so this collider is what makes the slot
        // detectable, over 60 by 60 units whatever the image's size.
        slot.AddComponent<BoxCollider2D>().Size = new Vector2(60, 60);
        slot.AddComponent<Slot>();
        return slot;
    });
}
