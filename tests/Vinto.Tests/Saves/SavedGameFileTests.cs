/*
 * Tests how saved games are read from, written to and deleted from disk. A read ends as none,
 * loaded or damaged, and a damaged file is renamed and logged so that its bytes are kept. Each
 * test works in its own TempFolder and looks at the returned status, the log and the files left in
 * the folder. One test skips the disk and feeds damaged bytes straight to SavedGameReader, to show
 * that it fails with its own exception type.
 */
using Vinto.Engine;
using Vinto.Modes;
using Vinto.Modes.Classic;
using Vinto.Modes.Levels;
using Vinto.Saves;
using Vinto.Tests.Engine;

namespace Vinto.Tests.Saves;

public sealed class SavedGameFileTests
{
    [Theory]
    [MemberData(nameof(DamagedStreams.Names), MemberType = typeof(DamagedStreams))]
    public void A_file_that_is_not_the_mode_record_is_moved_aside_logged_and_reported_damaged(string name)
    {
        // The theory passes just the name of a case; the bytes, the record type to read them as
        // and the expected reason are looked up here.
        var (bytes, asLevels, reason) = DamagedStreams.Cases[name];
        using var folder = new TempFolder();
        var path = folder.File("gamesave.save");
        File.WriteAllBytes(path, bytes);
        var log = new Log();

        // The record type is a compile-time choice and the two results have different generic
        // types, so each branch reduces its own to the same tuple.
        var (status, hasRecord, why, aside) = asLevels
            ? Outcome(SavedGameFiles.Read<ALMSave>(path, "Vinto", log))
            : Outcome(SavedGameFiles.Read<Save>(path, "Vinto", log));

        Assert.Equal(SavedGameStatus.Damaged, status);
        Assert.False(hasRecord);
        Assert.Contains(reason, why, StringComparison.Ordinal);
        Assert.False(File.Exists(path));
        Assert.StartsWith("gamesave.save.damaged-", Path.GetFileName(aside), StringComparison.Ordinal);
        // The renamed file must hold the same bytes, so nothing of the player's save is lost by
        // setting it aside.
        Assert.Equal(bytes, File.ReadAllBytes(aside!));
        // The log entry must equal this whole text, including the reason and the new path that the
        // caller received.
        Assert.Contains($"Saved game {path} could not be read ({why}); kept as {aside}", log.Recent);
    }

    [Fact]
    public void Every_truncation_and_single_bit_flip_decodes_or_is_refused_with_a_reason()
    {
        byte[][] streams =
        [
            SavedGameWriter.Encode(SaveRecords.Save(), "Vinto"),
            SavedGameWriter.Encode(SaveRecords.TcmSave(), "Vinto"),
            SavedGameWriter.Encode(SaveRecords.AlmSave(new ALMTargetNum(15, false), new ALMTargetNum(7, true)), "Vinto"),
        ];
        foreach (var stream in streams)
        {
            // Lengths run from 0 to one byte short of the full stream. Even the last must be
            // refused, since it lacks the end marker, and with exactly this exception type.
            for (var length = 0; length < stream.Length; length++)
                Assert.IsType<SavedGameFormatException>(Record.Exception(() => SavedGameReader.Decode(stream.AsSpan(0, length), SaveSchemas.All)));
            for (var bit = 0; bit < stream.Length * 8; bit++)
            {
                // A fresh copy on each pass keeps the damage to one bit. Bit 11, for example, is
                // in byte 11 / 8 = 1 with the mask 1 << 3 = 8.
                var damaged = (byte[])stream.Clone();
                damaged[bit / 8] ^= (byte)(1 << (bit % 8));
                var failure = Record.Exception(() => SavedGameReader.Decode(damaged, SaveSchemas.All));
                // Success is allowed, because a flip inside a stored number such as the score
                // gives another readable record. Any other exception type would escape callers
                // that expect SavedGameFormatException.
                Assert.True(failure is null or SavedGameFormatException, $"bit {bit}: {failure}");
            }
        }
    }

    [Fact]
    public void A_written_record_reads_back_and_no_file_reads_as_none()
    {
        using var folder = new TempFolder();
        var path = folder.File("almgamesave.save");
        var log = new Log();

        // The file does not exist yet. This is a normal state and not damage, and the empty log at
        // the end shows that it is not reported.
        Assert.Equal(SavedGameStatus.None, SavedGameFiles.Read<ALMSave>(path, "Vinto", log).Status);
        Assert.False(SavedGameFiles.TryRead<ALMSave>(path, "Vinto", log, out _));

        SavedGameFiles.Write(path, SaveRecords.AlmSave(new ALMTargetNum(9, false)), "Vinto");

        Assert.True(SavedGameFiles.TryRead<ALMSave>(path, "Vinto", log, out var back));
        Assert.Equal(9, Assert.Single(back.targetNums).TargetNum);
        // The record must be the one file in the folder, so the write leaves no temporary file
        // behind.
        Assert.Equal(["almgamesave.save"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        Assert.Empty(log.Recent);
    }

    [Fact]
    public void A_file_of_another_library_name_is_read_and_the_difference_logged()
    {
        using var folder = new TempFolder();
        var path = folder.File("gamesave.save");
        SavedGameFiles.Write(path, SaveRecords.Save(), "Assembly-CSharp");
        var log = new Log();

        var read = SavedGameFiles.Read<Save>(path, "Vinto", log);

        Assert.Equal(SavedGameStatus.Loaded, read.Status);
        Assert.Equal(101, read.Record!.Score);
        // A different library name is worth a log entry but does not make the save damaged, so the
        // record loads and the file stays in place.
        Assert.Contains(log.Recent, l => l.Contains("\"Assembly-CSharp\" where \"Vinto\" was expected", StringComparison.Ordinal));
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void A_file_larger_than_a_saved_game_is_damaged_without_being_decoded()
    {
        using var folder = new TempFolder();
        var path = folder.File("gamesave.save");
        // A valid stream followed by as many zero bytes as the limit allows is over the limit by
        // the length of the stream. The start would decode, so the reason checked below shows that
        // the size decided the result.
        File.WriteAllBytes(path, [.. SavedGameWriter.Encode(new Save(), "Vinto"), .. new byte[SaveLimits.MaxFileBytes]]);

        var read = SavedGameFiles.Read<Save>(path, "Vinto", new Log());

        Assert.Equal(SavedGameStatus.Damaged, read.Status);
        Assert.Contains("more than a saved game can be", read.Reason, StringComparison.Ordinal);
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_failed_write_leaves_the_previous_file_whole()
    {
        using var folder = new TempFolder();
        var path = folder.File("gamesave.save");
        SavedGameFiles.Write(path, SaveRecords.Save(), "Vinto");
        var before = File.ReadAllBytes(path);

        // This first failure comes from the record itself: a 4 by 5 board is refused before the
        // existing file is touched.
        Assert.Throws<ArgumentException>(() => SavedGameFiles.Write(path, new Save { TilePlaces = new int[4, 5] }, "Vinto"));
        Assert.Equal(before, File.ReadAllBytes(path));

        // The second failure comes from the file system. Without this check, a folder that stayed
        // writable would let the write succeed and confuse the result.
        Assert.True(folder.MakeReadOnly(), "the test could not make a read-only folder");
        // The exception is captured and not asserted at once, so that the folder is writable again
        // before any assertion can end the test.
        var failure = Record.Exception(() => SavedGameFiles.Write(path, new Save { Score = 5 }, "Vinto"));
        folder.MakeWritable();

        Assert.True(failure is IOException or UnauthorizedAccessException, $"{failure}");
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal(["gamesave.save"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Delete_removes_the_file_and_logs_a_failure_instead_of_throwing()
    {
        using var folder = new TempFolder();
        var path = folder.File("tcmgamesave.save");
        var log = new Log();
        // Nothing is there to delete yet. The single log entry counted further down shows that
        // this call adds none.
        SavedGameFiles.Delete(path, log);
        SavedGameFiles.Write(path, SaveRecords.TcmSave(), "Vinto");

        Assert.True(folder.MakeReadOnly(), "the test could not make a read-only folder");
        SavedGameFiles.Delete(path, log);
        folder.MakeWritable();

        Assert.True(File.Exists(path));
        // The one entry comes from the delete in the read-only folder, which returned normally and
        // left the file in place.
        Assert.Single(log.Recent);
        SavedGameFiles.Delete(path, log);
        Assert.False(File.Exists(path));
        Assert.Single(log.Recent);
    }

    /// <summary>
    /// Brings results of different record types to one shape. A missing reason becomes an empty
    /// string so that the text checks need no null case.
    /// </summary>
    private static (SavedGameStatus, bool, string, string?) Outcome<T>(SavedGameRead<T> read)
        where T : class => (read.Status, read.Record is not null, read.Reason ?? "", read.AsidePath);
}
