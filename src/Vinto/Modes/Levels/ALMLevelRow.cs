namespace Vinto.Modes.Levels;

/// <summary>One row of a catalogue table: the targets of the three stages and the locked positions.</summary>
public readonly record struct ALMLevelRow(int Stage1, int Stage2, int Stage3, int[] Locked)
{
    public const string CoinPrize = "Coin";
    public const int CoinsPerLevel = 10;

    /// <summary>The level with this row's values; its prize is 10 coins per level number.</summary>
    public ALMLevel ToLevel(int levelNo) => new(
        levelNo,
        [new ALMTargetNum(Stage1, false), new ALMTargetNum(Stage2, false), new ALMTargetNum(Stage3, false)],
        [.. Locked],
        [new Prize(CoinPrize, CoinsPerLevel * levelNo)]);

    /// <summary>Appends a level for every row, numbered from 1 in row order.</summary>
    public static void AppendAll(List<ALMLevel> levels, IReadOnlyList<ALMLevelRow> rows)
    {
        for (var i = 0; i < rows.Count; i++)
            levels.Add(rows[i].ToLevel(i + 1));
    }
}
