namespace Vinto.Engine;

/// <summary>
/// A picture made by the game: RGBA pixels, 8 bits a channel, rows from the top. The backend uploads it on first use
/// and keeps its own handle in <see cref="BackendData"/>.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException("Pixel buffer does not match the size.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    /// <summary>Draw with smooth filtering (photos, gradients) rather than nearest-pixel.</summary>
    public bool Smooth { get; init; } = true;
    public object? BackendData { get; set; }

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }
}
