namespace Vinto.Saves;

/// <summary>A record read from a stream, its layout, and the simple library name the stream gave.</summary>
public sealed record DecodedSave(SaveSchema Schema, object Record, string LibraryName);
