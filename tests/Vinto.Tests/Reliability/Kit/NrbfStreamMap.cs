/*
 * Reads a serialized stream from front to back and returns a flat list of tokens, each holding the
 * offset, size and kind of one field. Walk calls Record until the end record; Record dispatches on
 * the type byte, and class and array records call it again for nested values. The small readers at
 * the bottom advance one shared position and add a token for what they pass, so the tokens follow
 * stream order and leave no gaps. Class layouts are remembered by object id, because a later
 * record may name an earlier class instead of repeating its members.
 */
using System.Buffers.Binary;

namespace Vinto.Reliability;

/// <summary>
/// Walks a well-formed MS-NRBF stream of the kind the game writes and lists its fields. It knows the records the
/// saved games use (header, library, class records with and without a library, class with id, binary array,
/// primitive array, member reference, nulls, end) and refuses anything else, so it is only used on good streams.
/// </summary>
public sealed class NrbfStreamMap
{
    private readonly byte[] _data;
    private readonly List<NrbfToken> _tokens = [];
    /// <summary>
    /// The member types of each class seen so far, by object id; without them the values of a
    /// record of type 1 could not be delimited.
    /// </summary>
    private readonly Dictionary<int, (byte Type, byte Primitive)[]> _classes = [];
    private int _at;

    private NrbfStreamMap(byte[] data) => _data = data;

    public static IReadOnlyList<NrbfToken> Walk(byte[] data)
    {
        var map = new NrbfStreamMap(data);
        // The loop body is empty because Record does the work; 11 is the end record.
        while (map.Record() != 11)
        {
        }
        // Leftover bytes are refused, so a returned list covers the whole array.
        if (map._at != data.Length) throw new InvalidDataException($"{data.Length - map._at} bytes follow the end");
        return map._tokens;
    }

    private byte Record()
    {
        var type = Byte(NrbfTokenKind.RecordType);
        switch (type)
        {
            // The header holds the root id, the header id and two version numbers, with no object
            // id of its own.
            case 0:
                Int(NrbfTokenKind.ReferenceId);
                Int(NrbfTokenKind.ReferenceId);
                Int(NrbfTokenKind.Value);
                Int(NrbfTokenKind.Value);
                break;
            case 12:
                Int(NrbfTokenKind.ObjectId);
                String(NrbfTokenKind.LibraryName);
                break;
            case 5 or 4:
                ClassWithMembers(withLibrary: type == 5);
                break;
            case 1:
                var id = Int(NrbfTokenKind.ObjectId);
                var metadata = Int(NrbfTokenKind.ReferenceId);
                // A record of type 1 carries only values, laid out like the class that the
                // metadata id names; an id not met before throws KeyNotFoundException.
                Values(_classes[metadata]);
                _classes[id] = _classes[metadata];
                break;
            case 7:
                BinaryArray();
                break;
            case 15:
                Int(NrbfTokenKind.ObjectId);
                var length = Int(NrbfTokenKind.ArrayLength);
                var primitive = Byte(NrbfTokenKind.PrimitiveType);
                for (var i = 0; i < length; i++) Primitive(primitive);
                break;
            case 9:
                Int(NrbfTokenKind.ReferenceId);
                break;
            case 10 or 11:
                break;
            default:
                throw new InvalidDataException($"record type {type} at {_at - 1} is not one the saved games use");
        }
        return type;
    }

    private void ClassWithMembers(bool withLibrary)
    {
        var id = Int(NrbfTokenKind.ObjectId);
        String(NrbfTokenKind.ClassName);
        var count = Int(NrbfTokenKind.MemberCount);
        for (var i = 0; i < count; i++) String(NrbfTokenKind.MemberName);
        var members = new (byte Type, byte Primitive)[count];
        // The stream stores the type bytes of all members first and the extra information of all
        // members after them, so these two loops cannot be merged. Members of types 0 and 7 appear
        // as 00 07 followed by their two primitive bytes.
        for (var i = 0; i < count; i++) members[i].Type = Byte(NrbfTokenKind.BinaryType);
        for (var i = 0; i < count; i++) members[i].Primitive = AdditionalInfo(members[i].Type);
        if (withLibrary) Int(NrbfTokenKind.ReferenceId);
        // The layout is stored before the values are read, because a member may hold another
        // object of the same class that refers back to this id.
        _classes[id] = members;
        Values(members);
    }

    private void BinaryArray()
    {
        Int(NrbfTokenKind.ObjectId);
        var arrayType = Byte(NrbfTokenKind.ArrayType);
        var rank = Int(NrbfTokenKind.ArrayRank);
        // The element count is the product of the dimensions, 12 for a 3 by 4 array; long leaves
        // room for products beyond Int32.
        long count = 1;
        for (var i = 0; i < rank; i++) count *= Int(NrbfTokenKind.ArrayLength);
        // These array types store a lower bound for each dimension after the lengths.
        if (arrayType is 3 or 4 or 5)
            for (var i = 0; i < rank; i++) Int(NrbfTokenKind.Value);
        var type = Byte(NrbfTokenKind.BinaryType);
        var primitive = AdditionalInfo(type);
        // Primitive elements lie back to back without a type byte; other elements are records of
        // their own.
        if (type == 0)
        {
            for (var i = 0; i < count; i++) Primitive(primitive);
            return;
        }
        for (long filled = 0; filled < count;)
        {
            var at = _at;
            var record = Record();
            filled += record switch
            {
                13 => _data[at + 1],
                14 => BinaryPrimitives.ReadInt32LittleEndian(_data.AsSpan(at + 1)),
                _ => 1,
            };
        }
    }

    /// <summary>The additional type information of a binary type; returns the primitive type where there is one.</summary>
    private byte AdditionalInfo(byte type)
    {
        switch (type)
        {
            case 0 or 7:
                return Byte(NrbfTokenKind.PrimitiveType);
            case 3:
                String(NrbfTokenKind.TypeName);
                return 0;
            case 4:
                String(NrbfTokenKind.TypeName);
                Int(NrbfTokenKind.ReferenceId);
                return 0;
            // The remaining types carry no extra information. The 0 returned is never looked at,
            // since callers use the primitive type only when the binary type is 0.
            default:
                return 0;
        }
    }

    /// <summary>
    /// Members of type 0 are stored inline; any other member is a nested record, so this recurses
    /// as deep as the objects nest.
    /// </summary>
    private void Values((byte Type, byte Primitive)[] members)
    {
        foreach (var (type, primitive) in members)
        {
            if (type == 0) Primitive(primitive);
            else Record();
        }
    }

    /// <summary>
    /// An Int32, type 8, takes 4 bytes. Types without a fixed size, such as Char (3), are refused
    /// before the position moves.
    /// </summary>
    private void Primitive(byte primitive)
    {
        var size = primitive switch
        {
            1 or 2 or 10 => 1,
            7 or 14 => 2,
            8 or 11 or 15 => 4,
            6 or 9 or 12 or 13 or 16 => 8,
            _ => throw new InvalidDataException($"primitive type {primitive} has no fixed size"),
        };
        Take(size, NrbfTokenKind.Value);
    }

    private byte Byte(NrbfTokenKind kind)
    {
        Take(1, kind);
        return _data[_at - 1];
    }

    private int Int(NrbfTokenKind kind)
    {
        Take(4, kind);
        return BinaryPrimitives.ReadInt32LittleEndian(_data.AsSpan(_at - 4));
    }

    /// <summary>
    /// Produces two tokens, one for the length prefix and one for the text, so each can be mutated
    /// separately. The prefix bytes 0x96 0x01 give 22 + (1 &lt;&lt; 7) = 150. Its token is added
    /// after the loop, when its size is known.
    /// </summary>
    private void String(NrbfTokenKind kind)
    {
        var start = _at;
        var length = 0;
        for (var shift = 0; ; shift += 7)
        {
            var b = _data[_at++];
            length |= (b & 0x7F) << shift;
            if ((b & 0x80) == 0) break;
        }
        _tokens.Add(new NrbfToken(start, _at - start, NrbfTokenKind.StringLength));
        Take(length, kind);
    }

    /// <summary>
    /// The bounds check comes before the token is added, so no field that runs past the end is
    /// listed.
    /// </summary>
    private void Take(int size, NrbfTokenKind kind)
    {
        if (_at + size > _data.Length) throw new InvalidDataException($"the stream ends inside a {kind}");
        _tokens.Add(new NrbfToken(_at, size, kind));
        _at += size;
    }
}
