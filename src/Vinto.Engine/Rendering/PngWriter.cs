/*
 * Builds a whole PNG in memory: the signature, a header chunk, one data chunk holding all rows,
 * and an empty end chunk. WriteChunk frames each of them with its length and checksum. The pixels
 * come from the sprite's Pixels, so encoding can run a painter that has not been asked yet.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vinto.Engine;

/// <summary>Encodes a sprite as a PNG (8-bit RGBA, no interlace).</summary>
public static class PngWriter
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(Sprite sprite)
    {
        using var output = new MemoryStream();
        output.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, sprite.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), sprite.Height);
        // Bit depth 8, then colour type 6 for RGBA. The last three bytes stay zero: standard
        // compression, standard filtering, no interlace.
        header[8] = 8;
        header[9] = 6;
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", Compress(sprite));
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    private static byte[] Compress(Sprite sprite)
    {
        using var compressed = new MemoryStream();
        // The inner block must end before ToArray, because disposing the zlib stream writes its
        // last data and checksum.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            var stride = sprite.Width * 4;
            for (var y = 0; y < sprite.Height; y++)
            {
                // Each row starts with its filter type, 0 for unfiltered, so a row 2 pixels wide
                // takes 9 bytes before compression.
                zlib.WriteByte(0);
                zlib.Write(sprite.Pixels, y * stride, stride);
            }
        }
        return compressed.ToArray();
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers the type and the data but not the length. It runs on from one array
        // to the next and is inverted only at the end.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Crc(uint crc, byte[] data)
    {
        foreach (var b in data)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
