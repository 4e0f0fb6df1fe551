namespace Vinto.Engine.Raylib;

/// <summary>How long the loop runs: until the window closes or the game asks to quit, or for a number of frames.</summary>
public sealed record RunOptions
{
    /// <summary>Stop after this many game frames, as if the window had been closed.</summary>
    public int? FrameLimit { get; init; }
    /// <summary>With a frame limit: write a PNG of the window after the last frame.</summary>
    public string? ScreenshotPath { get; init; }
}
