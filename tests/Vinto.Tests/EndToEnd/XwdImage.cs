/*
 * Reads a screen dump into memory and gives its pixels as colours. Read checks the header and the
 * length first, so that At can rely on one fixed pixel layout and do plain index arithmetic.
 */
using System.Buffers.Binary;
using Vinto.Engine;

namespace Vinto.Tests.EndToEnd;

/// <summary>An X window dump (the file Xvfb keeps its screen in): 24-bit colour in 32-bit pixels, low byte first.</summary>
internal sealed class XwdImage : IPixels
{
    private readonly byte[] _bytes;
    private readonly int _start;
    private readonly int _stride;

    private XwdImage(byte[] bytes, int start, int stride, int width, int height)
    {
        _bytes = bytes;
        _start = start;
        _stride = stride;
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    public static XwdImage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // The header is a row of big-endian 32-bit words, whatever the pixels' byte order;
        // Field(4), the width, is bytes 16 to 19.
        uint Field(int index) => BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(index * 4, 4));
        var (headerSize, depth, width, height) = ((int)Field(0), Field(3), (int)Field(4), (int)Field(5));
        var (byteOrder, bitsPerPixel, stride) = (Field(7), Field(11), (int)Field(12));
        var (red, green, blue, colours) = (Field(14), Field(15), Field(16), (int)Field(19));
        if (depth != 24 || bitsPerPixel != 32 || byteOrder != 0 || red != 0xFF0000 || green != 0xFF00 || blue != 0xFF)
            throw new InvalidDataException($"{path}: not a 24-bit screen in 32-bit little-endian pixels (depth {depth}, {bitsPerPixel} bpp, order {byteOrder})");
        // The pixels come after the header and a colour table of 12 bytes an entry.
        var start = headerSize + colours * 12;
        // The product is taken as long, so a huge stride and height cannot overflow and slip past
        // the check.
        if (bytes.Length < start + (long)stride * height)
            throw new InvalidDataException($"{path}: {bytes.Length} bytes is too short for {width}x{height}");
        return new XwdImage(bytes, start, stride, width, height);
    }

    public Color At(int x, int y)
    {
        // Rows are stride bytes apart, which may be more than width * 4. Within a pixel the bytes
        // run blue, green, red.
        var i = _start + y * _stride + x * 4;
        return new Color(_bytes[i + 2] / 255f, _bytes[i + 1] / 255f, _bytes[i] / 255f);
    }
}
