namespace Vinto.Engine;

/// <summary>A path that names a folder, a FIFO or a device where the game expects a file of its own.</summary>
public sealed class NotRegularFileException(string message) : IOException(message);
