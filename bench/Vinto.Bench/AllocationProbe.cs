/*
 * Measures what the game's frames allocate on the calling thread, in headless scenes with a full
 * board. Run takes one classic scene through settled frames, a flying coin, a cascade and the
 * frames after it, then a separate time challenge scene, and writes one line for each measurement.
 * The order matters, because each classic step goes on from the state the last one left. Sample
 * answers the other question, which types are allocated, by stepping a scene while an
 * AllocationSampler listens.
 */
using System.Diagnostics;
using Vinto.Modes.TimeChallenge;

namespace Vinto.Bench;

/// <summary>
/// A quick probe without BenchmarkDotNet: bytes allocated on this thread around each frame of the scenes the
/// benchmarks run, and which frames of a placement allocate.
/// </summary>
public static class AllocationProbe
{
    public static void Run(TextWriter output)
    {
        using (var classic = new BenchScene("classic"))
        {
            classic.LayFullBoard();
            Steady(output, "classic, full board, settled", classic, 600);
            // A flight of a million seconds cannot end within the 600 measured frames, so the coin
            // is in the air for all of them.
            classic.LaunchCoin(1e6f);
            Steady(output, "classic, full board, coin flying", classic, 600);
            Placement(output, classic);
            Steady(output, "classic, after the cascade", classic, 600);
        }
        using (var time = new BenchScene("time"))
        {
            // The panels are closed and five frames stepped before the board is laid, so the
            // measured frames are those of play.
            if (time.Manager is TCMGameManager tcm) tcm.CloseAllPanels();
            time.Headless.Step(5);
            time.LayFullBoard();
            Steady(output, "time challenge, full board, clock running", time, 600);
        }
    }

    /// <summary>Runs frames of the mode's full board under the allocation sampler and prints the types seen most.</summary>
    public static void Sample(TextWriter output, string mode, int frames = 6000)
    {
        using var scene = new BenchScene(mode);
        if (scene.Manager is TCMGameManager tcm) tcm.CloseAllPanels();
        scene.LayFullBoard();
        // Created only after the board is laid, so set-up allocations are not counted. It listens
        // to the whole process, not just this thread.
        using var sampler = new AllocationSampler();
        scene.Headless.Step(frames);
        foreach (var (type, count) in sampler.ByType.OrderByDescending(p => p.Value).Take(25))
        {
            output.WriteLine($"{count,6}  {type}");
            if (type.StartsWith("<>c__DisplayClass", StringComparison.Ordinal)) ListClosures(output, type);
        }
    }

    /// <summary>A sampled closure type is named only by its number: the classes that declare one of that name, with its fields.</summary>
    private static void ListClosures(TextWriter output, string name)
    {
        var game = AppDomain.CurrentDomain.GetAssemblies();
        // Name leaves out the declaring class, so several classes can match one sampled name; each
        // match is printed, and its fields help to tell them apart.
        foreach (var type in game.SelectMany(Types).Where(t => t.Name == name))
        {
            var fields = type.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic);
            output.WriteLine($"          in {type.DeclaringType?.FullName}: {string.Join(", ", fields.Select(f => f.Name))}");
        }
    }

    private static Type[] Types(System.Reflection.Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (System.Reflection.ReflectionTypeLoadException e)
        {
            // When some types of an assembly fail to load, the exception's array holds null in
            // their places; OfType drops those and keeps the rest.
            return [.. e.Types.OfType<Type>()];
        }
    }

    private static void Steady(TextWriter output, string name, BenchScene scene, int frames)
    {
        // Ten unmeasured frames come first, so work left over from the previous step is less
        // likely to count.
        scene.Headless.Step(10);
        var worst = 0L;
        var allocating = 0;
        var start = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            scene.Headless.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            worst = Math.Max(worst, bytes);
            if (bytes > 0) allocating++;
        }
        watch.Stop();
        var total = GC.GetAllocatedBytesForCurrentThread() - start;
        // The average hides spikes, so the worst frame and the number of allocating frames stand
        // beside it: 1,200 B in one of 600 frames gives 2.0 B/frame, worst 1200 B, 1/600.
        output.WriteLine($"{name}: {total / (double)frames:F1} B/frame, worst {worst} B, {allocating}/{frames} frames allocate, " +
                         $"{watch.Elapsed.TotalMicroseconds / frames:F1} us/frame");
    }

    private static void Placement(TextWriter output, BenchScene scene)
    {
        // The bytes and the time include the drag to the slot, while the returned frame count
        // starts at the release.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        var frames = scene.PlaceCascade();
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        output.WriteLine($"placement with a four-step cascade: {frames} frames after the drop, {bytes} B, {watch.Elapsed.TotalMilliseconds:F2} ms, " +
                         $"board tiles {scene.Manager.AllNumberTiles.Count}");
    }
}
