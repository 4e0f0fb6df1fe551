using Vinto.Board;

namespace Vinto.Tests.Replays;

/// <summary>Where a simple player drops the next tile: the empty slot with the most equal neighbours, so that cascades happen.</summary>
internal static class GreedyMoves
{
    public static (int Row, int Col)? Slot(BoardManager manager)
    {
        if (manager.GetNextTile() is not { } next) return null;
        (int Row, int Col)? best = null;
        var bestScore = -1;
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
                if (score > bestScore) (best, bestScore) = ((row, col), score);
            }
        }
        return best;
    }
}
