namespace Vinto.Ui;

/// <summary>
/// How many worker threads draw pictures and synthesise sounds at once. A few are enough to be done while the window
/// opens; every further one adds its own scratch canvas and stack to the process's peak memory.
/// </summary>
internal static class AssetWorkers
{
    public static ParallelOptions Options { get; } = new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 4) };
}
