namespace Vinto.Balancing;

/// <summary>The few figures the reports need.</summary>
public static class Stats
{
    public static double Mean(IReadOnlyCollection<int> values) => values.Count == 0 ? 0 : values.Average();

    /// <summary>The middle value, or the mean of the two middle ones; 0 for no values.</summary>
    public static double Median(IEnumerable<int> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) return 0;
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2.0;
    }
}
