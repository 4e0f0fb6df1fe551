using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Vinto.Engine.Raylib;

/// <summary>
/// Draws rounded rectangles with smooth edges without multisampling: a disc mask with an antialiased rim (and its
/// mipmaps) is cut into the quarters for the corners and a middle strip for each side, stretched over the
/// rectangle's rim; the inside is a plain rectangle. The mipmaps keep small corners as smooth as large ones.
/// </summary>
internal sealed class RoundedRectBrush : IDisposable
{
    /// <summary>The mask's radius in texels.</summary>
    private const int Radius = 64;
    /// <summary>Half the width of the strip sampled for sides and inside, in texels; inside one texel, so never the rim.</summary>
    private const float Strip = 0.25f;

    private Texture2D _mask;

    public void Fill(Rectangle rect, float radius, RlColor tint)
    {
        var mask = Mask();
        float x = rect.X, y = rect.Y, w = rect.Width, h = rect.Height, r = radius;
        const float R = Radius;
        // Corners.
        DrawTexturePro(mask, new Rectangle(0, 0, R, R), new Rectangle(x, y, r, r), Vector2.Zero, 0, tint);
        DrawTexturePro(mask, new Rectangle(R, 0, R, R), new Rectangle(x + w - r, y, r, r), Vector2.Zero, 0, tint);
        DrawTexturePro(mask, new Rectangle(0, R, R, R), new Rectangle(x, y + h - r, r, r), Vector2.Zero, 0, tint);
        DrawTexturePro(mask, new Rectangle(R, R, R, R), new Rectangle(x + w - r, y + h - r, r, r), Vector2.Zero, 0, tint);
        var inner = new Vector2(w - 2 * r, h - 2 * r);
        if (inner.X > 0)
        {
            DrawTexturePro(mask, new Rectangle(R - Strip, 0, 2 * Strip, R), new Rectangle(x + r, y, inner.X, r), Vector2.Zero, 0, tint);
            DrawTexturePro(mask, new Rectangle(R - Strip, R, 2 * Strip, R), new Rectangle(x + r, y + h - r, inner.X, r), Vector2.Zero, 0, tint);
        }
        if (inner.Y > 0)
        {
            DrawTexturePro(mask, new Rectangle(0, R - Strip, R, 2 * Strip), new Rectangle(x, y + r, r, inner.Y), Vector2.Zero, 0, tint);
            DrawTexturePro(mask, new Rectangle(R, R - Strip, R, 2 * Strip), new Rectangle(x + w - r, y + r, r, inner.Y), Vector2.Zero, 0, tint);
        }
        // The inside is a plain rectangle: sampling the mask there would only cost time.
        if (inner.X > 0 && inner.Y > 0)
            DrawRectangleRec(new Rectangle(x + r, y + r, inner.X, inner.Y), tint);
    }

    public void Dispose()
    {
        if (_mask.Id != 0) UnloadTexture(_mask);
        _mask = default;
    }

    private Texture2D Mask()
    {
        if (_mask.Id != 0) return _mask;
        const int size = 2 * Radius;
        var pixels = new byte[size * size * 4];
        for (var py = 0; py < size; py++)
        {
            for (var px = 0; px < size; px++)
            {
                // Coverage of the pixel by the disc, from its centre's distance to the rim.
                var dx = px + 0.5f - Radius;
                var dy = py + 0.5f - Radius;
                var coverage = Math.Clamp(Radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                var i = (py * size + px) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(coverage * 255);
            }
        }
        using var chain = MipChain.Build(pixels, size, size, 4);
        _mask = new Texture2D { Id = chain.Upload(PixelFormat.UncompressedR8G8B8A8), Width = size, Height = size, Mipmaps = chain.Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        SetTextureWrap(_mask, TextureWrap.Clamp);
        SetTextureFilter(_mask, TextureFilter.Trilinear);
        return _mask;
    }
}
