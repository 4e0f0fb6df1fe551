/*
 * Checks that damaged saved games end in a verdict rather than a crash, a hang or a huge
 * allocation. One test runs a seeded campaign over many damaged inputs and judges the report it
 * returns. The other encodes a valid record for a schema, overwrites one array length inside the
 * bytes, and reads the file back through SavedGameFiles. The files go under a temporary folder
 * unique to the test instance, which Dispose removes.
 */
using System.Buffers.Binary;
using Vinto.Engine;
using Vinto.Modes;
using Vinto.Reliability;
using Vinto.Saves;
using Xunit.Abstractions;

namespace Vinto.Tests.Reliability;

/// <summary>Damaged saved games of the three kinds, read the way the game reads them.</summary>
public sealed class SavedGameFuzzTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vinto-fuzz-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_seeded_slice_of_damaged_files_never_crashes_never_sticks_and_keeps_every_damaged_file()
    {
        const int inputs = 3000;
        var report = new FuzzCampaign(seed: 8, Path.Combine(_folder, "data"), Path.Combine(_folder, "findings")).Run(inputs);
        output.WriteLine(report.Summary());

        Assert.False(report.Stuck, report.Summary());
        Assert.True(report.Crashes == 0, report.Summary());
        Assert.Equal(inputs, report.Inputs);
        Assert.Equal(Enum.GetValues<FuzzMutation>().Length, report.ByMutation.Count);
        // With 3000 inputs, between 1 and 750 must still load: none would mean that even harmless
        // damage is refused, more would mean that the mutations hardly damage anything.
        Assert.InRange(report.Loaded, 1, inputs / 4);
        Assert.Equal(inputs, report.Loaded + report.Damaged);
        Assert.InRange(report.MostAllocated, 0, 16L * 1024 * 1024);
    }

    public static TheoryData<string, int> ArrayLengths()
    {
        var data = new TheoryData<string, int>();
        foreach (var schema in SaveSchemas.All)
        {
            // The theory receives only an index, so it must encode with the same seed 8 to find
            // the same array lengths in the same order.
            var bytes = SavedGameWriter.Encode(schema, RandomRecords.Create(schema, new Random(8)), SaveFuzzer.LibraryName);
            var lengths = NrbfStreamMap.Walk(bytes).Count(t => t.Kind == NrbfTokenKind.ArrayLength);
            for (var i = 0; i < lengths; i++) data.Add(schema.ClassName, i);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ArrayLengths))]
    public void Any_array_declaring_two_billion_elements_is_refused_without_allocating_them(string className, int which)
    {
        var schema = SaveSchemas.ByClassName(className)!;
        var bytes = SavedGameWriter.Encode(schema, RandomRecords.Create(schema, new Random(8)), SaveFuzzer.LibraryName);
        var length = NrbfStreamMap.Walk(bytes).Where(t => t.Kind == NrbfTokenKind.ArrayLength).ElementAt(which);
        // Overwrites four bytes in place, so the rest of the stream keeps its offsets. The value
        // is below int.MaxValue (2,147,483,647) and stays positive.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(length.Offset), 2_000_000_000);
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, SaveFuzzRunner.FileNameOf(schema));
        File.WriteAllBytes(path, bytes);

        // The counter covers this thread alone, so tests running in parallel do not disturb the
        // measure.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var status = schema.ClassName switch
        {
            "Save" => SavedGameFiles.Read<Vinto.Modes.Classic.Save>(path, SaveFuzzer.LibraryName, new Log()).Status,
            "TCMSave" => SavedGameFiles.Read<Vinto.Modes.TimeChallenge.TCMSave>(path, SaveFuzzer.LibraryName, new Log()).Status,
            _ => SavedGameFiles.Read<Vinto.Modes.Levels.ALMSave>(path, SaveFuzzer.LibraryName, new Log()).Status,
        };
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal(SavedGameStatus.Damaged, status);
        Assert.InRange(allocated, 0, 1024 * 1024);
    }
}
