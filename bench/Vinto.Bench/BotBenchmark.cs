using BenchmarkDotNet.Attributes;
using Vinto.Balancing;

namespace Vinto.Bench;

/// <summary>
/// A Classic game in its own folder with the bot of the reliability checks and the balancing tools, the tutorial
/// done, at the desktop's frame and at the balancing tools' longer frame, with the reliability checks' strategy and
/// the balancing tools' default.
/// </summary>
public abstract class BotBenchmark
{
    private string _folder = "";

    [Params(1f / 60f, SimOptions.DefaultFrameTime)]
    public float FrameTime { get; set; }

    [Params("neighbours", BotStrategy.DefaultName)]
    public string Strategy { get; set; } = "";

    protected HeadlessGame Game { get; private set; } = null!;
    protected ClassicBot Bot { get; private set; } = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "vinto-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        Game = HeadlessGame.StartForBot(_folder, "classic", seed: 7, FrameTime);
        var strategy = BotStrategy.Named(Strategy);
        Bot = new ClassicBot(Game, new Random(11), restoreEvery: 0, strategy.Create(new Random(11)), strategy.Spends);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);
}
