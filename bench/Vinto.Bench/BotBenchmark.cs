using Vinto.Reliability;

namespace Vinto.Bench;

/// <summary>A Classic game in its own folder with the reliability checks' bot, for the simulation benchmarks.</summary>
public abstract class BotBenchmark
{
    private string _folder = "";

    protected HeadlessGame Game { get; private set; } = null!;
    protected ClassicBot Bot { get; private set; } = null!;

    [BenchmarkDotNet.Attributes.GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "vinto-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        Game = HeadlessGame.Start(_folder);
        Bot = new ClassicBot(Game, new Random(11), restoreEvery: 0);
    }

    [BenchmarkDotNet.Attributes.GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);
}
