using System.Numerics;
using Vinto.Engine;

namespace Vinto.Board;

/// <summary>
/// The small copy of the final board on the shareable score card: one card tile per slot, made on the first game
/// over and filled again on the next. An empty slot gives its card tile 0, drawn as the board draws an empty slot.
/// </summary>
public static class ScoreCardBoard
{
    /// <summary>The card tiles are this many times smaller than the board's.</summary>
    public const float Reduction = 2.54f;

    /// <param name="card">The card's grid, whose children are the card tiles once they exist.</param>
    /// <param name="newTile">Makes a tile under the given parent from the board's tile template.</param>
    public static void Fill(Transform card, Slot?[,] slots, Func<Transform, NumberTile> newTile, float tileWidth)
    {
        var size = slots.GetLength(0);
        var children = card.Children.Where(c => !c.GameObject.IsDestroyed).ToList();
        if (children.Count == size * size)
        {
            for (var i = 0; i < size; i++)
                for (var j = 0; j < size; j++)
                    if (children[size * i + j].GameObject.GetComponent<NumberTile>() is { } tile)
                        FillCell(tile, slots[i, j]);
            return;
        }
        for (var i = 0; i < size; i++)
        {
            for (var j = 0; j < size; j++)
            {
                var tile = newTile(card);
                tile.GameObject.Name = $"NumberTile[{i},{j}]";
                if (tile.GetComponent<DragAndDrop>() is { } drag) drag.Enabled = false;
                FillCell(tile, slots[i, j]);
                tile.SetImageSize(tileWidth / Reduction);
                tile.Transform.LocalScale = Vector3.One;
            }
        }
    }

    private static void FillCell(NumberTile tile, Slot? slot)
    {
        tile.Number = slot?.numberTile?.Number ?? 0;
        if (tile.Number == 0 && slot is not null) tile.ShowAsEmptySlot(slot);
        else tile.ShowAsTile();
    }
}
