using System.Globalization;

namespace Vinto.Reliability;

/// <summary>The managed heap after a full collection, taken at the start and after each tenth of the games.</summary>
internal sealed class MemorySeries(int games)
{
    private readonly SortedDictionary<int, long> _samples = [];

    /// <summary>The first sample once games are being played (the one at 0 is taken before any game is loaded).</summary>
    public long First => _samples.Where(p => p.Key > 0).Select(p => p.Value).FirstOrDefault();
    public long Last => _samples.Count > 0 ? _samples.Last().Value : 0;

    public void Sample(int played)
    {
        var step = Math.Max(1, games / 10);
        if (played != 0 && played % step != 0 && played != games) return;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var bytes = GC.GetTotalMemory(forceFullCollection: true);
        lock (_samples) _samples[played] = bytes;
    }

    public override string ToString()
    {
        lock (_samples)
            return string.Join(", ", _samples.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Key}: {p.Value / (1024.0 * 1024):0.0} MiB")));
    }
}
