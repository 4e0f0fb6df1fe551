using BenchmarkDotNet.Attributes;

namespace Vinto.Bench;

/// <summary>The next-number draw on a full board (the small numbers far behind the biggest are gathered each time).</summary>
[MemoryDiagnoser]
public class NextNumberBenchmarks
{
    private BenchScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new BenchScene("classic");
        _scene.LayFullBoard();
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public int NextNumber() => _scene.Manager.GetNextNumber();

    [Benchmark]
    public int BellDraw() => _scene.Manager.CalcualteRandomWithNormalDistribution(30);
}
