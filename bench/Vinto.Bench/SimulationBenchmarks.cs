using BenchmarkDotNet.Attributes;
using Vinto.Reliability;

namespace Vinto.Bench;

/// <summary>
/// Headless simulation throughput with the reliability checks' Classic bot: one placement (drag, drop, cascade,
/// settle); a new game is started when one ends. Placements per second is 1 / the mean.
/// </summary>
[MemoryDiagnoser]
public class SimulationBenchmarks : BotBenchmark
{
    [Benchmark]
    public void Placement()
    {
        if (Game.Gm.gameOverPanel?.ActiveInHierarchy == true || Game.Gm.gameState != Vinto.Board.GameState.None) Game.Restart();
        var (row, col) = Bot.ChooseSlot(Game.Gm);
        Game.DragNextTileTo(row, col);
    }
}
