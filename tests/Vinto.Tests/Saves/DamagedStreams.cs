/*
 * Builds a table of malformed NRBF streams for testing the saved-game reader. Most cases encode a
 * valid record with the game's writer, then overwrite or flip bytes at an offset from a known
 * pattern; the others are spelled out by hand or are no NRBF at all. The pattern must occur
 * exactly once, so a change in the writer's layout or in the sample values stops the build of the
 * table instead of damaging the wrong place.
 */
using System.Buffers.Binary;
using System.Text;
using Vinto.Modes.Levels;
using Vinto.Saves;

namespace Vinto.Tests.Saves;

/// <summary>Streams that are not a readable saved game, each with a fragment of the reason the reader must give.</summary>
internal static class DamagedStreams
{
    /// <summary>
    /// Still below the Int32 maximum of 2,147,483,647, so it reads as a positive count and not as a
    /// negative one.
    /// </summary>
    private const int TwoBillion = 2_000_000_000;

    // The board's BinaryArray: record 7, id 3, rectangular, rank 2, lengths 4 and 4. Declared before the cases use it.
    private static readonly byte[] BoardHeader = [7, 3, 0, 0, 0, 2, 2, 0, 0, 0, 4, 0, 0, 0, 4, 0, 0, 0];

    /// <summary>
    /// AsLevels marks the streams made from an ALMSave. Offsets in the cases count from the first
    /// byte of the pattern.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, (byte[] Bytes, bool AsLevels, string Reason)> Cases =
        new Dictionary<string, (byte[], bool, string)>
        {
            // In the board header, offset 6 is the rank, where the flip turns 2 into 3, and offset
            // 10 is the first length; 2 by 8 keeps the 16 cells, so only the shape is wrong.
            // Flipping 0x02 in "a" gives "c", hence "Scve". "System.Int32[,]" is 15 characters
            // long, so offset 15 is the type byte after it, changed from 8 (Int32) to 11 (Single).
            ["empty file"] = ([], false, "the file is empty"),
            ["random bytes"] = (Random(), false, ""),
            ["JSON instead of NRBF"] = (Encoding.UTF8.GetBytes("{\"Score\": 1}"), false, "does not start with an NRBF header"),
            ["truncated"] = (Save()[..^9], false, "ends too early"),
            ["bit flip in the board's rank"] = (Flip(Save(), BoardHeader, 6, 0x01), false, ""),
            ["bit flip in the class name"] = (Flip(Save(), "\u0004Save"u8.ToArray(), 2, 0x02), false, "\"Scve\", not a \"Save\""),
            ["foreign root class"] = (Foreign(), false, "\"Acme.Settings\", not a \"Save\""),
            ["another record's stream"] = (SavedGameWriter.Encode(SaveRecords.TcmSave(), "Vinto"), false, "\"TCMSave\", not a \"Save\""),
            ["unknown member"] = (Patch(Save(), "\u0005Score"u8.ToArray(), 5, (byte)'f'), false, "unknown member \"Scorf\""),
            ["Int32 member typed as Single"] = (Patch(Save(), "System.Int32[,]"u8.ToArray(), 15, 11), false, "Score is a Single, not a 32-bit integer"),
            ["board of 2 by 8"] = (Patch(Save(), BoardHeader, 10, 2, 0, 0, 0, 8), false, "TilePlaces is 2 by 8, not 4 by 4"),
            ["target row outside the board"] = (Patch(Save(), [106, 0, 0, 0, 2, 0, 0, 0], 4, 9), false, "TargetSlotRow is 9, more than 3"),
            ["trailing garbage"] = ([.. Save(), 11], false, "1 bytes follow the end of the stream"),
            ["locked tiles declaring two billion entries"] = (LockedTilesOfTwoBillion(), true, "ends too early"),
            ["target list declaring two billion items"] = (TargetItemsOfTwoBillion(), true, "declares 2000000000 items"),
        };

    public static TheoryData<string> Names => [.. Cases.Keys];

    /// <summary>
    /// Encodes anew on each call, which matters because Patch and Flip write into the array they
    /// are given.
    /// </summary>
    private static byte[] Save() => SavedGameWriter.Encode(SaveRecords.Save(), "Vinto");

    private static byte[] Random()
    {
        var bytes = new byte[300];
        // The fixed seed gives the same bytes on every run.
        new Random(5).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// A complete stream with one class, one Int32 member and an end record, so the class name is
    /// what the reader has to object to.
    /// </summary>
    private static byte[] Foreign() => new NrbfBytes()
        .Prologue("Acme.Lib, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null")
        .B(5).I(1).S("Acme.Settings").I(1).S("Volume").B(0, 8).I(2).I(7)
        .B(11)
        .ToArray();

    private static byte[] LockedTilesOfTwoBillion()
    {
        var bytes = SavedGameWriter.Encode(new ALMSave(), "Vinto");
        // The pattern is the record type and the array's id, five bytes in all, and the length
        // follows. No entries are added, so the data runs out long before the declared count.
        var at = IndexOf(bytes, [15, 4, 0, 0, 0]) + 5;
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), TwoBillion);
        return bytes;
    }

    /// <summary>Two billion declared items cost five bytes with one ObjectNullMultiple record.</summary>
    private static byte[] TargetItemsOfTwoBillion()
    {
        var bytes = SavedGameWriter.Encode(new ALMSave(), "Vinto");
        var at = IndexOf(bytes, [7, 6, 0, 0, 0, 0, 1, 0, 0, 0]) + 10;
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), TwoBillion);
        var nulls = new NrbfBytes().B(14).I(TwoBillion).B(11).ToArray();
        // The end record is cut off, the nulls are added and a new end record closes the stream.
        // The declared count is thus truly covered, and the reader must refuse the number itself.
        return [.. bytes[..^1], .. nulls];
    }

    private static byte[] Patch(byte[] bytes, byte[] pattern, int offset, params byte[] replacement)
    {
        replacement.CopyTo(bytes, IndexOf(bytes, pattern) + offset);
        return bytes;
    }

    private static byte[] Flip(byte[] bytes, byte[] pattern, int offset, byte bit)
    {
        bytes[IndexOf(bytes, pattern) + offset] ^= bit;
        return bytes;
    }

    private static int IndexOf(byte[] bytes, byte[] pattern)
    {
        var at = bytes.AsSpan().IndexOf(pattern);
        // Searching again from one byte further on also finds a second match that overlaps the
        // first.
        if (at < 0 || bytes.AsSpan(at + 1).IndexOf(pattern) >= 0) throw new InvalidOperationException("The pattern is not in the stream exactly once.");
        return at;
    }
}
