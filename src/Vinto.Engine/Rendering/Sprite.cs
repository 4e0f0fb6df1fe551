namespace Vinto.Engine;

/// <summary>
/// A picture made by the game: RGBA pixels, 8 bits a channel, rows from the top. The backend uploads it on first use
/// and keeps its own handle in <see cref="BackendData"/>. A sprite made with a painter gets its pixels when they are
/// first asked for, so a picture that is never shown costs neither the time nor the memory.
/// </summary>
public sealed class Sprite
{
    private Func<byte[]>? _paint;
    private byte[]? _pixels;

    public Sprite(string name, int width, int height, byte[] pixels)
        : this(name, width, height)
    {
        _pixels = CheckSize(pixels);
    }

    /// <summary>A sprite whose pixels <paramref name="paint"/> makes on first use (on whichever thread asks first).</summary>
    public Sprite(string name, int width, int height, Func<byte[]> paint)
        : this(name, width, height)
    {
        _paint = paint;
    }

    private Sprite(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels => Volatile.Read(ref _pixels) ?? Paint();
    /// <summary>Whether the pixels exist yet (always, unless a painter has not been asked).</summary>
    public bool IsPainted => Volatile.Read(ref _pixels) is not null;
    /// <summary>Draw with smooth filtering (photos, gradients) rather than nearest-pixel.</summary>
    public bool Smooth { get; init; } = true;
    public object? BackendData { get; set; }

    public Color GetPixel(int x, int y)
    {
        var pixels = Pixels;
        var i = (y * Width + x) * 4;
        return new Color(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f, pixels[i + 3] / 255f);
    }

    private byte[] Paint()
    {
        var paint = Volatile.Read(ref _paint);
        if (paint is null) return Volatile.Read(ref _pixels)!;
        // Two threads asking at once both paint the same picture; the first one's pixels are kept.
        var pixels = CheckSize(paint());
        var kept = Interlocked.CompareExchange(ref _pixels, pixels, null) ?? pixels;
        Volatile.Write(ref _paint, null);
        return kept;
    }

    private byte[] CheckSize(byte[] pixels) =>
        pixels.Length == Width * Height * 4 ? pixels : throw new ArgumentException("Pixel buffer does not match the size.", nameof(pixels));
}
