using BenchmarkDotNet.Attributes;
using Vinto.Modes.TimeChallenge;

namespace Vinto.Bench;

/// <summary>
/// One headless frame of a full board with a counting renderer, so input, updates, tasks, tweens, layout and the scene
/// walk of drawing are all in it: settled, with a coin flying, and the Time challenge with its clock running.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private BenchScene _settled = null!;
    private BenchScene _coin = null!;
    private BenchScene _time = null!;

    [GlobalSetup]
    public void Setup()
    {
        _settled = new BenchScene("classic");
        _settled.LayFullBoard();
        _coin = new BenchScene("classic");
        _coin.LayFullBoard();
        // A coin that takes a day to arrive flies through every measured frame.
        _coin.LaunchCoin(86_400f);
        _time = new BenchScene("time");
        if (_time.Manager is TCMGameManager tcm) tcm.CloseAllPanels();
        _time.LayFullBoard();
        // A clock that does not run out during the run.
        if (_time.Manager is TCMGameManager clock) clock.currentTime = 1_000_000f;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _settled.Dispose();
        _coin.Dispose();
        _time.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void ClassicSettledFrame() => _settled.Headless.Step();

    [Benchmark]
    public void ClassicCoinFlyingFrame() => _coin.Headless.Step();

    [Benchmark]
    public void TimeChallengeFrame() => _time.Headless.Step();
}
