using System.Text;

namespace Vinto.Engine;

/// <summary>
/// Reads a whole file of the game's own, refusing anything that is not a regular file and stopping at a limit
/// whatever length the file claims (a device reports 0 and never ends).
/// </summary>
public static class BoundedFile
{
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        FileKinds.RequireRegular(path);
        using var stream = FileKinds.OpenRegularForRead(path) is { } handle
            ? new FileStream(handle, FileAccess.Read, bufferSize: 0)
            : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var bytes = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = stream.Read(buffer, 0, (int)Math.Min(buffer.Length, maxBytes + 1 - bytes.Length))) > 0)
        {
            bytes.Write(buffer, 0, read);
            if (bytes.Length > maxBytes) throw new InvalidDataException($"the file is larger than {maxBytes} bytes");
        }
        return bytes.ToArray();
    }

    /// <summary>The file as UTF-8 text (a byte order mark is skipped); the encoding may be strict to refuse bad bytes.</summary>
    public static string ReadAllText(string path, long maxBytes, Encoding? encoding = null)
    {
        var bytes = ReadAllBytes(path, maxBytes);
        var preamble = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        return (encoding ?? Encoding.UTF8).GetString(bytes, preamble, bytes.Length - preamble);
    }
}
