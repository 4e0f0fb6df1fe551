namespace Vinto.Engine.Raylib;

/// <summary>The window or the graphics could not be set up; the message is meant for the player.</summary>
public sealed class BackendException(string message) : Exception(message);
