using System.Buffers;

namespace Vinto.Services.Analytics;

/// <summary>
/// Reads the body of an HTTP reply up to a limit: a reply announcing more is refused before a byte of it is read, and
/// one that goes on past the limit (chunked, or lying about its length) is dropped there. The time limit is the
/// caller's token, which must cover the whole read.
/// </summary>
public static class BoundedReply
{
    private const int ChunkBytes = 16 * 1024;

    /// <summary>The body, or null when it is longer than <paramref name="maxBytes"/>.</summary>
    public static async Task<byte[]?> ReadAsync(HttpResponseMessage response, int maxBytes, CancellationToken cancel)
    {
        using var kept = new MemoryStream();
        return await CopyAsync(response, maxBytes, kept, cancel).ConfigureAwait(false) ? kept.ToArray() : null;
    }

    /// <summary>Reads the body to its end without keeping it; false when it is longer than <paramref name="maxBytes"/>.</summary>
    public static Task<bool> DiscardAsync(HttpResponseMessage response, int maxBytes, CancellationToken cancel) =>
        CopyAsync(response, maxBytes, null, cancel);

    private static async Task<bool> CopyAsync(HttpResponseMessage response, int maxBytes, MemoryStream? kept, CancellationToken cancel)
    {
        if (response.Content.Headers.ContentLength > maxBytes) return false;
        await using var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var buffer = ArrayPool<byte>.Shared.Rent(ChunkBytes);
        try
        {
            long total = 0;
            while (true)
            {
                var wanted = (int)Math.Min(buffer.Length, maxBytes + 1L - total);
                var read = await stream.ReadAsync(buffer.AsMemory(0, wanted), cancel).ConfigureAwait(false);
                if (read == 0) return true;
                total += read;
                if (total > maxBytes) return false;
                kept?.Write(buffer, 0, read);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
