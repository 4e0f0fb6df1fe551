using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Vinto.Engine.Raylib;

/// <summary>
/// A copy of a frame, kept on the GPU: before the frame is presented the window's back buffer is blitted into a
/// render texture, so captures and screenshots can read it afterwards.
/// </summary>
internal sealed class LastFrame : IDisposable
{
    private RenderTexture2D _target;

    public bool HasFrame { get; private set; }
    /// <summary>The viewport the kept frame was drawn with.</summary>
    public CanvasViewport Viewport { get; private set; }

    public void Keep(CanvasViewport viewport)
    {
        var width = GetRenderWidth();
        var height = GetRenderHeight();
        if (width <= 0 || height <= 0) return;
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0) UnloadRenderTexture(_target);
            _target = LoadRenderTexture(width, height);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(NativeMethods.ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(NativeMethods.DrawFramebuffer, _target.Id);
        NativeMethods.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, NativeMethods.ColorBufferBit);
        Rlgl.DisableFramebuffer();
        Viewport = viewport;
        HasFrame = true;
    }

    /// <summary>The kept frame as an RGBA image, rows from the top, in framebuffer pixels. The caller unloads it.</summary>
    public RlImage? Read()
    {
        if (!HasFrame) return null;
        var image = LoadImageFromTexture(_target.Texture);
        if (image.Width == 0) return null;
        ImageFlipVertical(ref image);
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        MakeOpaque(image);
        return image;
    }

    /// <summary>
    /// The window shows colours only, but blending leaves partial alpha in the framebuffer where translucent things
    /// were drawn; a capture is what the player saw, so every pixel is made opaque.
    /// </summary>
    private static unsafe void MakeOpaque(RlImage image)
    {
        var pixels = new Span<byte>(image.Data, image.Width * image.Height * 4);
        for (var i = 3; i < pixels.Length; i += 4)
            pixels[i] = 255;
    }

    /// <summary>Framebuffer pixels per unit of the viewport's window space (above 1 where raylib scales for high DPI).</summary>
    public Vector2 PixelRatio => Viewport.WindowSize.X > 0 && _target.Id != 0
        ? new Vector2(_target.Texture.Width / Viewport.WindowSize.X, _target.Texture.Height / Viewport.WindowSize.Y)
        : Vector2.One;

    public void Dispose()
    {
        if (_target.Id != 0) UnloadRenderTexture(_target);
        _target = default;
        HasFrame = false;
    }
}
