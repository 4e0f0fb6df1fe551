using BenchmarkDotNet.Attributes;
using Vinto.Engine;
using Vinto.Modes.Classic;
using Vinto.Replays;
using Vinto.Saves;

namespace Vinto.Bench;

/// <summary>
/// What the frame thread pays to keep one settled move: the saved game encoded, the recording (here of a game of
/// <see cref="Moves"/> moves) serialised, and both handed to the ordered writer, whose worker does the fsync'd writes.
/// </summary>
[MemoryDiagnoser]
public class SettledMoveBenchmarks
{
    private const string Library = "Vinto";
    private readonly Save _save = new() { Score = 1_234, CurrentLevel = 4, NextTileNumber = 3, OtherNextTileNumber = 5 };
    private readonly ReplayDocument _document = new() { Mode = "classic", Seed = 7 };
    private FileWriteQueue _writes = null!;
    private string _folder = "";

    [Params(50, 500)]
    public int Moves { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("vinto-bench-").FullName;
        _writes = new FileWriteQueue(background: true);
        for (var i = 0; i < Moves; i++)
            _document.Moves.Add(new ReplayMove { Kind = ReplayMoveKinds.Place, Frame = 40 * i, Time = 0.66 * i, Row = i % 4, Col = i / 4 % 4, Next = [i % 9 + 1, i % 7 + 1] });
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _writes.WaitIdle();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void KeepOneSettledMove()
    {
        _writes.Enqueue(Path.Combine(_folder, "gamesave.save"), SavedGameWriter.Encode(_save, Library), _ => { });
        _writes.Enqueue(Path.Combine(_folder, "classic-current.json"), System.Text.Encoding.UTF8.GetBytes(ReplayFile.ToJson(_document)), _ => { });
    }
}
