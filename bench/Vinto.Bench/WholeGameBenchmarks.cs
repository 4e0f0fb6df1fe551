using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Vinto.Bench;

/// <summary>One whole Classic game by the bot, from a new board to game over; games per second is 1 / the mean.</summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, iterationCount: 10, invocationCount: 1)]
public class WholeGameBenchmarks : BotBenchmark
{
    [Benchmark]
    public int WholeGame()
    {
        var result = Bot.PlayToGameOver() ?? throw new InvalidOperationException("the bot's game did not reach its end");
        Game.Restart();
        return result.Placements;
    }
}
