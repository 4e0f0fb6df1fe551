namespace Vinto.Board;

/// <summary>Where a tile is in its life. Stored and compared as integers; there is no value 3.</summary>
public enum Place
{
    NextTileSecond = 0,
    NextTileSecondMovingToFirst = 1,
    NextTileFirst = 2,
    FieldTile = 4,
    MovingToFieldTarget = 5,
    WillBeDestroyed = 6,
    MovingToTrash = 7,
}
