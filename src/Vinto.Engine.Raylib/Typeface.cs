namespace Vinto.Engine.Raylib;

/// <summary>A weight of a typeface as the bytes of its TrueType or OpenType file, with a name for the log.</summary>
public sealed record Typeface(string Name, byte[] Data);
