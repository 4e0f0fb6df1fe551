using Vinto.Engine;

namespace Vinto.Board;

/// <summary>
/// The building-up rule of new tiles' numbers that every mode shares, relative to the biggest number on the board:
/// mostly a bell-shaped draw below it, and often one of the small numbers left far behind.
/// </summary>
public static class NextNumberRule
{
    /// <summary>
    /// With <paramref name="max"/> the biggest number: 1 below 3; the bell-shaped draw below it while it is within
    /// <paramref name="diff"/> + 1; past that, of the <c>count</c> tiles smaller than max − diff (in the order given),
    /// one at random with the chance count / (count + diff − 1), or else max minus a bell-shaped draw below diff.
    /// Rejected bell-shaped draws count in <paramref name="notInRange"/>.
    /// </summary>
    public static int BuildingUp(RandomSource random, int max, int diff, IEnumerable<int> tileNumbers, ref int notInRange, Log? log)
    {
        if (max < 3) return 1;
        if (diff + 1 >= max) return BellDraw.Next(random, max, ref notInRange, log);
        var smalls = tileNumbers.Where(number => number < max - diff).ToList();
        var count = smalls.Count;
        var b = random.Range(1, count + diff);
        if (count < 1 || b > count) return max - BellDraw.Next(random, diff, ref notInRange, log);
        return smalls[random.Range(0, count)];
    }
}
