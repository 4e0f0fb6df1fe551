/*
 * Times the saved-game code for the three record types, Classic, Time challenge and Levels. Setup
 * fills one record of each with fixed values and encodes it once, so the encode benchmarks start
 * from a ready object and the decode benchmarks from ready bytes. Only the round trip touches the
 * disk, in a temporary folder of its own that Cleanup deletes.
 */
using BenchmarkDotNet.Attributes;
using Vinto.Engine;
using Vinto.Modes.Classic;
using Vinto.Modes.Levels;
using Vinto.Modes.TimeChallenge;
using Vinto.Saves;

namespace Vinto.Bench;

/// <summary>Encoding and decoding of each saved-game record, in memory and through its file.</summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private const string Library = "Assembly-CSharp";

    private readonly Log _log = new();
    private Save _classic = null!;
    private TCMSave _time = null!;
    private ALMSave _levels = null!;
    private byte[] _classicBytes = [];
    private byte[] _timeBytes = [];
    private byte[] _levelsBytes = [];
    private string _folder = "";
    private string _classicPath = "";

    [GlobalSetup]
    public void Setup()
    {
        _classic = new Save { Score = 12_345, CurrentLevel = 7, NextTileNumber = 3, OtherNextTileNumber = 5, TargetSlotRow = 1, TargetSlotCol = 2 };
        _time = new TCMSave { Score = 4_321, CurrentLevel = 3, SecondsLeft = 42.5f, NextTileNumber = 2, OtherNextTileNumber = 4 };
        _levels = new ALMSave { CurrentLevel = 12, CurrentStage = 2, LockedTiles = [1, 5, 9], targetNums = [new(8, true), new(9, false), new(10, false)] };
        // The boards differ in content: Classic holds 1 to 16 in rising order, Levels 16 down to
        // 1, and the Time challenge repeats 0 to 5, so [3,3] gives 6 % 6 = 0.
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                _classic.TilePlaces[row, col] = row * 4 + col + 1;
                _time.TilePlaces[row, col] = (row + col) % 6;
                _levels.TilePlaces[row, col] = 16 - row * 4 - col;
            }
        }
        // Encoded here, outside the measured time, so that a decode benchmark does not pay for
        // encoding.
        _classicBytes = SavedGameWriter.Encode(_classic, Library);
        _timeBytes = SavedGameWriter.Encode(_time, Library);
        _levelsBytes = SavedGameWriter.Encode(_levels, Library);
        _folder = Path.Combine(Path.GetTempPath(), "vinto-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _classicPath = Path.Combine(_folder, "gamesave.save");
        // The file exists before the first measurement, so every round trip replaces a file
        // instead of creating one.
        SavedGameFiles.Write(_classicPath, _classic, Library);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public byte[] EncodeClassic() => SavedGameWriter.Encode(_classic, Library);

    [Benchmark]
    public byte[] EncodeTimeChallenge() => SavedGameWriter.Encode(_time, Library);

    [Benchmark]
    public byte[] EncodeLevels() => SavedGameWriter.Encode(_levels, Library);

    [Benchmark]
    public Save DecodeClassic() => SavedGameReader.Decode<Save>(_classicBytes, out _);

    [Benchmark]
    public TCMSave DecodeTimeChallenge() => SavedGameReader.Decode<TCMSave>(_timeBytes, out _);

    [Benchmark]
    public ALMSave DecodeLevels() => SavedGameReader.Decode<ALMSave>(_levelsBytes, out _);

    /// <summary>The whole file path of a save: encode, write atomically (with its fsync), read back and decode.</summary>
    [Benchmark]
    public Save? ClassicFileRoundTrip()
    {
        SavedGameFiles.Write(_classicPath, _classic, Library);
        // A failed read gives null and does not stop the run.
        return SavedGameFiles.TryRead<Save>(_classicPath, Library, _log, out var read) ? read : null;
    }
}
