namespace Vinto.Engine.Raylib;

/// <summary>How long the loop runs: until the window closes or the game asks to quit, or for a number of frames.</summary>
public sealed record RunOptions
{
    /// <summary>
    /// Stop after this many game frames, as if the window had been closed. A limited run draws every frame at the
    /// display rate; an unlimited one draws only when the game needs a frame.
    /// </summary>
    public int? FrameLimit { get; init; }
    /// <summary>Write one line per frame (Unix time in ms once presented, frame number, why it ran) to this file, for measurements.</summary>
    public string? FrameTracePath { get; init; }
    /// <summary>Write a PNG of the window as the last frame showed it when the loop ends, however it ends.</summary>
    public string? ScreenshotPath { get; init; }
}
