namespace Vinto.Engine;

/// <summary>What a path names once symbolic links are followed.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    /// <summary>A FIFO, a device, a socket: nothing the game may read or replace as a file of its own.</summary>
    Special,
}
