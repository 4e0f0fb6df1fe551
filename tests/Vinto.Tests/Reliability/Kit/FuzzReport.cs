using System.Globalization;
using System.Text;
using Vinto.Saves;

namespace Vinto.Reliability;

/// <summary>The figures of a fuzzing run: inputs, how they were read, crashes, hangs and the cost of the worst input.</summary>
public sealed class FuzzReport
{
    public static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(1);

    private readonly Dictionary<FuzzMutation, int> _byMutation = [];
    private readonly Dictionary<FuzzMutation, long> _allocatedByMutation = [];
    private readonly List<string> _findings = [];

    public long Inputs { get; private set; }
    public long Loaded { get; private set; }
    public long Damaged { get; private set; }
    /// <summary>Inputs whose reading threw, lost a file, or accepted what the game cannot write back.</summary>
    public long Crashes { get; private set; }
    /// <summary>Inputs that took longer than <see cref="HangLimit"/>.</summary>
    public long Hangs { get; private set; }
    /// <summary>Set when an input was still being read when the watchdog gave up on it.</summary>
    public bool Stuck { get; private set; }
    public TimeSpan Slowest { get; private set; }
    public long MostAllocated { get; private set; }
    public FuzzMutation MostAllocatedBy { get; private set; }
    public TimeSpan Duration { get; set; }
    public long PeakWorkingSet { get; set; }
    public IReadOnlyList<string> Findings => _findings;
    public IReadOnlyDictionary<FuzzMutation, int> ByMutation => _byMutation;
    /// <summary>The most bytes one input of each mutation allocated while it was read.</summary>
    public IReadOnlyDictionary<FuzzMutation, long> MostAllocatedByMutation => _allocatedByMutation;

    /// <summary>Counts the outcome; a problem or a hang is returned as a line for the findings.</summary>
    public string? Add(long index, FuzzInput input, FuzzOutcome outcome)
    {
        Inputs++;
        _byMutation[input.Mutation] = _byMutation.GetValueOrDefault(input.Mutation) + 1;
        if (outcome.Status == SavedGameStatus.Loaded) Loaded++;
        if (outcome.Status == SavedGameStatus.Damaged) Damaged++;
        if (outcome.Elapsed > Slowest) Slowest = outcome.Elapsed;
        _allocatedByMutation[input.Mutation] = Math.Max(_allocatedByMutation.GetValueOrDefault(input.Mutation), outcome.AllocatedBytes);
        if (outcome.AllocatedBytes > MostAllocated)
        {
            MostAllocated = outcome.AllocatedBytes;
            MostAllocatedBy = input.Mutation;
        }
        string? finding = null;
        if (outcome.Problem is { } problem)
        {
            Crashes++;
            finding = $"input {index} ({input.Schema.ClassName}, {input.Mutation}): {problem}";
        }
        else if (outcome.Elapsed > HangLimit)
        {
            Hangs++;
            finding = $"input {index} ({input.Schema.ClassName}, {input.Mutation}): took {outcome.Elapsed.TotalMilliseconds:0} ms";
        }
        if (finding is not null && _findings.Count < 50) _findings.Add(finding);
        return finding;
    }

    public void AddStuck(string finding)
    {
        Hangs++;
        Stuck = true;
        _findings.Add(finding);
    }

    /// <summary>Adds the figures of a run made beside this one.</summary>
    public void Absorb(FuzzReport other)
    {
        Inputs += other.Inputs;
        Loaded += other.Loaded;
        Damaged += other.Damaged;
        Crashes += other.Crashes;
        Hangs += other.Hangs;
        Stuck |= other.Stuck;
        if (other.Slowest > Slowest) Slowest = other.Slowest;
        if (other.MostAllocated > MostAllocated) (MostAllocated, MostAllocatedBy) = (other.MostAllocated, other.MostAllocatedBy);
        foreach (var (mutation, count) in other._byMutation) _byMutation[mutation] = _byMutation.GetValueOrDefault(mutation) + count;
        foreach (var (mutation, bytes) in other._allocatedByMutation)
            _allocatedByMutation[mutation] = Math.Max(_allocatedByMutation.GetValueOrDefault(mutation), bytes);
        _findings.AddRange(other._findings.Take(50 - Math.Min(50, _findings.Count)));
    }

    public string Summary()
    {
        var text = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        text.AppendLine(c, $"inputs {Inputs}: read as a record {Loaded}, damaged and kept aside {Damaged}");
        text.AppendLine(c, $"crashes {Crashes}, hangs over {HangLimit.TotalSeconds:0} s {Hangs}");
        text.AppendLine(c, $"slowest input {Slowest.TotalMilliseconds:0.0} ms; most allocated by one input {MostAllocated / 1024.0:0} KiB ({MostAllocatedBy})");
        if (PeakWorkingSet > 0) text.AppendLine(c, $"peak working set {PeakWorkingSet / (1024.0 * 1024):0} MiB; duration {Duration.TotalSeconds:0.0} s");
        text.AppendLine("inputs by mutation: " + string.Join(", ", _byMutation.OrderBy(p => p.Key).Select(p => $"{p.Key} {p.Value}")));
        text.AppendLine("most allocated by one input, by mutation (KiB): " +
            string.Join(", ", _allocatedByMutation.OrderBy(p => p.Key).Select(p => string.Create(c, $"{p.Key} {p.Value / 1024.0:0}"))));
        foreach (var finding in _findings) text.AppendLine("  " + finding);
        return text.ToString();
    }
}
