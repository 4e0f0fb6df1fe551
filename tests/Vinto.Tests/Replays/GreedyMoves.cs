using Vinto.Board;

namespace Vinto.Tests.Replays;

/// <summary>Where a simple player drops the next tile: by default the empty slot with the most equal neighbours, so that cascades happen.</summary>
internal static class GreedyMoves
{
    public static (int Row, int Col)? Slot(BoardManager manager) => Pick(manager, score => score);

    /// <summary>The empty slot with the fewest equal neighbours: a player who fills the board.</summary>
    public static (int Row, int Col)? Spread(BoardManager manager) => Pick(manager, score => -score);

    private static (int Row, int Col)? Pick(BoardManager manager, Func<int, int> worth)
    {
        if (manager.GetNextTile() is not { } next) return null;
        (int Row, int Col)? best = null;
        var bestScore = int.MinValue;
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                if (!manager.AllSlots[row, col].IsEmpty) continue;
                var score = 0;
                for (var dr = -1; dr <= 1; dr++)
                    for (var dc = -1; dc <= 1; dc++)
                        if ((dr, dc) != (0, 0) && row + dr is >= 0 and < 4 && col + dc is >= 0 and < 4 &&
                            manager.AllSlots[row + dr, col + dc].numberTile?.Number == next.Number)
                            score++;
                if (worth(score) > bestScore) (best, bestScore) = ((row, col), worth(score));
            }
        }
        return best;
    }
}
