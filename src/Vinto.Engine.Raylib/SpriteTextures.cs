using Raylib_cs;
using static Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Vinto.Engine.Raylib;

/// <summary>
/// Uploads each sprite's pixels once and keeps the texture in <see cref="Sprite.BackendData"/>. Textures of sprites
/// the game no longer holds are released from time to time.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    private const int SweepEveryFrames = 300;
    private readonly List<(WeakReference<Sprite> Sprite, Texture2D Texture)> _uploaded = [];
    private int _framesSinceSweep;

    public Texture2D For(Sprite sprite)
    {
        if (sprite.BackendData is UploadedTexture { Owner: var owner } uploaded && owner == this)
            return uploaded.Texture;
        var texture = Upload(sprite);
        sprite.BackendData = new UploadedTexture(this, texture);
        _uploaded.Add((new WeakReference<Sprite>(sprite), texture));
        return texture;
    }

    public void EndFrame()
    {
        if (++_framesSinceSweep < SweepEveryFrames) return;
        _framesSinceSweep = 0;
        _uploaded.RemoveAll(entry =>
        {
            if (entry.Sprite.TryGetTarget(out _)) return false;
            UnloadTexture(entry.Texture);
            return true;
        });
    }

    public void Dispose()
    {
        foreach (var (_, texture) in _uploaded)
            UnloadTexture(texture);
        _uploaded.Clear();
    }

    private static unsafe Texture2D Upload(Sprite sprite)
    {
        Texture2D texture;
        fixed (byte* pixels = sprite.Pixels)
        {
            var image = new RlImage
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = LoadTextureFromImage(image);
        }
        // Raylib repeats textures by default, which bleeds the opposite edge into a filtered border.
        SetTextureWrap(texture, TextureWrap.Clamp);
        if (sprite.Smooth)
        {
            GenTextureMipmaps(ref texture);
            SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else
        {
            SetTextureFilter(texture, TextureFilter.Point);
        }
        return texture;
    }

    private sealed record UploadedTexture(SpriteTextures Owner, Texture2D Texture);
}
