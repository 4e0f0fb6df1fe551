using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Vinto.Bench;

/// <summary>
/// A placement from the drop to the settled board: a 1 dropped beside 1, 2, 3, 4, so four merges cascade, a coin
/// flies and the score text changes; every iteration gets a fresh full board, outside the measured time.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, iterationCount: 30, invocationCount: 1)]
public class PlacementBenchmarks
{
    private BenchScene? _scene;

    [IterationSetup]
    public void Setup()
    {
        _scene?.Dispose();
        _scene = new BenchScene("classic");
        _scene.LayFullBoard();
        _scene.DragNextTileOver(BenchScene.CascadeRow, BenchScene.CascadeCol);
        if (_scene.Manager.GetNextTile() is { } next) next.Number = 1;
    }

    [GlobalCleanup]
    public void Cleanup() => _scene?.Dispose();

    /// <summary>Releases the held tile over the slot and steps until the board has settled; returns the frames.</summary>
    [Benchmark]
    public int DropToSettled()
    {
        var scene = _scene!;
        scene.Headless.PointerUp();
        var frames = 0;
        do
        {
            scene.Headless.Step();
            frames++;
        }
        while (!scene.IsSettled && frames < 2000);
        return frames;
    }
}
