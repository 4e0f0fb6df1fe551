using System.Buffers.Binary;
using System.Text;

namespace Vinto.Tests.Saves;

/// <summary>Spells out an expected stream by hand, piece by piece, independent of the game's writer.</summary>
internal sealed class NrbfBytes
{
    public const string Library = "Vinto, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    private readonly List<byte> _bytes = [];

    public NrbfBytes B(params byte[] values)
    {
        _bytes.AddRange(values);
        return this;
    }

    public NrbfBytes I(params int[] values)
    {
        foreach (var value in values)
        {
            var four = new byte[4];
            BinaryPrimitives.WriteInt32LittleEndian(four, value);
            _bytes.AddRange(four);
        }
        return this;
    }

    public NrbfBytes F(float value)
    {
        var four = new byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(four, value);
        _bytes.AddRange(four);
        return this;
    }

    /// <summary>LengthPrefixedString: UTF-8 length in 7-bit groups, low first, high bit set on all but the last.</summary>
    public NrbfBytes S(params string[] values)
    {
        foreach (var value in values)
        {
            var utf8 = Encoding.UTF8.GetBytes(value);
            var length = utf8.Length;
            do
            {
                var group = (byte)(length & 0x7F);
                length >>= 7;
                _bytes.Add(length > 0 ? (byte)(group | 0x80) : group);
            }
            while (length > 0);
            _bytes.AddRange(utf8);
        }
        return this;
    }

    /// <summary>SerializationHeaderRecord (root 1, header -1, version 1.0) and BinaryLibrary 2.</summary>
    public NrbfBytes Prologue(string library = Library) => B(0).I(1, -1, 1, 0).B(12).I(2).S(library);

    /// <summary>A 4 by 4 Int32 BinaryArray, rectangular, values row by row.</summary>
    public NrbfBytes Grid(int id, int[,] grid)
    {
        B(7).I(id).B(2).I(2, 4, 4).B(0, 8);
        for (var row = 0; row < 4; row++)
            for (var col = 0; col < 4; col++)
                I(grid[row, col]);
        return this;
    }

    public byte[] ToArray() => [.. _bytes];
}
