using System.Text.Json;

namespace Vinto.Replays;

/// <summary>One move of a recorded game; which members are set depends on <see cref="Kind"/>.</summary>
public sealed class ReplayMove
{
    /// <summary>One of the <see cref="ReplayMoveKinds"/>.</summary>
    public string Kind { get; set; } = "";
    /// <summary>The host's frame count at the move.</summary>
    public long Frame { get; set; }
    /// <summary>The host's game time at the move, in seconds; a replay keeps the gaps between moves.</summary>
    public double Time { get; set; }
    /// <summary>Time challenge: the seconds left on the clock at the move.</summary>
    public float? Clock { get; set; }
    /// <summary>Placement: the slot.</summary>
    public int? Row { get; set; }
    public int? Col { get; set; }
    /// <summary>Booster: "W", "M" or "V"; a purchase: the booster bought.</summary>
    public string? Booster { get; set; }
    /// <summary>Booster: spent from the owned count (true) or granted by a video (false).</summary>
    public bool? Owned { get; set; }
    /// <summary>Purchase: the pack's size and price; undo: its price.</summary>
    public int? Amount { get; set; }
    public int? Cost { get; set; }
    /// <summary>Level prize: paid twice after a video.</summary>
    public bool? Double { get; set; }
    /// <summary>The next tile and the other next tile after the move, to find the first move a replay differs at.</summary>
    public int[]? Next { get; set; }
    /// <summary>Resume: the state the game was resumed in.</summary>
    public ReplayState? State { get; set; }
    /// <summary>Resume: the state the game was in when it was saved (a cascade may have been under way).</summary>
    public ReplayState? Saved { get; set; }
    /// <summary>Resume: the saved game it was resumed from, as the save tool's JSON.</summary>
    public JsonElement? Record { get; set; }
}
