/*
 * Creates a record from a schema and fills each member with a random value of its kind; the given
 * Random is the only source of chance, so the same seed and schema repeat the same contents.
 */
using Vinto.Saves;

namespace Vinto.Reliability;

/// <summary>Valid records with random contents, so that the streams the fuzzer starts from differ in every field.</summary>
public static class RandomRecords
{
    public static object Create(SaveSchema schema, Random random)
    {
        var record = schema.Create();
        foreach (var member in schema.Members)
            member.SetValue(record, Value(member, random));
        return record;
    }

    /// <summary>
    /// Next excludes its upper bound, so the + 1 makes MaxValue reachable: a maximum of 10 draws
    /// from -1 to 10. The comparison with int.MaxValue keeps that + 1 from overflowing.
    /// </summary>
    private static object Value(SaveMember member, Random random) => member.Kind switch
    {
        SaveMemberKind.Boolean => random.Next(2) == 1,
        SaveMemberKind.Int32 => member.MaxValue < int.MaxValue ? random.Next(-1, member.MaxValue + 1) : random.Next(-5, 100_000),
        SaveMemberKind.Single => (float)(random.NextDouble() * 200),
        SaveMemberKind.Int32Grid => Grid(random),
        SaveMemberKind.Int32Array => Enumerable.Range(0, random.Next(SaveLimits.MaxIntArrayLength + 1)).Select(_ => random.Next(1, 17)).ToArray(),
        SaveMemberKind.TargetNumList => Enumerable.Range(0, random.Next(5)).Select(_ => new SavedTarget(random.Next(1, 30), random.Next(2) == 1)).ToList(),
        _ => throw new ArgumentOutOfRangeException(nameof(member), member.Kind, "unknown member kind"),
    };

    private static int[,] Grid(Random random)
    {
        var grid = new int[SaveLimits.GridSize, SaveLimits.GridSize];
        // About a quarter of the cells are forced to 0; the others draw from -1 to 24.
        for (var row = 0; row < SaveLimits.GridSize; row++)
            for (var col = 0; col < SaveLimits.GridSize; col++)
                grid[row, col] = random.Next(4) == 0 ? 0 : random.Next(-1, 25);
        return grid;
    }
}
