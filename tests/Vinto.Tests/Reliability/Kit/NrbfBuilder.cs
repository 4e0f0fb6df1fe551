using System.Buffers.Binary;
using System.Text;

namespace Vinto.Reliability;

/// <summary>Writes NRBF pieces by hand, for streams the game never writes.</summary>
public sealed class NrbfBuilder
{
    private readonly List<byte> _bytes = [];

    public int Count => _bytes.Count;

    public NrbfBuilder B(params byte[] values)
    {
        _bytes.AddRange(values);
        return this;
    }

    public NrbfBuilder I(params int[] values)
    {
        Span<byte> four = stackalloc byte[4];
        foreach (var value in values)
        {
            BinaryPrimitives.WriteInt32LittleEndian(four, value);
            _bytes.AddRange(four.ToArray());
        }
        return this;
    }

    /// <summary>A length-prefixed string: the UTF-8 length in 7-bit groups, low group first.</summary>
    public NrbfBuilder S(string value)
    {
        var utf8 = Encoding.UTF8.GetBytes(value);
        return Length(utf8.Length).B(utf8);
    }

    /// <summary>A 7-bit length prefix alone, which may promise more bytes than follow.</summary>
    public NrbfBuilder Length(int length)
    {
        var rest = (uint)length;
        while (rest >= 0x80)
        {
            _bytes.Add((byte)(rest | 0x80));
            rest >>= 7;
        }
        _bytes.Add((byte)rest);
        return this;
    }

    /// <summary>The header (root 1) and a library with id 2.</summary>
    public NrbfBuilder Prologue(string library) => B(0).I(1, -1, 1, 0).B(12).I(2).S(library);

    public byte[] ToArray() => [.. _bytes];

    public static byte[] SevenBit(int length) => new NrbfBuilder().Length(length).ToArray();
}
