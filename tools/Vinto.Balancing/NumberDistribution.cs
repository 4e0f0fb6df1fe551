using Vinto.Engine;
using Vinto.Modes.Levels;

namespace Vinto.Balancing;

/// <summary>
/// How often each next number comes, drawn many times by the game's own rules on a board of given numbers. The
/// building-up rule is the one every mode plays (Classic's and the time challenge's rule is the same on a board
/// without locked slots); the reverse rule is Level mode's, between the smallest tile and the stage-1 target.
/// </summary>
public static class NumberDistribution
{
    public const int Diff = ALMNumberRules.Diff;
    /// <summary>The stage-2 target handed to the reverse rule, which draws without it; 1 lies below every smallest tile.</summary>
    private const int ReverseStageTarget = 1;

    /// <summary>
    /// Draws <paramref name="draws"/> next numbers. Building up, the board holds a tile of <paramref name="max"/> and
    /// the other tiles; in reverse, <paramref name="max"/> is the stage-1 target and the board holds a tile of
    /// <paramref name="smallest"/> and the other tiles. Returns each number that came with its count, smallest first.
    /// </summary>
    public static IReadOnlyList<(int Number, long Count)> Draw(int max, long draws, int seed, bool reverse = false, int smallest = 1, IReadOnlyList<int>? otherTiles = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(max, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(draws);
        if (reverse && (smallest < 1 || smallest > max)) throw new ArgumentOutOfRangeException(nameof(smallest), smallest, "the smallest tile must lie from 1 to the target");
        var tiles = new List<int> { reverse ? smallest : max };
        tiles.AddRange(otherTiles ?? []);
        if (tiles.Count > 16) throw new ArgumentException("a board holds at most 16 tiles", nameof(otherTiles));
        var board = Board(tiles);
        var rules = new ALMNumberRules(new RandomSource(seed));
        var counts = new SortedDictionary<int, long>();
        for (long i = 0; i < draws; i++)
        {
            var number = reverse
                ? rules.CalculateRandomNormalUnionSmallsUniformForReverseMechanic(board, max, ReverseStageTarget, Diff)
                : rules.CalculateRandomNormalUnionSmallsUniform(board, max, Diff);
            counts[number] = counts.GetValueOrDefault(number) + 1;
        }
        return [.. counts.Select(c => (c.Key, c.Value))];
    }

    /// <summary>The tiles laid row by row from the top left.</summary>
    private static ALMBoardNumbers Board(IReadOnlyList<int> tiles)
    {
        var cells = new int?[4, 4];
        for (var i = 0; i < tiles.Count; i++) cells[i / 4, i % 4] = tiles[i];
        return new ALMBoardNumbers(cells);
    }
}
