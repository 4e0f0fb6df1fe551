/*
 * Produces damaged save streams for robustness tests, one for each call of Next. A running counter
 * picks the record kind and the kind of damage, Make encodes a fresh random record, and a helper
 * then damages it. Helpers that aim at a certain field ask NrbfStreamMap.Walk for the tokens of
 * the stream and either overwrite bytes in place or splice in a replacement of another length. One
 * Random serves the record contents and the damage alike, so adding, removing or reordering a
 * single draw changes all later inputs of a seed.
 */
using System.Buffers.Binary;
using System.Text;
using Vinto.Modes;
using Vinto.Saves;

namespace Vinto.Reliability;

/// <summary>
/// Makes damaged saved games from a seed: it encodes a random valid record of each kind with the game's own writer,
/// maps the stream's fields, and damages it in one of the ways of <see cref="FuzzMutation"/>. The same seed gives
/// the same inputs, so any finding can be made again.
/// </summary>
public sealed class SaveFuzzer
{
    public const string LibraryName = "Vinto";

    /// <summary>One input in this many is a file just over the size a saved game may have.</summary>
    public const int OversizedEvery = 500;

    /// <summary>
    /// Values at the edges of number ranges: 127 and 128 lie on either side of the point where a
    /// seven-bit length prefix grows to two bytes, and 46341 is the smallest int whose square
    /// (2,147,488,281) no longer fits an int.
    /// </summary>
    private static readonly int[] InterestingInts =
    [
        0, 1, -1, 2, 3, 4, 5, 15, 16, 17, 127, 128, 255, 256, 65535, 65536, 46341, 1 << 30,
        2_000_000_000, -2_000_000_000, int.MaxValue, int.MinValue,
    ];

    private static readonly int[] HugeLengths = [2_000_000_000, int.MaxValue, 1 << 30, 100_000_000, 46341, 65536];

    private static readonly string[] OtherNames =
    [
        "Save", "TCMSave", "ALMSave", "ALMTargetNum", "save", "Vinto.Modes.Classic.Save", "System.String", "System.Int32[,]",
        "System.Int64[,]", "System.Int32[][]", "System.Int32[,,]", "System.Object", "", "Save\0", "ALMTargetNum[]",
        "System.Collections.Generic.List`1[[System.Int32]]",
        "System.Collections.Generic.List`1[[ALMTargetNum, Evil, Version=9.9.9.9, Culture=neutral, PublicKeyToken=null]]",
        "Vinto, Version=9.9.9.9, Culture=neutral, PublicKeyToken=null", "Acme, Culture=xx-invalid",
    ];

    /// <summary>
    /// Built from the enum's values in ascending order, so a new member shifts which damage a seed
    /// gives at each index, and it needs its own case in Make. OversizedFile is left out because
    /// Next schedules it by OversizedEvery.
    /// </summary>
    private static readonly FuzzMutation[] Cycle =
        [.. Enum.GetValues<FuzzMutation>().Where(m => m != FuzzMutation.OversizedFile)];

    private readonly Random _random;
    private long _count;

    public SaveFuzzer(int seed) => _random = new Random(seed);

    public FuzzInput Next()
    {
        // The kind changes with each input and the damage only after a full round of kinds, so
        // each damage meets each kind. With five kinds, inputs 0 to 4 would share the first damage
        // and input 5 would start the second. Indexes 499, 999 and so on are oversized instead.
        var index = _count++;
        var schema = SaveSchemas.All[(int)(index % SaveSchemas.All.Count)];
        var mutation = index % OversizedEvery == OversizedEvery - 1 ? FuzzMutation.OversizedFile : Cycle[(int)(index / SaveSchemas.All.Count % Cycle.Length)];
        return new FuzzInput(schema, mutation, Make(schema, mutation));
    }

    private byte[] Make(SaveSchema schema, FuzzMutation mutation)
    {
        // Encoded even for the cases that never look at it, so its draws are always taken. The
        // array belongs to this call alone, which is why cases may damage it in place.
        var bytes = Encode(schema);
        switch (mutation)
        {
            case FuzzMutation.BitFlips:
                // Flips one to eight bits. Two flips can hit the same bit and cancel out, so a
                // test must allow for an input that is still valid.
                for (var n = _random.Next(1, 9); n > 0; n--) bytes[_random.Next(bytes.Length)] ^= (byte)(1 << _random.Next(8));
                return bytes;
            case FuzzMutation.ByteOverwrite:
                for (var n = _random.Next(1, 5); n > 0; n--) bytes[_random.Next(bytes.Length)] = Pick<byte>([0, 1, 0x7F, 0x80, 0xFF, (byte)_random.Next(256)]);
                return bytes;
            case FuzzMutation.Truncation:
                // Half of the cuts fall anywhere and half within the last 40 bytes: a 300-byte
                // stream then keeps 260 to 299. The upper bound is exclusive, so at least one byte
                // is lost.
                return bytes[.._random.Next(_random.Next(2) == 0 ? 0 : Math.Max(0, bytes.Length - 40), bytes.Length)];
            case FuzzMutation.Extension:
                return Extend(bytes);
            case FuzzMutation.ChangedLength:
                return ChangeField(bytes, NrbfTokenKind.MemberCount, NrbfTokenKind.ArrayRank, NrbfTokenKind.ArrayLength, NrbfTokenKind.StringLength);
            case FuzzMutation.ChangedId:
                return ChangeField(bytes, NrbfTokenKind.ObjectId, NrbfTokenKind.ReferenceId);
            case FuzzMutation.HugeArrayLength:
                return HugeArray(bytes);
            case FuzzMutation.WrongClassName:
                return Rename(bytes);
            case FuzzMutation.ChangedType:
                return ChangeType(bytes);
            case FuzzMutation.ChangedValue:
                return ChangeField(bytes, NrbfTokenKind.Value);
            case FuzzMutation.OtherRecord:
                return OtherRecord(schema);
            case FuzzMutation.ForeignStream:
                return ForeignStreams.Create(_random);
            case FuzzMutation.EmptyFile:
                return _random.Next(2) == 0 ? [] : bytes[.._random.Next(1, 18)];
            case FuzzMutation.RandomFile:
                var random = new byte[_random.Next(1, 4097)];
                _random.NextBytes(random);
                // The first 17 bytes are the NRBF header, one type byte and four ints. With them
                // in front, half of the random files get beyond a header check; a file shorter
                // than 17 bytes takes only the part that fits.
                if (_random.Next(2) == 0) bytes.AsSpan(0, Math.Min(17, random.Length)).CopyTo(random);
                return random;
            case FuzzMutation.OversizedFile:
                // The padding is worked out from the encoded length, so the whole file is 1 to 999
                // bytes over the limit, whatever the record's size.
                return [.. bytes, .. new byte[SaveLimits.MaxFileBytes + _random.Next(1, 1000) - bytes.Length]];
            default:
                throw new ArgumentOutOfRangeException(nameof(mutation), mutation, "unknown mutation");
        }
    }

    private byte[] Encode(SaveSchema schema) => SavedGameWriter.Encode(schema, RandomRecords.Create(schema, _random), LibraryName);

    private byte[] Extend(byte[] bytes)
    {
        switch (_random.Next(3))
        {
            case 0:
                var tail = new byte[_random.Next(1, 65)];
                _random.NextBytes(tail);
                return [.. bytes, .. tail];
            case 1:
                var from = _random.Next(bytes.Length);
                // Both ends are drawn with an exclusive upper bound of one past the length, so the
                // slice may reach the last byte or be empty.
                var slice = bytes[from.._random.Next(from, bytes.Length + 1)];
                var at = _random.Next(bytes.Length + 1);
                return [.. bytes[..at], .. slice, .. bytes[at..]];
            default:
                return [.. bytes, .. Encode(SaveSchemas.All[_random.Next(SaveSchemas.All.Count)])];
        }
    }

    /// <summary>Writes an interesting value into one field of the given kinds; a string length gets a new prefix.</summary>
    private byte[] ChangeField(byte[] bytes, params NrbfTokenKind[] kinds)
    {
        var token = PickToken(bytes, kinds);
        // The prefix has a variable width, so it is spliced and not overwritten; the text stays,
        // so the two disagree. The remainder keeps Math.Abs from overflowing: int.MinValue %
        // int.MaxValue is -1, which becomes 1.
        if (token.Kind == NrbfTokenKind.StringLength)
            return Splice(bytes, token, NrbfBuilder.SevenBit(Math.Abs(Pick(InterestingInts) % int.MaxValue)));
        switch (token.Length)
        {
            case 4:
                // One in four of the four-byte values gets the bits of an awkward float, whatever
                // type the field has.
                var value = token.Kind == NrbfTokenKind.Value && _random.Next(4) == 0
                    ? BitConverter.SingleToInt32Bits(Pick([float.NaN, float.PositiveInfinity, float.NegativeInfinity, -0f, float.MaxValue, float.Epsilon]))
                    : Pick(InterestingInts);
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(token.Offset), value);
                break;
            default:
                // Fields of another width have their first byte set to 2 to 255, so a Boolean byte
                // becomes neither false nor true.
                bytes[token.Offset] = (byte)_random.Next(2, 256);
                break;
        }
        return bytes;
    }

    private byte[] HugeArray(byte[] bytes)
    {
        var lengths = NrbfStreamMap.Walk(bytes).Where(t => t.Kind == NrbfTokenKind.ArrayLength).ToList();
        var all = _random.Next(3) == 0;
        // Drawn even when all lengths are hit. With no array in the stream Next(0) gives 0 and the
        // loop does nothing. The writes keep each field's width, so the offsets found before stay
        // right.
        var chosen = _random.Next(lengths.Count);
        for (var i = 0; i < lengths.Count; i++)
            if (all || i == chosen) BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(lengths[i].Offset), Pick(HugeLengths));
        // Half of the inputs also lose their closing byte and get a record that claims a huge run
        // of nulls, followed by a new end.
        if (_random.Next(2) == 0) bytes = [.. bytes[..^1], .. new NrbfBuilder().B(14).I(Pick(HugeLengths)).B(11).ToArray()];
        return bytes;
    }

    private byte[] Rename(byte[] bytes)
    {
        var tokens = NrbfStreamMap.Walk(bytes);
        var names = tokens.Where(t => t.Kind is NrbfTokenKind.ClassName or NrbfTokenKind.TypeName or NrbfTokenKind.LibraryName or NrbfTokenKind.MemberName).ToList();
        var name = names[_random.Next(names.Count)];
        // A name token covers only the text, so its length prefix is the token that ends where the
        // text begins. Single throws if the map does not hold exactly one.
        var prefix = tokens.Single(t => t.Kind == NrbfTokenKind.StringLength && t.Offset + t.Length == name.Offset);
        byte[] replacement = _random.Next(6) switch
        {
            0 => Encoding.UTF8.GetBytes(new string('A', _random.Next(200, 20_000))),
            1 => [0xC3, 0x28, 0xFF, 0xFE],
            2 => Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("List`1[[", _random.Next(10, 2000)))),
            _ => Encoding.UTF8.GetBytes(Pick(OtherNames)),
        };
        // Prefix and text are replaced as one, so the new length is true and the reader has to
        // judge the name itself. Splice uses only the offset and length of this token.
        var whole = new NrbfToken(prefix.Offset, prefix.Length + name.Length, NrbfTokenKind.StringLength);
        return Splice(bytes, whole, [.. NrbfBuilder.SevenBit(replacement.Length), .. replacement]);
    }

    private byte[] ChangeType(byte[] bytes)
    {
        var token = PickToken(bytes, NrbfTokenKind.RecordType, NrbfTokenKind.BinaryType, NrbfTokenKind.PrimitiveType, NrbfTokenKind.ArrayType);
        // Three in four new codes lie in 0 to 23, where many are defined in NRBF but wrong at this
        // place; the rest may be any byte.
        bytes[token.Offset] = _random.Next(4) == 0 ? (byte)_random.Next(256) : (byte)_random.Next(0, 24);
        return bytes;
    }

    /// <summary>Another kind's stream, sometimes renamed to the class this file should hold.</summary>
    private byte[] OtherRecord(SaveSchema schema)
    {
        var others = SaveSchemas.All.Where(s => s != schema).ToList();
        var bytes = Encode(others[_random.Next(others.Count)]);
        if (_random.Next(2) == 0) return bytes;
        var tokens = NrbfStreamMap.Walk(bytes);
        // Takes the first class name in the stream. Once it is renamed, the class name is the
        // expected one while the members are still the other kind's.
        var name = tokens.First(t => t.Kind == NrbfTokenKind.ClassName);
        var prefix = tokens.Single(t => t.Kind == NrbfTokenKind.StringLength && t.Offset + t.Length == name.Offset);
        var replacement = new NrbfBuilder().S(schema.ClassName).ToArray();
        return Splice(bytes, new NrbfToken(prefix.Offset, prefix.Length + name.Length, NrbfTokenKind.StringLength), replacement);
    }

    /// <summary>
    /// Chooses evenly among fields, not kinds, so a kind with many fields comes up more often. It
    /// throws when the stream has no field of these kinds.
    /// </summary>
    private NrbfToken PickToken(byte[] bytes, params NrbfTokenKind[] kinds)
    {
        var candidates = NrbfStreamMap.Walk(bytes).Where(t => kinds.Contains(t.Kind)).ToList();
        return candidates[_random.Next(candidates.Count)];
    }

    /// <summary>
    /// Returns a new array. When the lengths differ, offsets behind the token no longer hold:
    /// putting five bytes for one at offset 30 moves the byte at 31 to 35.
    /// </summary>
    private static byte[] Splice(byte[] bytes, NrbfToken token, byte[] replacement) =>
        [.. bytes[..token.Offset], .. replacement, .. bytes[(token.Offset + token.Length)..]];

    private T Pick<T>(T[] values) => values[_random.Next(values.Length)];
}
