namespace Vinto.Replays;

/// <summary>
/// One recorded game: the format and its version, the mode, the seed of the game's draws, what the game started
/// from, every move in order, and the state the game was in when the file was last written.
/// </summary>
public sealed class ReplayDocument
{
    public const string FormatName = "vinto-replay";
    public const int CurrentVersion = 1;

    public string Format { get; set; } = FormatName;
    public int Version { get; set; } = CurrentVersion;
    /// <summary>"classic", "time" or "levels".</summary>
    public string Mode { get; set; } = "";
    public int Seed { get; set; }
    public ReplayStart Start { get; set; } = new();
    public List<ReplayMove> Moves { get; set; } = [];
    /// <summary>The game when the file was written: at a save, at the game over, or when the game was left.</summary>
    public ReplayState? End { get; set; }
}
