namespace Vinto.Engine.Raylib;

/// <summary>How the loop ended.</summary>
public sealed record RunResult(RunEnd End, long Frames, bool ScreenshotWritten);
