using Vinto.Engine;

namespace Vinto.Board;

/// <summary>The area under the board where the next-tile pair waits, filled by the scene builder: its places and the sizes of the two tiles.</summary>
public sealed class NextTileArea
{
    public GameObject? NextTilesGrid;
    /// <summary>The place of the next tile, the one the player drags.</summary>
    public GameObject? NextTileSpawn;
    /// <summary>The place of the other next tile, which moves up when the next tile is placed.</summary>
    public GameObject? OtherNextTileSpawn;
    /// <summary>The scales of the next tile and of the other next tile.</summary>
    public float nextTileSize = 0.82f;
    public float nextTileSecondSize = 0.5f;
}
