/*
 * Answers loopback HTTP requests with bytes chosen by the path. The constructor starts a
 * background accept loop, which hands each connection to its own task: read the request up to its
 * blank line, record the path, turn it into a reply kind, send that reply, close. One cancellation
 * token runs through the accepts, reads, writes and delays, so disposing the server ends even a
 * reply that would otherwise wait forever. The path queue and byte counters are written by those
 * tasks while a test reads them, hence the concurrent collection and the interlocked access.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vinto.Reliability;

/// <summary>
/// An HTTP server on 127.0.0.1 that answers badly on purpose: the request path names a <see cref="HostileReply"/>
/// ("/Html", "/DripBody", …). It records every path asked for, so a test can see whether a redirect was followed.
/// It speaks raw HTTP/1.1 over sockets so that it can drip, cut short and lie about lengths.
/// </summary>
public sealed class HostileServer : IDisposable
{
    /// <summary>
    /// A whole number of the 64 KiB blocks Flood writes (800 of them), so the body matches its
    /// announced length exactly.
    /// </summary>
    public const int HugeBytes = 50 * 1024 * 1024;
    /// <summary>
    /// At one byte a second this body takes about two minutes, twice HostileReplyCheck.Bound, so a
    /// client without a working timeout is caught there.
    /// </summary>
    public const int DripBytes = 120;

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers can run side by side.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentQueue<string> _paths = new();
    /// <summary>
    /// Kept so that Dispose can close connections still being answered; finished ones stay in the
    /// bag, and disposing them again does nothing.
    /// </summary>
    private readonly ConcurrentBag<TcpClient> _clients = [];
    private long _dripped;
    private long _flooded;

    private readonly HostileDocuments _documents;

    /// <summary>
    /// The listener must start before Port or Url is used, since the real port is known only then.
    /// </summary>
    public HostileServer(HostileDocuments documents)
    {
        _documents = documents;
        _listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>
    /// The enum name is the path; AnswerAsync parses it back, so renaming a member changes both
    /// sides together.
    /// </summary>
    public string Url(HostileReply reply) => $"http://127.0.0.1:{Port}/{reply}";

    /// <summary>The paths requested, oldest first.</summary>
    public IReadOnlyList<string> Paths => [.. _paths];

    /// <summary>The bytes sent one a second so far, by every dripping reply together.</summary>
    public long DrippedBytes => Interlocked.Read(ref _dripped);

    /// <summary>The bytes of huge bodies the clients took so far (the socket's buffers hold some that were never read).</summary>
    public long FloodedBytes => Interlocked.Read(ref _flooded);

    /// <summary>
    /// Cancels first, so that loops and delays stop, then closes the sockets. It does not wait for
    /// the answering tasks.
    /// </summary>
    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        foreach (var client in _clients) client.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false);
                _clients.Add(client);
                // Not awaited: a silent or dripping reply must not hold up the next connection,
                // such as the one that follows a redirect.
                _ = Task.Run(() => AnswerAsync(client));
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        try
        {
            using (client)
            {
                var stream = client.GetStream();
                var path = await ReadPathAsync(stream).ConfigureAwait(false);
                // Recorded before the reply goes out, so a client that has its answer can already
                // find its path in Paths.
                _paths.Enqueue(path);
                // The match is case-sensitive; an empty or unknown path gets the NotHttp reply.
                var reply = Enum.TryParse<HostileReply>(path.TrimStart('/'), out var r) ? r : HostileReply.NotHttp;
                await ReplyAsync(stream, reply).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The client hung up, which is what a good client does to this server.
        }
    }

    private async Task ReplyAsync(NetworkStream stream, HostileReply reply)
    {
        switch (reply)
        {
            case HostileReply.Good:
                await Send(stream, Response(200, "application/json", _documents.Good)).ConfigureAwait(false);
                break;
            case HostileReply.InvalidJson:
                // Cuts the end off before the length is computed, so the HTTP is sound and only
                // the JSON breaks: {"global_rank_max_value": 4242} ends at 42.
                await Send(stream, Response(200, "application/json", _documents.Good[..^3])).ConfigureAwait(false);
                break;
            case HostileReply.Html:
                await Send(stream, Response(200, "text/html", "<!DOCTYPE html><html><body><h1>Welcome to the captive portal</h1></body></html>")).ConfigureAwait(false);
                break;
            case HostileReply.InvalidUtf8:
                // Six bytes of JSON opening plus two that never occur in UTF-8 make the announced
                // 8.
                await Send(stream, [.. Head(200, "application/json", 8), .. "{\"a\":\""u8.ToArray(), 0xFF, 0xFE]).ConfigureAwait(false);
                break;
            case HostileReply.DeepNesting:
                // The brackets balance, so the depth is the only thing wrong.
                await Send(stream, Response(200, "application/json", new string('[', 20_000) + new string(']', 20_000))).ConfigureAwait(false);
                break;
            case HostileReply.NullDocument:
                await Send(stream, Response(200, "application/json", "null")).ConfigureAwait(false);
                break;
            case HostileReply.HugeBody:
                await Send(stream, Head(200, "application/json", HugeBytes)).ConfigureAwait(false);
                await Flood(stream, HugeBytes, chunked: false).ConfigureAwait(false);
                break;
            case HostileReply.HugeChunkedBody:
                await Send(stream, Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nTransfer-Encoding: chunked\r\nConnection: close\r\n\r\n")).ConfigureAwait(false);
                await Flood(stream, HugeBytes, chunked: true).ConfigureAwait(false);
                break;
            case HostileReply.DripBody:
                await Send(stream, Head(200, "application/json", DripBytes)).ConfigureAwait(false);
                // Trailing spaces are legal after JSON, so a client that waited to the end would
                // get a valid document.
                await Drip(stream, Encoding.ASCII.GetBytes(_documents.Good.PadRight(DripBytes))).ConfigureAwait(false);
                break;
            case HostileReply.DripHeaders:
                await Drip(stream, Response(200, "application/json", _documents.Good)).ConfigureAwait(false);
                break;
            case HostileReply.Redirect:
                await Send(stream, Redirect($"http://127.0.0.1:{Port}/{HostileReply.Good}")).ConfigureAwait(false);
                break;
            case HostileReply.RedirectElsewhere:
                // Another host name to the client, yet it leads back to this listener, so a
                // followed redirect still shows up in Paths.
                await Send(stream, Redirect($"http://localhost:{Port}/{HostileReply.Good}")).ConfigureAwait(false);
                break;
            case HostileReply.RedirectLoop:
                await Send(stream, Redirect($"http://127.0.0.1:{Port}/{HostileReply.RedirectLoop}")).ConfigureAwait(false);
                break;
            case HostileReply.MissingMembers:
                await Send(stream, Response(200, "application/json", _documents.MissingMembers)).ConfigureAwait(false);
                break;
            case HostileReply.WrongTypes:
                await Send(stream, Response(200, "application/json", _documents.WrongTypes)).ConfigureAwait(false);
                break;
            case HostileReply.CutShort:
                // Promises 1000 bytes and sends 20; the close in AnswerAsync then ends the body
                // early. The good document needs at least 20 characters.
                await Send(stream, [.. Head(200, "application/json", 1000), .. Encoding.ASCII.GetBytes(_documents.Good[..20])]).ConfigureAwait(false);
                break;
            case HostileReply.Silent:
                await Task.Delay(Timeout.Infinite, _stop.Token).ConfigureAwait(false);
                break;
            default:
                await Send(stream, "HELLO THERE\r\n\r\n"u8.ToArray()).ConfigureAwait(false);
                break;
        }
    }

    /// <summary>
    /// The length counts encoded bytes, not characters, which differ for non-ASCII text.
    /// </summary>
    private static byte[] Response(int status, string type, string body)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        return [.. Head(status, type, bytes.Length), .. bytes];
    }

    /// <summary>
    /// The length is the caller's claim and is not checked against a body. Connection: close
    /// matters because AnswerAsync reads one request per connection.
    /// </summary>
    private static byte[] Head(int status, string type, long length) =>
        Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nContent-Type: {type}\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n");

    private static byte[] Redirect(string location) =>
        Encoding.ASCII.GetBytes($"HTTP/1.1 302 Found\r\nLocation: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");

    private async Task Send(NetworkStream stream, byte[] bytes)
    {
        await stream.WriteAsync(bytes, _stop.Token).ConfigureAwait(false);
    }

    /// <summary>
    /// A write waits once the socket's buffers are full, so a client that stops reading also stops
    /// the count, and its hanging up ends the loop with an exception.
    /// </summary>
    private async Task Flood(NetworkStream stream, int total, bool chunked)
    {
        var block = Encoding.ASCII.GetBytes("{\"pad\":\"" + new string('x', 64 * 1024 - 8));
        for (var sent = 0; sent < total; sent += block.Length)
        {
            // Chunk sizes are hexadecimal: a 65,536-byte block is announced as 10000.
            if (chunked) await Send(stream, Encoding.ASCII.GetBytes($"{block.Length:X}\r\n")).ConfigureAwait(false);
            await Send(stream, block).ConfigureAwait(false);
            Interlocked.Add(ref _flooded, block.Length);
            if (chunked) await Send(stream, "\r\n"u8.ToArray()).ConfigureAwait(false);
        }
    }

    private async Task Drip(NetworkStream stream, byte[] bytes)
    {
        foreach (var b in bytes)
        {
            await Send(stream, [b]).ConfigureAwait(false);
            Interlocked.Increment(ref _dripped);
            await Task.Delay(TimeSpan.FromSeconds(1), _stop.Token).ConfigureAwait(false);
        }
    }

    /// <summary>
    /// Searches everything received so far after each read, because the blank line may be split
    /// between two reads.
    /// </summary>
    private async Task<string> ReadPathAsync(NetworkStream stream)
    {
        var received = new List<byte>();
        var buffer = new byte[1024];
        while (!Encoding.ASCII.GetString([.. received]).Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var n = await stream.ReadAsync(buffer, _stop.Token).ConfigureAwait(false);
            if (n == 0) break;
            received.AddRange(buffer.AsSpan(0, n).ToArray());
        }
        // "GET /Html HTTP/1.1" gives "/Html"; a connection closed before sending anything gives an
        // empty path.
        var line = Encoding.ASCII.GetString([.. received]).Split("\r\n")[0].Split(' ');
        return line.Length > 1 ? line[1] : "";
    }
}
