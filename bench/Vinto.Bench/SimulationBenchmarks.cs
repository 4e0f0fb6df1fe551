using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Vinto.Reliability;

namespace Vinto.Bench;

/// <summary>
/// Headless simulation throughput with the reliability checks' Classic bot: one placement (drag, drop, cascade,
/// settle); a new game is started when one ends. Placements per second is 1 / the mean.
/// </summary>
[MemoryDiagnoser]
public class SimulationBenchmarks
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

    [Benchmark]
    public void Placement()
    {
        if (_game.Gm.gameOverPanel?.ActiveInHierarchy == true || _game.Gm.gameState != Vinto.Board.GameState.None) _game.Restart();
        var (row, col) = _bot.ChooseSlot(_game.Gm);
        _game.DragNextTileTo(row, col);
    }
}
