using System.Text.Json;

namespace Vinto.Replays;

/// <summary>What a recorded game started from: the stored values the game reads, and the saved game it resumed, if any.</summary>
public sealed class ReplayStart
{
    /// <summary>The host's game time when the game began, in seconds.</summary>
    public double Time { get; set; }
    /// <summary>Rule operations the game's generator had made when the recording began.</summary>
    public long Draws { get; set; }
    /// <summary>Stored whole-number values by key: coins, booster counts, Level mode's level and stage, tutorial flags.</summary>
    public Dictionary<string, int> Prefs { get; set; } = [];
    /// <summary>Stored text values by key: Level mode's catalogue choice.</summary>
    public Dictionary<string, string> TextPrefs { get; set; } = [];
    /// <summary>The saved game the recording began from, as the save tool's JSON; absent for a new game.</summary>
    public JsonElement? Record { get; set; }
}
