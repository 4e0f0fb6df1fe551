using Vinto.Board;
using Vinto.Engine;

namespace Vinto.Modes.Levels;

/// <summary>
/// Level mode's next numbers. A building-up stage draws as the other modes do, relative to the biggest tile; the
/// reverse stage mirrors it, drawing between the smallest tile and the stage-1 target. Pure: it reads only the
/// board numbers it is given and draws from the generator it is given (the game's own in play).
/// </summary>
public class ALMNumberRules
{
    public const int Diff = 12;

    private readonly RandomSource _random;
    private readonly Log? _log;

    /// <summary>Rejected normal draws, shared by both normal draws.</summary>
    public int notInRange;

    public ALMNumberRules(RandomSource random, Log? log = null)
    {
        _random = random;
        _log = log;
    }

    protected RandomSource Random => _random;

    /// <summary>The next number for the stage stored in "almCurrentStage": odd builds up, even (0 included) works down.</summary>
    public int GetNextNumber(ALMBoardNumbers board, int storedStage, ALMLevel level)
    {
        if (storedStage % 2 != 0 || level.TargetOfStage(2) is null)
            return CalculateRandomNormalUnionSmallsUniform(board, board.GetBiggestTileNumber(), Diff);
        return CalculateRandomNormalUnionSmallsUniformForReverseMechanic(board, level.TargetOfStage(1)!.Value, level.TargetOfStage(2)!.Value, Diff);
    }

    /// <summary>The building-up rule: a bell-shaped draw below the biggest, or one of the small numbers left far behind (never a locked tile).</summary>
    public int CalculateRandomNormalUnionSmallsUniform(ALMBoardNumbers board, int max, int diff) =>
        NextNumberRule.BuildingUp(_random, max, diff, board.TileNumbers(_ => true), ref notInRange, _log);

    /// <summary>
    /// The reverse rule with P the stage-1 target and C the stage-2 target: P itself while the smallest tile is within
    /// two of it, a bell-shaped draw between the smallest tile and P while the gap is at most <paramref name="diff"/>,
    /// and past that a big number left behind or <see cref="ReverseFallback"/>.
    /// </summary>
    public int CalculateRandomNormalUnionSmallsUniformForReverseMechanic(ALMBoardNumbers board, int previousStageTarget, int currentStageTarget, int diff)
    {
        var p = previousStageTarget;
        var s = board.GetSmallestTileNumber();
        var gap = p - s;
        if (gap < 3) return p;
        if (gap < diff + 1) return CalcualteRandomWithNormalDistributionForReverseMechanic(board, p, currentStageTarget);
        var bigs = board.TileNumbers(number => number > s + diff);
        var k = bigs.Count;
        var b = _random.Range(p - diff - k, p - 1);
        if (k >= 1 && b <= k) return bigs[_random.Range(0, k)];
        return ReverseFallback(board, p, currentStageTarget, s, bigs);
    }

    /// <summary>
    /// The reverse rule past the window when no big number was chosen: the mirror of the building-up rule. A big
    /// number left behind comes back with the chance k / (k + 11), as the building-up rule brings back small ones;
    /// otherwise the reverse bell-shaped draw over the 12 numbers above the smallest tile (s to s + 11, centred on
    /// s + 6), the spread the rule has at a gap of exactly 12. Measured with the simulation's greedy player, this
    /// keeps the late reverse stages as hard per step as the building-up stages of the same levels.
    /// </summary>
    public virtual int ReverseFallback(ALMBoardNumbers board, int previousStageTarget, int currentStageTarget, int smallest, IReadOnlyList<int> bigList)
    {
        var k = bigList.Count;
        var b = _random.Range(1, k + Diff);
        if (k >= 1 && b <= k) return bigList[_random.Range(0, k)];
        return CalcualteRandomWithNormalDistributionForReverseMechanic(board, smallest + Diff, currentStageTarget);
    }

    /// <summary>A bell-shaped number from the smallest tile s up to P − 1, centred about halfway; P itself while s is within two of P.</summary>
    public int CalcualteRandomWithNormalDistributionForReverseMechanic(ALMBoardNumbers board, int previousStageTarget, int currentStageTarget)
    {
        var p = previousStageTarget;
        while (true)
        {
            var s = board.GetSmallestTileNumber();
            var gap = p - s;
            if (gap < 3) return p;
            var u1 = _random.Range(0f, 1f);
            var u2 = _random.Range(0f, 1f);
            var z = MathF.Sqrt(-2f * MathF.Log(1f - u1)) * MathF.Sin((1f - u2) * BellDraw.TwoPi);
            var mean = (gap + 1) / 2;
            var sigma = (gap - mean) / 3.0;
            var d = MathF.Round((float)(mean + sigma * z), MidpointRounding.ToEven);
            // u1 = 1 makes z infinite or undefined; like any value out of range it is drawn again.
            if (d >= 1 && d <= gap) return p - (int)d;
            CountRejection();
        }
    }

    /// <summary>A bell-shaped draw in [1, max − 1] centred on the middle, the other modes' normal draw.</summary>
    public int CalcualteRandomWithNormalDistribution(int max) => BellDraw.Next(_random, max, ref notInRange, _log);

    private void CountRejection() => BellDraw.CountRejection(ref notInRange, _log);
}
