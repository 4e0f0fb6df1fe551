using Vinto.Engine;

namespace Vinto.Board.Statistics;

/// <summary>The player's statistics as the modes feed them: each mode's counts, and each game that ends.</summary>
public interface IGameStatistics
{
    /// <summary>Adds the counts of a mode ("classic", "time", "levels", "daily") and, when a game ended, its result.</summary>
    void Add(string mode, GameTally counts, EndedGame? ended);

    static IGameStatistics? Of(GameHost host) => host.Services.TryGet<IGameStatistics>();
}
