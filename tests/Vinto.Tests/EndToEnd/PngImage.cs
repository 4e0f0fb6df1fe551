/*
 * Turns a PNG file into an array of pixel bytes that can be asked for the colour at a point. Read
 * walks the file's chunks, takes the size and format from IHDR, joins and inflates the IDAT data,
 * and passes it to Unfilter, which undoes the per-row prediction.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Vinto.Engine;

namespace Vinto.Tests.EndToEnd;

/// <summary>Reads the game's screenshots: 8-bit RGBA or RGB PNGs, not interlaced.</summary>
internal sealed class PngImage : IPixels
{
    private readonly byte[] _pixels;
    private readonly int _channels;

    private PngImage(byte[] pixels, int width, int height, int channels)
    {
        _pixels = pixels;
        Width = width;
        Height = height;
        _channels = channels;
    }

    public int Width { get; }
    public int Height { get; }

    public Color At(int x, int y)
    {
        // Rows lie top down without padding: in an RGB image 10 wide, point (2, 1) starts at byte
        // (10 + 2) * 3 = 36.
        var i = (y * Width + x) * _channels;
        return new Color(_pixels[i] / 255f, _pixels[i + 1] / 255f, _pixels[i + 2] / 255f, _channels == 4 ? _pixels[i + 3] / 255f : 1f);
    }

    public static PngImage Read(string path)
    {
        var file = File.ReadAllBytes(path);
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }))
            throw new InvalidDataException($"{path} is not a PNG");
        int width = 0, height = 0, channels = 0;
        using var data = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the body and a 4-byte checksum, hence the
        // step of 12 + length. IHDR, with 13 bytes, runs from 8 to 33.
        for (var at = 8; at + 8 <= file.Length;)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var body = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = (int)BinaryPrimitives.ReadUInt32BigEndian(body);
                height = (int)BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
                // Colour type 6 is RGBA and 2 is RGB; 0 marks the rest, which are refused below.
                channels = body[9] switch { 6 => 4, 2 => 3, _ => 0 };
                if (body[8] != 8 || channels == 0 || body[12] != 0)
                    throw new InvalidDataException($"{path}: only 8-bit RGB(A) PNGs without interlacing are read");
            }
            else if (type == "IDAT")
            {
                // The IDAT bodies are pieces of a single zlib stream, so they are joined in file
                // order before inflating.
                data.Write(body);
            }
            at += 12 + length;
        }
        data.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(data, CompressionMode.Decompress))
            zlib.CopyTo(inflated);
        return new PngImage(Unfilter(inflated.ToArray(), width, height, channels), width, height, channels);
    }

    /// <summary>
    /// Each raw row is one filter byte followed by stride bytes. Rows are rebuilt top down and left
    /// to right, because each prediction uses bytes already restored.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        var stride = width * bpp;
        if (raw.Length < (stride + 1) * height) throw new InvalidDataException("the PNG's image data is too short");
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var source = raw.AsSpan(y * (stride + 1) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            // The first row has nothing above it, so zeros stand in.
            var above = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var x = 0; x < stride; x++)
            {
                int a = x >= bpp ? row[x - bpp] : 0, b = above[x], c = x >= bpp ? above[x - bpp] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown PNG filter {filter}"),
                };
                // The cast keeps the sum modulo 256, as PNG requires: 200 + 100 gives 44.
                row[x] = (byte)(source[x] + predicted);
            }
        }
        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 12 the estimate is 18, the distances are 8, 2 and 6, and b is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var (pa, pb, pc) = (Math.Abs(p - a), Math.Abs(p - b), Math.Abs(p - c));
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
