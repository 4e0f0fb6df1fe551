/*
 * Checks the binary form of the three saved-game records from both sides. Expected streams are
 * built by hand with NrbfBytes and compared with what SavedGameWriter.Encode produces; other tests
 * encode a record and pass the bytes to SavedGameReader.Decode. The sample values come from
 * SaveRecords, so the numbers written in the byte layouts and in the round-trip tuples must change
 * together with it. The remaining tests cover a list with unused slots, a library name long enough
 * to need a longer prefix, and records that must be refused.
 */
using System.Formats.Nrbf;
using Vinto.Modes;
using Vinto.Modes.Classic;
using Vinto.Modes.Levels;
using Vinto.Modes.TimeChallenge;
using Vinto.Saves;

namespace Vinto.Tests.Saves;

public sealed class SaveStreamTests
{
    /// <summary>
    /// The order is part of the expected bytes: type codes and values in the stream follow this
    /// order, so moving a name here breaks the match.
    /// </summary>
    private static readonly string[] SaveMembers =
    [
        "IsRemoveFiveTilesBoosterUsed", "TilePlaces", "Score", "CurrentLevel", "LevelSliderValue", "NextTileNumber",
        "OtherNextTileNumber", "TrashCoinCount", "TargetSlotRow", "TargetSlotCol",
        "Booster0LastUsedLevel", "Booster1LastUsedLevel", "Booster2LastUsedLevel",
    ];

    [Fact]
    public void Save_is_written_byte_for_byte_as_the_framing_lays_it_out()
    {
        // The thirteen type codes line up with SaveMembers, and the extra type details follow in
        // the same order: the flag, the board's type name, then eleven integers. The board is not
        // stored inline: its slot holds a reference to object 3, and the grid with that id follows
        // the root's values.
        var expected = new NrbfBytes()
            .Prologue()
            .B(5).I(1).S("Save").I(13).S(SaveMembers)
            .B(0, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0)
            .B(1).S("System.Int32[,]").B(8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8)
            .I(2)
            .B(1).B(9).I(3).I(101, 102, 103, 104, 105, 106, 2, 3, 107, 108, 109)
            .Grid(3, SaveRecords.Board())
            .B(11)
            .ToArray();

        var written = SavedGameWriter.Encode(SaveRecords.Save(), "Vinto");

        Assert.Equal(Convert.ToHexString(expected), Convert.ToHexString(written));
        // Pins the opening bytes as a literal, so an error shared by NrbfBytes and the writer
        // would still show. The byte 3C is the length 60: five letters of "Vinto" plus the 55
        // characters of version, culture and key text after it.
        Assert.StartsWith("0001000000FFFFFFFF01000000000000000C020000003C56696E746F2C", Convert.ToHexString(written));
    }

    [Fact]
    public void TCMSave_is_written_byte_for_byte_with_its_float_and_flags()
    {
        // The float is given as raw little-endian bytes: 00 00 16 42 is 0x42160000, which is 37.5.
        // Its type code 11 stands fourth among the extra type details, after the board's name and
        // three integers, matching the place of SecondsLeft.
        var expected = new NrbfBytes()
            .Prologue()
            .B(5).I(1).S("TCMSave").I(15)
            .S("TilePlaces", "Score", "CurrentLevel", "LevelSliderValue", "SecondsLeft", "NextTileNumber",
                "OtherNextTileNumber", "TrashCoinCount", "TargetSlotRow", "TargetSlotCol",
                "Booster0LastUsedLevel", "Booster1LastUsedLevel", "Booster2LastUsedLevel",
                "isExtra60SecondsUsed", "isEndTilesRemoved")
            .B(3, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0)
            .S("System.Int32[,]").B(8, 8, 8, 11, 8, 8, 8, 8, 8, 8, 8, 8, 1, 1)
            .I(2)
            .B(9).I(3).I(201, 202, 203).B(0x00, 0x00, 0x16, 0x42).I(204, 205, 206, 1, 0, 207, 208, 209).B(1, 0)
            .Grid(3, SaveRecords.Board())
            .B(11)
            .ToArray();

        Assert.Equal(Convert.ToHexString(expected), Convert.ToHexString(SavedGameWriter.Encode(SaveRecords.TcmSave(), "Vinto")));
    }

    /// <summary>
    /// With 0 targets the list and its item array are still written, the array with length 0. With
    /// 2 targets the second element takes a shorter form than the first, so both element layouts
    /// are covered.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void ALMSave_is_written_byte_for_byte_with_its_array_and_generic_list(int targetCount)
    {
        ALMTargetNum[] targets = [new(15, false), new(7, true)];
        var expected = AlmStreamUpToItems(targetCount, targetCount);
        if (targetCount == 2)
        {
            // Both references come first, then both bodies. Object 7 carries the full class
            // description with 15 and false. Object 8 names object 7 as the source of its
            // description and adds just its values, so in I(8).I(7).I(7) the first 7 is that id
            // and the second is the target number.
            expected.B(9).I(7).B(9).I(8)
                .B(5).I(7).S("ALMTargetNum").I(2).S("targetNum", "targetStatus").B(0, 0, 8, 1).I(2).I(15).B(0)
                .B(1).I(8).I(7).I(7).B(1);
        }
        // The end marker is added outside the branch because the helper stops before it and the
        // empty list needs it too.
        expected.B(11);

        var written = SavedGameWriter.Encode(SaveRecords.AlmSave(targets[..targetCount]), "Vinto");

        Assert.Equal(Convert.ToHexString(expected.ToArray()), Convert.ToHexString(written));
    }

    [Fact]
    public void A_list_with_spare_capacity_reads_as_its_items()
    {
        // The item array has length 4 but the list's size is 1. One reference and a run of 3 nulls
        // (the bytes 13, 3) fill the four slots, so a reader that went by the array's length would
        // return three null targets as well.
        var stream = AlmStreamUpToItems(size: 1, capacity: 4)
            .B(9).I(7).B(13, 3)
            .B(5).I(7).S("ALMTargetNum").I(2).S("targetNum", "targetStatus").B(0, 0, 8, 1).I(2).I(12).B(1)
            .B(11)
            .ToArray();

        var back = SavedGameReader.Decode<ALMSave>(stream, out _);

        Assert.Equal((12, true), (Assert.Single(back.targetNums).TargetNum, back.targetNums[0].TargetStatus));
    }

    /// <summary>An ALMSave stream up to the list's item array (ids 3 to 6), whose elements the caller adds.</summary>
    private static NrbfBytes AlmStreamUpToItems(int size, int capacity)
    {
        // This text is needed twice, as the type of the targetNums member and as the class name of
        // the list object, and it includes the full library name of the element type.
        var list = $"System.Collections.Generic.List`1[[ALMTargetNum, {NrbfBytes.Library}]]";
        // Ids 1 to 6 are the root, the library, the board, the locked tiles, the list and its item
        // array, so the caller's elements start at 7. LockedTiles also takes an element type code,
        // which is why three 8s stand before the list's name. The size and capacity go to
        // different places: the list's _size and the array's length.
        return new NrbfBytes()
            .Prologue()
            .B(5).I(1).S("ALMSave").I(14)
            .S("IsRemoveFiveTilesBoosterUsed", "TilePlaces", "CurrentLevel", "CurrentStage", "LockedTiles", "targetNums",
                "NextTileNumber", "OtherNextTileNumber", "TrashCoinCount", "TargetSlotRow", "TargetSlotCol",
                "Booster0LastUsedLevel", "Booster1LastUsedLevel", "Booster2LastUsedLevel")
            .B(0, 3, 0, 0, 7, 3, 0, 0, 0, 0, 0, 0, 0, 0)
            .B(1).S("System.Int32[,]").B(8, 8, 8).S(list).B(8, 8, 8, 8, 8, 8, 8, 8)
            .I(2)
            .B(1).B(9).I(3).I(16, 2).B(9).I(4).B(9).I(5).I(301, 302, 303, 3, 2, 304, 305, 306)
            .Grid(3, SaveRecords.Board())
            .B(15).I(4).I(2).B(8).I(1, 16)
            .B(4).I(5).S(list).I(3).S("_items", "_size", "_version").B(4, 0, 0).S("ALMTargetNum[]").I(2).B(8, 8)
            .B(9).I(6).I(size, 0)
            .B(7).I(6).B(0).I(1, capacity).B(4).S("ALMTargetNum").I(2);
    }

    [Fact]
    public void The_stream_of_a_Save_holds_exactly_the_record_the_library_and_the_board()
    {
        // Reading with the platform's own decoder gives a check that depends on neither
        // SavedGameReader nor NrbfBytes.
        var root = NrbfDecoder.Decode(new MemoryStream(SavedGameWriter.Encode(new Save(), "Vinto")), out var objects);

        Assert.Equal("Save", root.TypeName.FullName);
        // The record map has no order to rely on, so the types are sorted by enum value; the
        // expected list must be kept in that same numeric order.
        Assert.Equal(
            [SerializationRecordType.ClassWithMembersAndTypes, SerializationRecordType.BinaryArray, SerializationRecordType.BinaryLibrary],
            objects.Values.Select(o => o.RecordType).Order());
    }

    [Fact]
    public void A_long_library_name_takes_a_two_byte_length_prefix()
    {
        // 100 letters plus the 55-character suffix make 155, which is above 127, the most that one
        // byte of a 7-bit length prefix can hold.
        var name = new string('L', 100);
        var fullName = $"{name}, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

        var written = SavedGameWriter.Encode(new Save(), name);

        Assert.Equal(155, fullName.Length);
        // The prefix starts at offset 22, after a 17-byte header, one record byte and a 4-byte
        // library id. 155 is 128 + 27, so the first byte is 27 with the continuation bit set,
        // 0x9B, and the second is 1.
        Assert.Equal([0x9B, 0x01], written[22..24]);
        Assert.Equal(new NrbfBytes().Prologue(fullName).ToArray(), written[..(24 + 155)]);
        // The reader gives back the bare name, without the version, culture and key text that the
        // writer added.
        Assert.Equal(name, SavedGameReader.Decode(written, SaveSchemas.All).LibraryName);
    }

    [Fact]
    public void Save_round_trips_every_member()
    {
        var back = SavedGameReader.Decode<Save>(SavedGameWriter.Encode(SaveRecords.Save(), "Vinto"), out var library);

        Assert.Equal("Vinto", library);
        Assert.Equal(SaveRecords.Save().ToString(), back.ToString());
        Assert.Equal(SaveRecords.Board(), back.TilePlaces);
        // The eleven integers all differ, so two members swapped on the way in or out would fail
        // here.
        Assert.Equal(
            (true, 101, 102, 103, 104, 105, 106, 2, 3, 107, 108, 109),
            (back.IsRemoveFiveTilesBoosterUsed, back.Score, back.CurrentLevel, back.LevelSliderValue, back.NextTileNumber,
                back.OtherNextTileNumber, back.TrashCoinCount, back.TargetSlotRow, back.TargetSlotCol,
                back.Booster0LastUsedLevel, back.Booster1LastUsedLevel, back.Booster2LastUsedLevel));
    }

    [Fact]
    public void TCMSave_round_trips_every_member()
    {
        var back = SavedGameReader.Decode<TCMSave>(SavedGameWriter.Encode(SaveRecords.TcmSave(), "Vinto"), out _);

        Assert.Equal(SaveRecords.Board(), back.TilePlaces);
        // 37.5 has an exact binary form, so the float can be compared without a tolerance.
        Assert.Equal(
            (201, 202, 203, 37.5f, 204, 205, 206, 1, 0, 207, 208, 209, true, false),
            (back.Score, back.CurrentLevel, back.LevelSliderValue, back.SecondsLeft, back.NextTileNumber,
                back.OtherNextTileNumber, back.TrashCoinCount, back.TargetSlotRow, back.TargetSlotCol,
                back.Booster0LastUsedLevel, back.Booster1LastUsedLevel, back.Booster2LastUsedLevel,
                back.isExtra60SecondsUsed, back.isEndTilesRemoved));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void ALMSave_round_trips_every_member_and_its_targets(int targetCount)
    {
        // Numbers run from 10 and every second status is true: five targets give 10 to 14 with
        // true at 11 and 13, so a lost, repeated or reordered target shows.
        var targets = Enumerable.Range(0, targetCount).Select(i => new ALMTargetNum(10 + i, i % 2 == 1)).ToArray();

        var back = SavedGameReader.Decode<ALMSave>(SavedGameWriter.Encode(SaveRecords.AlmSave(targets), "Vinto"), out _);

        Assert.Equal(SaveRecords.Board(), back.TilePlaces);
        Assert.Equal([1, 16], back.LockedTiles);
        Assert.Equal(targets.Select(t => (t.TargetNum, t.TargetStatus)), back.targetNums.Select(t => (t.TargetNum, t.TargetStatus)));
        Assert.Equal(
            (true, 16, 2, 301, 302, 303, 3, 2, 304, 305, 306),
            (back.IsRemoveFiveTilesBoosterUsed, back.CurrentLevel, back.CurrentStage, back.NextTileNumber,
                back.OtherNextTileNumber, back.TrashCoinCount, back.TargetSlotRow, back.TargetSlotCol,
                back.Booster0LastUsedLevel, back.Booster1LastUsedLevel, back.Booster2LastUsedLevel));
    }

    [Fact]
    public void A_record_the_file_cannot_hold_is_refused_before_writing()
    {
        // Each call breaks one rule: a board that is not 4 by 4, a float that is not a number, a
        // null target, and a library name that already carries a version. Assert.Throws wants the
        // exact type, so a subclass such as ArgumentNullException would fail the test.
        Assert.Throws<ArgumentException>(() => SavedGameWriter.Encode(new Save { TilePlaces = new int[3, 3] }, "Vinto"));
        Assert.Throws<ArgumentException>(() => SavedGameWriter.Encode(new TCMSave { SecondsLeft = float.NaN }, "Vinto"));
        Assert.Throws<ArgumentException>(() => SavedGameWriter.Encode(new ALMSave { targetNums = [null!] }, "Vinto"));
        Assert.Throws<ArgumentException>(() => SavedGameWriter.Encode(new Save(), "Vinto, Version=9.9.9.9"));
    }
}
