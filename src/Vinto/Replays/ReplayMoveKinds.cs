namespace Vinto.Replays;

/// <summary>The kinds of recorded move.</summary>
public static class ReplayMoveKinds
{
    /// <summary>The next tile placed on a slot.</summary>
    public const string Place = "place";
    /// <summary>The next tile thrown in the bin.</summary>
    public const string Discard = "discard";
    /// <summary>A booster applied to the board.</summary>
    public const string Booster = "booster";
    /// <summary>A booster pack bought with coins.</summary>
    public const string Buy = "buy";
    /// <summary>The continue after a game over: the five smallest tiles removed.</summary>
    public const string Continue = "continue";
    /// <summary>Time challenge: a minute on the clock after the time ran out.</summary>
    public const string ExtraTime = "extraTime";
    /// <summary>Level mode: the finished level's prize collected.</summary>
    public const string Prize = "prize";
    /// <summary>Level mode: the level in play started again.</summary>
    public const string RestartLevel = "restartLevel";
    /// <summary>The game was left (saved) and later resumed from its saved file.</summary>
    public const string Resume = "resume";
    /// <summary>The last placement or discard taken back, for the price in <see cref="ReplayMove.Cost"/>.</summary>
    public const string Undo = "undo";

    public static readonly IReadOnlySet<string> All =
        new HashSet<string>([Place, Discard, Booster, Buy, Continue, ExtraTime, Prize, RestartLevel, Resume, Undo]);
}
