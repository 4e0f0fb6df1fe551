namespace Vinto.Engine.Raylib;

/// <summary>Why the window's loop stopped.</summary>
public enum RunEnd { WindowClosed, GameQuit, FrameLimit }
