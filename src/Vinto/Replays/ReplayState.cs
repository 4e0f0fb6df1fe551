namespace Vinto.Replays;

/// <summary>A recorded game's state at one moment: what a replay must reach, and what a resumed game started from.</summary>
public sealed class ReplayState
{
    /// <summary>Written together with the saved game.</summary>
    public const string Saved = "saved";
    /// <summary>Written at a game over.</summary>
    public const string Over = "over";
    /// <summary>The game as it was resumed from its saved file.</summary>
    public const string Resumed = "resumed";

    /// <summary><see cref="Saved"/>, <see cref="Over"/> or <see cref="Resumed"/>.</summary>
    public string Reason { get; set; } = "";
    public long Frame { get; set; }
    /// <summary>Rule operations of the game's generator so far.</summary>
    public long Draws { get; set; }
    /// <summary>The board by row, 0 for an empty slot (−1 a locked slot); a merge in flight counted as done.</summary>
    public int[][] Board { get; set; } = [];
    /// <summary>The next tile and the other next tile (0 when missing).</summary>
    public int[] Next { get; set; } = [];
    public int Score { get; set; }
    /// <summary>Coins stored plus those still flying to the coin button.</summary>
    public int Coins { get; set; }
    public int Level { get; set; }
    /// <summary>Level mode's stage.</summary>
    public int? Stage { get; set; }
    public int TrashPrice { get; set; }
    /// <summary>Owned boosters W, M and V.</summary>
    public int[] Boosters { get; set; } = [];
    /// <summary>Time challenge: the seconds left.</summary>
    public float? Clock { get; set; }
}
