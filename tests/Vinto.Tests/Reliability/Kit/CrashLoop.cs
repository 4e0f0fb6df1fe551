using System.Diagnostics;
using System.Globalization;
using Vinto.Engine;
using Vinto.Modes.Classic;
using Vinto.Saves;

namespace Vinto.Reliability;

/// <summary>
/// The parent side of the crash test: starts a saver child, waits until it has written, kills it with SIGKILL after
/// a random moment, and reads the file through the game's loading path. The file must decode as a complete record of
/// the loop, the last one the child reported or the one it was writing, and the next child goes on from there.
/// </summary>
public sealed class CrashLoop
{
    private readonly Func<string, long, ProcessStartInfo> _child;
    private readonly string _folder;
    private readonly Random _random;

    /// <param name="child">The saver's command for a file and the first record number; its environment may be set.</param>
    public CrashLoop(Func<string, long, ProcessStartInfo> child, string folder, int seed)
    {
        _child = child;
        _folder = folder;
        _random = new Random(seed);
        Directory.CreateDirectory(folder);
    }

    public string SavePath => Path.Combine(_folder, "gamesave.save");

    public CrashReport Run(int kills, int maxDelayMilliseconds = 25)
    {
        var report = new CrashReport();
        var watch = Stopwatch.StartNew();
        SavedGameFiles.Write(SavePath, SaverLoop.RecordFor(1), SaveFuzzer.LibraryName);
        long held = 1;
        for (var kill = 0; kill < kills; kill++)
        {
            var (reported, writes) = KillOne(held + 1, maxDelayMilliseconds);
            report.Kills++;
            report.Writes += writes;
            var log = new Log();
            var read = SavedGameFiles.Read<Save>(SavePath, SaveFuzzer.LibraryName, log);
            var number = read.Record is { } save ? SaverLoop.NumberOf(save) : null;
            var last = reported ?? held;
            if (number == last) report.OldRecord++;
            else if (number == last + 1) report.NewRecord++;
            else
            {
                report.Fail($"kill {kill}: the saver reported {last}, the file is {read.Status} {(number is null ? "with no record of the loop" : $"with record {number}")} {read.Reason}");
                if (read.Status != SavedGameStatus.Loaded) SavedGameFiles.Write(SavePath, SaverLoop.RecordFor(last), SaveFuzzer.LibraryName);
            }
            held = number ?? last;
        }
        report.LeftoverTemporaryFiles = Directory.GetFiles(_folder, ".gamesave.save.*").Length;
        report.Duration = watch.Elapsed;
        return report;
    }

    /// <summary>Runs one saver until it has written once and a random moment more; returns its last reported record.</summary>
    private (long? Last, long Writes) KillOne(long start, int maxDelayMilliseconds)
    {
        var info = _child(SavePath, start);
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.UseShellExecute = false;
        using var process = Process.Start(info) ?? throw new InvalidOperationException("the saver did not start");
        long? last = null;
        long writes = 0;
        using var firstWrite = new ManualResetEventSlim();
        var reader = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (!long.TryParse(line, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) continue;
                last = n;
                writes++;
                firstWrite.Set();
            }
        });
        var errors = process.StandardError.ReadToEndAsync();
        if (!firstWrite.Wait(TimeSpan.FromSeconds(30)))
        {
            process.Kill();
            throw new InvalidOperationException($"the saver wrote nothing within 30 s: {errors.Result}");
        }
        Thread.Sleep(_random.Next(maxDelayMilliseconds + 1));
        process.Kill();
        process.WaitForExit();
        reader.Wait();
        return (last, writes);
    }
}
