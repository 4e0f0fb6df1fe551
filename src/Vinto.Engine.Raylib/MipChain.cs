using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vinto.Engine.Raylib;

/// <summary>
/// A texture's pixels with every mipmap level made on the CPU: each level is the 2×2 box average of the one above,
/// down to 1×1, all levels one after another as OpenGL uploads them. Software OpenGL (Mesa's llvmpipe) makes
/// glGenerateMipmap slow, so the levels are made here, at a fraction of its cost and off the render thread if need
/// be. The levels live in native memory, freed on <see cref="Dispose"/>, so uploads leave no garbage behind.
/// </summary>
internal sealed unsafe class MipChain : IDisposable
{
    private byte* _data;

    private MipChain(byte* data, int width, int height, int channels, int levels)
    {
        _data = data;
        Width = width;
        Height = height;
        Channels = channels;
        Levels = levels;
    }

    public int Width { get; }
    public int Height { get; }
    public int Channels { get; }
    public int Levels { get; }

    public static int LevelCount(int width, int height)
    {
        var levels = 1;
        while (width > 1 || height > 1)
        {
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            levels++;
        }
        return levels;
    }

    /// <summary>The base pixels (<paramref name="channels"/> bytes a pixel) and every smaller level.</summary>
    public static MipChain Build(ReadOnlySpan<byte> pixels, int width, int height, int channels)
    {
        var levels = LevelCount(width, height);
        nuint total = 0;
        for (int w = width, h = height, level = 0; level < levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += (nuint)(w * h * channels);
        var data = (byte*)NativeMemory.Alloc(total);
        var size = width * height * channels;
        pixels[..size].CopyTo(new Span<byte>(data, size));
        var source = data;
        var target = data + size;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            var halfW = Math.Max(1, w / 2);
            var halfH = Math.Max(1, h / 2);
            Halve(new ReadOnlySpan<byte>(source, w * h * channels), w, h, new Span<byte>(target, halfW * halfH * channels), halfW, halfH, channels);
            source = target;
            target += halfW * halfH * channels;
            (w, h) = (halfW, halfH);
        }
        return new MipChain(data, width, height, channels, levels);
    }

    /// <summary>Uploads every level as a texture; returns its id (0 when OpenGL refused it).</summary>
    public uint Upload(PixelFormat format)
    {
        ObjectDisposedException.ThrowIf(_data is null, this);
        return Rlgl.LoadTexture(_data, Width, Height, format, Levels);
    }

    /// <summary>A one-channel chain as grey and alpha, every level: white, with this chain's values as alpha.</summary>
    public MipChain AsAlphaOverWhite()
    {
        ObjectDisposedException.ThrowIf(_data is null, this);
        if (Channels != 1) throw new InvalidOperationException("Only a one-channel chain becomes grey and alpha.");
        nuint total = 0;
        for (int w = Width, h = Height, level = 0; level < Levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += (nuint)(w * h);
        var data = (byte*)NativeMemory.Alloc(total * 2);
        for (nuint i = 0; i < total; i++)
        {
            data[2 * i] = 255;
            data[2 * i + 1] = _data[i];
        }
        return new MipChain(data, Width, Height, 2, Levels);
    }

    /// <summary>The bytes of one level, for checks.</summary>
    public ReadOnlySpan<byte> Level(int level)
    {
        ObjectDisposedException.ThrowIf(_data is null, this);
        var offset = 0;
        int w = Width, h = Height;
        for (var i = 0; i < level; i++)
        {
            offset += w * h * Channels;
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
        }
        return new ReadOnlySpan<byte>(_data + offset, w * h * Channels);
    }

    public void Dispose()
    {
        if (_data is null) return;
        NativeMemory.Free(_data);
        _data = null;
    }

    private static void Halve(ReadOnlySpan<byte> from, int width, int height, Span<byte> to, int w, int h, int channels)
    {
        // Each pixel averages a 2×2 block; an odd last row or column is left out, and a side of one pixel is
        // clamped so it averages with itself.
        for (var y = 0; y < h; y++)
        {
            var y0 = Math.Min(2 * y, height - 1) * width;
            var y1 = Math.Min(2 * y + 1, height - 1) * width;
            for (var x = 0; x < w; x++)
            {
                var x0 = Math.Min(2 * x, width - 1);
                var x1 = Math.Min(2 * x + 1, width - 1);
                int a = (y0 + x0) * channels, b = (y0 + x1) * channels, c = (y1 + x0) * channels, d = (y1 + x1) * channels;
                var o = (y * w + x) * channels;
                for (var k = 0; k < channels; k++)
                    to[o + k] = (byte)((from[a + k] + from[b + k] + from[c + k] + from[d + k] + 2) >> 2);
            }
        }
    }
}
