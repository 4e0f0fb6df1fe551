using System.Collections;
using System.Numerics;
using Vinto.Engine;

namespace Vinto.Board;

/// <summary>Building, measuring and clearing the board; the next-tile pair; the game-over test and the theme.</summary>
public abstract partial class BoardManager
{
    /// <summary>Builds an empty board and starts measuring the tile size.</summary>
    public void StartNewBoard()
    {
        targetSlot = null;
        DestroyAllNumberTiles();
        Create16Slots();
        StartCoroutine(SetTileSizes);
    }

    public void Create16Slots()
    {
        var field = Host.FindWithTag(BoardTags.GameField)?.Transform;
        for (var row = 0; row < Size; row++)
        {
            for (var col = 0; col < Size; col++)
            {
                var slotObject = slotTemplate!.Instantiate(field);
                slotObject.Name = $"Slot[{row},{col}]";
                slotObject.Transform.LocalScale = Vector3.One;
                var slot = slotObject.GetComponent<Slot>() ?? slotObject.AddComponent<Slot>();
                slot.numberTile = null;
                slot.indRow = row;
                slot.indColumn = col;
                AllSlots[row, col] = slot;
            }
        }
    }

    /// <summary>Measures the slot size once the layout has one, retrying every second frame.</summary>
    public IEnumerator SetTileSizes()
    {
        yield return Wait.EndOfFrame;
        var measured = AllSlots[3, 3]?.Transform.SizeDelta ?? Vector2.Zero;
        if (measured.X > 0)
        {
            widthOfTile = measured.X;
            heightOfTile = measured.Y;
            SetNextTilesGridSize();
            SetSlotColliderSizes();
            foreach (var tile in AllNumberTiles)
                tile.SetImageSize();
            yield break;
        }
        yield return Wait.EndOfFrame;
        StartCoroutine(SetTileSizes);
    }

    public void SetSlotColliderSizes()
    {
        foreach (var slot in AllSlots)
            if (slot?.GetComponent<BoxCollider2D>() is { } collider)
                collider.Size = new Vector2(heightOfTile, heightOfTile);
    }

    public void SetNextTilesGridSize()
    {
        if (NextArea.NextTilesGrid is not null)
            NextArea.NextTilesGrid.Transform.SizeDelta = new Vector2(2 * widthOfTile, heightOfTile);
    }

    /// <summary>Creates the other next tile with the number.</summary>
    public void CreateNextTile(int nextTileNumber)
    {
        var tile = NewTile(NextArea.OtherNextTileSpawn?.Transform);
        tile.SetPlace(Place.NextTileSecond);
        tile.Number = nextTileNumber;
        AllNumberTiles.Add(tile);
    }

    /// <summary>Puts a tile with the number straight into the slot, as a restored board does; it grows into place.</summary>
    public NumberTile CreateFieldTile(Slot slot, int number)
    {
        var tile = NewTile(slot.Transform);
        tile.Transform.Position = slot.Transform.Position;
        tile.SetPlace(Place.FieldTile);
        tile.SetTimer();
        tile.Number = number;
        slot.numberTile = tile;
        AllNumberTiles.Add(tile);
        tile.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        if (tile.GetComponent<TileAnimation>() is { } animation)
        {
            animation.scaleSpeed = 10;
            animation.AnimateGrow(1);
        }
        return tile;
    }

    /// <summary>Creates the next tile and the other next tile, in that order.</summary>
    public void CreateNextTilesForFirstTime(int nextTileNumber, int otherNextTileNumber)
    {
        var tile = NewTile(NextArea.NextTileSpawn?.Transform);
        tile.SetPlace(Place.NextTileFirst);
        tile.Number = nextTileNumber;
        AllNumberTiles.Add(tile);
        CreateNextTile(otherNextTileNumber);
    }

    /// <summary>Applies the theme; a board without an empty slot ends the game.</summary>
    public virtual void CheckIfGameOver()
    {
        SetTheme();
        if (AreThereAnyEmptyTiles())
        {
            SettleUndoStep();
            return;
        }
        ForgetUndoSteps();
        GameOver();
    }

    public void ClearAllNumberTiles()
    {
        DestroyAllNumberTiles();
        foreach (var slot in AllSlots)
            if (slot is not null) slot.numberTile = null;
    }

    public void DestroyAllNumberTiles()
    {
        foreach (var tile in Host.FindGameObjectsWithTag(BoardTags.NumberTile))
            Destroy(tile);
        AllNumberTiles = [];
    }

    /// <summary>The screen's colours, which follow the biggest number.</summary>
    public ColourTheme Theme { get; } = new();

    public int themeNumber
    {
        get => Theme.themeNumber;
        set => Theme.themeNumber = value;
    }

    /// <summary>Colours the screen after the biggest number on the board.</summary>
    public virtual void SetTheme() => Theme.Apply(GetBiggestTileNumber(), rootPanel, scoreText);

    public static int ThemeFor(int biggest) => ColourTheme.ThemeFor(biggest);

    protected NumberTile NewTile(Transform? parent)
    {
        var tileObject = tileTemplate!.Instantiate(parent);
        return tileObject.GetComponent<NumberTile>()
            ?? throw new InvalidOperationException("The tile template has no NumberTile.");
    }
}
