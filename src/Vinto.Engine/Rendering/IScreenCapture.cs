namespace Vinto.Engine;

/// <summary>Reads what the window shows, as canvas pixels.</summary>
public interface IScreenCapture
{
    /// <summary>The last presented canvas, cropped to the rect (canvas space), or null when nothing was drawn.</summary>
    Sprite? CaptureCanvas(RectF area);
    /// <summary>Writes the last presented frame of the whole window to a PNG file.</summary>
    bool SaveScreenshot(string path);
}
