using Raylib_cs;
using static Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Vinto.Engine.Raylib;

/// <summary>
/// Reads what the window shows: a part of the canvas as a sprite (the frame being drawn, copied when asked), or the whole
/// window as a PNG (the last frame, which the loop keeps when a screenshot is wanted).
/// </summary>
public sealed class RaylibScreenCapture : IScreenCapture
{
    private readonly RaylibRenderer _renderer;
    private readonly Log _log;

    /// <summary>The host the window is running, set for the length of a run.</summary>
    internal GameHost? Host { get; set; }

    internal RaylibScreenCapture(RaylibRenderer renderer, Log log)
    {
        _renderer = renderer;
        _log = log;
    }

    /// <summary>The area, clipped to the canvas, resampled to canvas units (one pixel per canvas unit); null outside a run.</summary>
    public Sprite? CaptureCanvas(RectF area)
    {
        if (Host is not { } host) return null;
        _renderer.KeepCurrentFrame(host);
        var frame = _renderer.LastFrame;
        var canvas = frame.Viewport.CanvasSize;
        var x0 = Math.Clamp(area.X, 0, canvas.X);
        var y0 = Math.Clamp(area.Y, 0, canvas.Y);
        var x1 = Math.Clamp(area.Right, 0, canvas.X);
        var y1 = Math.Clamp(area.Top, 0, canvas.Y);
        var width = (int)MathF.Round(x1 - x0);
        var height = (int)MathF.Round(y1 - y0);
        if (width <= 0 || height <= 0 || frame.Read() is not { } image) return null;
        try
        {
            var window = frame.Viewport.ToWindow(new RectF(x0, y0, x1 - x0, y1 - y0));
            var ratio = frame.PixelRatio;
            var crop = PixelCrop(new Rectangle(window.X * ratio.X, window.Y * ratio.Y, window.Width * ratio.X, window.Height * ratio.Y), image.Width, image.Height);
            if (crop.Width <= 0 || crop.Height <= 0) return null;
            ImageCrop(ref image, crop);
            ImageResize(ref image, width, height);
            return new Sprite("capture", width, height, CopyPixels(image));
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>Writes the whole window as the last frame showed it, atomically.</summary>
    public unsafe bool SaveScreenshot(string path)
    {
        if (_renderer.LastFrame.Read() is not { } image)
        {
            _log.Warning($"No frame has been drawn yet; screenshot {path} not written");
            return false;
        }
        try
        {
            var size = 0;
            byte* png;
            fixed (byte* fileType = ".png\0"u8)
                png = ExportImageToMemory(image, (sbyte*)fileType, &size);
            if (png is null || size <= 0)
            {
                _log.Error($"Screenshot {path} could not be encoded");
                return false;
            }
            try
            {
                AtomicFile.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size));
            }
            finally
            {
                MemFree(png);
            }
            _log.Info($"Screenshot written to {path} ({image.Width}x{image.Height})");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log.Error($"Screenshot {path} could not be written: {e.Message}");
            return false;
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>
    /// The rectangle on whole pixels inside the image. Raylib's ImageCrop sizes its buffer from the product of a
    /// fractional width and height but copies whole rows and columns, which can write past the buffer.
    /// </summary>
    internal static Rectangle PixelCrop(Rectangle area, int imageWidth, int imageHeight)
    {
        var x0 = Math.Clamp((int)MathF.Floor(area.X), 0, imageWidth);
        var y0 = Math.Clamp((int)MathF.Floor(area.Y), 0, imageHeight);
        var x1 = Math.Clamp((int)MathF.Ceiling(area.X + area.Width), x0, imageWidth);
        var y1 = Math.Clamp((int)MathF.Ceiling(area.Y + area.Height), y0, imageHeight);
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }

    private static unsafe byte[] CopyPixels(RlImage image)
    {
        var bytes = new byte[image.Width * image.Height * 4];
        new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
        return bytes;
    }
}
