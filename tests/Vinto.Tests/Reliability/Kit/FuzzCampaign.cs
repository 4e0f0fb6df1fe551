using System.Diagnostics;

namespace Vinto.Reliability;

/// <summary>
/// Runs a seeded stream of fuzzed files on a worker thread with a watchdog: an input that is still being read after
/// <see cref="Watchdog"/> ends the run as a hang (a thread cannot be stopped, so the run stops waiting for it).
/// Inputs that show a problem are written to the findings folder, when one is given, to be tried again.
/// </summary>
public sealed class FuzzCampaign
{
    public static readonly TimeSpan Watchdog = TimeSpan.FromSeconds(30);

    private readonly int _seed;
    private readonly string _folder;
    private readonly string? _findingsFolder;
    private long _startedTicks;
    private FuzzInput? _current;
    private long _currentIndex;

    public FuzzCampaign(int seed, string folder, string? findingsFolder = null)
    {
        _seed = seed;
        _folder = folder;
        _findingsFolder = findingsFolder;
    }

    public FuzzReport Run(long inputs, Action<FuzzReport>? progress = null)
    {
        var report = new FuzzReport();
        var total = Stopwatch.StartNew();
        // A small stack, as on the platforms with the least, so that deep nesting shows.
        var worker = new Thread(() => Work(inputs, report, progress), maxStackSize: 1024 * 1024) { IsBackground = true, Name = "fuzz" };
        worker.Start();
        while (!worker.Join(100))
        {
            var started = Interlocked.Read(ref _startedTicks);
            if (started != 0 && Stopwatch.GetElapsedTime(started) > Watchdog && _current is { } stuck)
            {
                Keep(_currentIndex, stuck, "hang");
                report.AddStuck($"input {_currentIndex} ({stuck.Schema.ClassName}, {stuck.Mutation}): still reading after {Watchdog.TotalSeconds:0} s");
                break;
            }
        }
        report.Duration = total.Elapsed;
        report.PeakWorkingSet = Process.GetCurrentProcess().PeakWorkingSet64;
        return report;
    }

    private void Work(long inputs, FuzzReport report, Action<FuzzReport>? progress)
    {
        var fuzzer = new SaveFuzzer(_seed);
        var runner = new SaveFuzzRunner(_folder);
        for (long i = 0; i < inputs; i++)
        {
            var input = fuzzer.Next();
            _current = input;
            _currentIndex = i;
            Interlocked.Exchange(ref _startedTicks, Stopwatch.GetTimestamp());
            var outcome = runner.Run(input);
            Interlocked.Exchange(ref _startedTicks, 0);
            lock (report)
            {
                if (report.Add(i, input, outcome) is not null) Keep(i, input, "finding");
                if (progress is not null && (i + 1) % 10_000 == 0) progress(report);
            }
        }
    }

    private void Keep(long index, FuzzInput input, string what)
    {
        if (_findingsFolder is null) return;
        Directory.CreateDirectory(_findingsFolder);
        File.WriteAllBytes(Path.Combine(_findingsFolder, $"{what}-seed{_seed}-{index}-{input.Schema.ClassName}-{input.Mutation}.bin"), input.Bytes);
    }
}
