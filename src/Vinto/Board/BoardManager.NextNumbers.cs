using System.Text;
using Vinto.Core;

namespace Vinto.Board;

/// <summary>
/// The numbers of new tiles, relative to the biggest number on the board: mostly a bell-shaped draw below it,
/// and often one of the small numbers left far behind.
/// </summary>
public abstract partial class BoardManager
{
    public const int NumberDifference = 12;

    public int notInRange;

    public int DistributionMethod
    {
        get => Preferences.DistributionMethod.Read(Host.Prefs);
        set => Preferences.DistributionMethod.Write(Host.Prefs, value);
    }

    public virtual int GetNextNumber()
    {
        if (TestMode)
        {
            testStartNumber += 1;
            return testStartNumber;
        }
        Draws.Begin();
        return CalcualteRandomNormalUnionSmallsUniform(GetBiggestTileNumber(), NumberDifference);
    }

    public int CalcualteRandomNormalUnionSmallsUniform(int max, int diff) =>
        NextNumberRule.BuildingUp(Draws.Current, max, diff, TileNumbers(), ref notInRange, Log);

    /// <summary>The numbers of the board's tiles, row by row.</summary>
    private IEnumerable<int> TileNumbers()
    {
        for (var row = 0; row < Size; row++)
            for (var col = 0; col < Size; col++)
                if (AllSlots[row, col]?.numberTile is { } tile) yield return tile.Number;
    }

    /// <summary>A bell-shaped draw in [1, max - 1] centred on the middle (Box–Muller, single precision).</summary>
    public int CalcualteRandomWithNormalDistribution(int max) => BellDraw.Next(Draws.Current, max, ref notInRange, Log);

    /// <summary>Writes a sample of the bell-shaped draw for every maximum from 1 to 49 to the log.</summary>
    public void TestRandomNumbers()
    {
        var text = new StringBuilder();
        for (var max = 1; max <= 49; max++)
        {
            text.Append("Max: ").Append(max).Append(" Numbers: ");
            for (var i = 0; i < 50; i++)
                text.Append(' ').Append(CalcualteRandomWithNormalDistribution(max));
            text.Append('\n');
        }
        Log.Info(text.ToString());
        Log.Debug("NotInRange = " + notInRange);
    }
}
