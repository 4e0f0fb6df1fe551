using Vinto.Board.Statistics;

namespace Vinto.Board;

/// <summary>
/// The game's counts for the player's statistics: kept as they happen and handed over when a game ends or a level
/// is completed, and when the scene goes or the game quits, so that none is lost.
/// </summary>
public abstract partial class BoardManager
{
    private readonly GameTally _tally = new();
    private bool _endTallied;

    /// <summary>The counts not yet handed to the statistics.</summary>
    public GameTally Tally => _tally;

    /// <summary>The mode's name in the statistics.</summary>
    protected virtual string StatisticsMode => ReplayModeName;

    /// <summary>Hands the counts so far to the statistics; nothing happens when there are none.</summary>
    protected void CommitTally()
    {
        if (_tally.IsEmpty) return;
        IGameStatistics.Of(Host)?.Add(StatisticsMode, _tally.Take(), null);
    }

    /// <summary>The game has ended: its result and its last counts go to the statistics.</summary>
    private void TallyGameOver()
    {
        IGameStatistics.Of(Host)?.Add(StatisticsMode, _tally.Take(), new EndedGame(RunningScore, GetBiggestTileNumber(), _endTallied));
        _endTallied = true;
    }
}
