using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Vinto.Reliability;

namespace Vinto.Bench;

/// <summary>One whole Classic game by the reliability checks' bot, from a new board to game over; games per second is 1 / the mean.</summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, iterationCount: 10, invocationCount: 1)]
public class WholeGameBenchmarks
{
    private string _folder = "";
    private HeadlessGame _game = null!;
    private ClassicBot _bot = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "vinto-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _game = HeadlessGame.Start(_folder);
        _bot = new ClassicBot(_game, new Random(11), restoreEvery: 0);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    /// <summary>Returns the placements the game took (-1 when it stopped settling).</summary>
    [Benchmark]
    public int WholeGame()
    {
        var result = _bot.PlayToGameOver();
        _game.Restart();
        return result?.Placements ?? -1;
    }
}
