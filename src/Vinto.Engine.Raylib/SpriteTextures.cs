using Raylib_cs;
using static Raylib_cs.Raylib;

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
        // Smooth sprites carry every mipmap level, made on the CPU (see MipChain), and are filtered trilinearly.
        uint id;
        var levels = 1;
        if (sprite.Smooth)
        {
            using var chain = MipChain.Build(sprite.Pixels, sprite.Width, sprite.Height, 4);
            id = chain.Upload(PixelFormat.UncompressedR8G8B8A8);
            levels = chain.Levels;
        }
        else
        {
            fixed (byte* data = sprite.Pixels)
                id = Rlgl.LoadTexture(data, sprite.Width, sprite.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        }
        var texture = new Texture2D { Id = id, Width = sprite.Width, Height = sprite.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        // Raylib repeats textures by default, which bleeds the opposite edge into a filtered border.
        SetTextureWrap(texture, TextureWrap.Clamp);
        SetTextureFilter(texture, sprite.Smooth ? TextureFilter.Trilinear : TextureFilter.Point);
        return texture;
    }

    private sealed record UploadedTexture(SpriteTextures Owner, Texture2D Texture);
}
