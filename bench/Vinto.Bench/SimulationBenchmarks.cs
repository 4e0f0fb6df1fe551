using BenchmarkDotNet.Attributes;
using Vinto.Board;

namespace Vinto.Bench;

/// <summary>
/// Headless simulation throughput with the bot: one placement (the slot choice, the drag, the drop, the cascade and
/// its settling). Open panels are closed first, as the bot does, and a new game is started when one ends; a drop the
/// game refuses fails the run, so that only real placements are timed. Placements per second is 1 / the mean.
/// </summary>
[MemoryDiagnoser]
public class SimulationBenchmarks : BotBenchmark
{
    [Benchmark]
    public void Placement()
    {
        while (Bot.ClosePanel())
        {
        }
        if (Game.Gm.PanelView.gameOverPanel?.ActiveInHierarchy == true || Game.Gm.gameState != GameState.None)
        {
            Game.Restart();
            while (Bot.ClosePanel())
            {
            }
        }
        var (row, col) = Bot.ChooseSlot(Game.Gm);
        var tile = Game.Gm.GetNextTile();
        Game.DragNextTileTo(row, col);
        if (Game.Gm.GetNextTile() == tile) throw new InvalidOperationException($"the drop on [{row},{col}] was refused");
    }
}
