namespace Vinto.Balancing;

/// <summary>What a balancing run plays: how many games, from which seed, how, and how fast.</summary>
public sealed record SimOptions
{
    /// <summary>The headless frame: the game's motions and waits run on frame time, so a long frame plays the same game in fewer frames.</summary>
    public const float DefaultFrameTime = 0.1f;

    public int Games { get; init; } = 100;
    /// <summary>Game i plays with seed Seed + i.</summary>
    public int Seed { get; init; } = 1;
    public BotStrategy Strategy { get; init; } = BotStrategy.Default;
    /// <summary>The coins each game starts with (a fresh player has none).</summary>
    public int StartCoins { get; init; }
    public float FrameTime { get; init; } = DefaultFrameTime;
    /// <summary>Games played at once, each on a thread and in a folder of its own.</summary>
    public int Threads { get; init; } = Environment.ProcessorCount;
    /// <summary>Called after each game or attempt, from the thread that played it (for a progress display).</summary>
    public Action? GameDone { get; init; }
    /// <summary>Where the games' temporary data folders go.</summary>
    public string TempRoot { get; init; } = Path.Combine(Path.GetTempPath(), "vinto-sim");
}
