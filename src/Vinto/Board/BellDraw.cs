using Vinto.Engine;

namespace Vinto.Board;

/// <summary>The bell-shaped draw of next numbers that every mode shares (Box–Muller, single precision).</summary>
public static class BellDraw
{
    public const float TwoPi = 6.2831855f;
    /// <summary>Past this many rejected draws, every further rejection is logged.</summary>
    public const int AlertAbove = 1000;

    /// <summary>A number in [1, max − 1] centred on the middle; 1 when max is below 3. Rejections count in <paramref name="notInRange"/>.</summary>
    public static int Next(RandomSource random, int max, ref int notInRange, Log? log)
    {
        if (max < 3) return 1;
        var mean = (max + 1) / 2;
        var sigma = (max - mean) / 3f;
        while (true)
        {
            var u1 = random.Value;
            var u2 = random.Value;
            var z = MathF.Sqrt(-2f * MathF.Log(1f - u1)) * MathF.Sin(TwoPi * (1f - u2));
            var r = MathF.Round(mean + sigma * z, MidpointRounding.ToEven);
            // A draw of u1 = 1 gives an infinite or undefined z; like any value out of range it is drawn again.
            if (r >= 1 && r <= max - 1) return (int)r;
            CountRejection(ref notInRange, log);
        }
    }

    public static void CountRejection(ref int notInRange, Log? log)
    {
        notInRange++;
        if (notInRange > AlertAbove) log?.Warning("NOTINRANGE ALERT : " + notInRange);
    }
}
