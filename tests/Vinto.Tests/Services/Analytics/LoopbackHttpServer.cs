/*
 * Answers HTTP clients over real sockets: the constructor starts the listener and an accept loop,
 * which keeps each client in _clients and hands it to AnswerAsync on a task of its own.
 * AnswerAsync reads one request, records its body, sends one response and closes the connection.
 * Tests change the answer from their own thread meanwhile, hence the volatile fields and
 * concurrent queues. Dispose cancels the token that accepting, reading and writing share.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vinto.Tests.Services.Analytics;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 and a free port, for the client tests: it answers every request with
/// <see cref="Status"/> and <see cref="Body"/> and records the request bodies, or, when <see cref="NeverAnswer"/>
/// is set, accepts connections and says nothing. It stops when disposed.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers of tests running side by side do not
    /// clash.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Keeps accepted clients reachable, so that a connection left without an answer stays open
    /// until Dispose closes it.
    /// </summary>
    private readonly ConcurrentQueue<TcpClient> _clients = new();
    private readonly ConcurrentQueue<string> _requests = new();

    public LoopbackHttpServer()
    {
        // Listening begins before the constructor returns, so Port is already the real one and an
        // early connection waits in the backlog.
        _listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public volatile string Body = "{}";
    public volatile int Status = 200;
    public volatile bool NeverAnswer;

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;
    public string Url(string pathAndQuery = "/config.json") => $"http://127.0.0.1:{Port}{pathAndQuery}";

    /// <summary>The request bodies received, oldest first.</summary>
    public IReadOnlyList<string> Requests => [.. _requests];

    public void Dispose()
    {
        // Cancelled first, so the accept loop and pending reads and writes end with exceptions
        // that they catch.
        _stop.Cancel();
        _listener.Stop();
        while (_clients.TryDequeue(out var client)) client.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _clients.Enqueue(client);
            // NeverAnswer is read once per connection, on accepting it; a later change affects
            // only later connections. The separate task keeps a slow client from holding up the
            // loop.
            if (!NeverAnswer) _ = Task.Run(() => AnswerAsync(client));
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        try
        {
            using (client)
            {
                var stream = client.GetStream();
                var request = await ReadRequestAsync(stream);
                // Recorded before the response goes out, so a client that has its answer can count
                // on its request being in Requests.
                _requests.Enqueue(request);
                var body = Encoding.UTF8.GetBytes(Body);
                // Content-Length counts the UTF-8 bytes, not the characters: "é" counts as 2.
                var head = $"HTTP/1.1 {Status} X\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
                await stream.WriteAsync(body, _stop.Token);
            }
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException or SocketException)
        {
            // The client went away.
        }
    }

    private async Task<string> ReadRequestAsync(NetworkStream stream)
    {
        var received = new List<byte>();
        var buffer = new byte[4096];
        int headerEnd;
        // The headers may arrive in several pieces, so reading goes on until the blank line is
        // found; the same read can already bring part of the body.
        while ((headerEnd = IndexOfBlankLine(received)) < 0)
        {
            var n = await stream.ReadAsync(buffer, _stop.Token);
            // The client closed before the headers were complete, so the body counts as empty.
            if (n == 0) return "";
            received.AddRange(buffer.AsSpan(0, n).ToArray());
        }
        var head = Encoding.ASCII.GetString(received.ToArray(), 0, headerEnd);
        // Without a Content-Length header, as in a plain GET, the length is 0 and the body empty.
        var length = head.Split("\r\n").Where(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
            .Select(l => int.Parse(l["Content-Length:".Length..].Trim(), System.Globalization.CultureInfo.InvariantCulture)).FirstOrDefault();
        // The body starts 4 bytes after headerEnd, behind the blank line: with headerEnd 100 and
        // length 57, reading goes on until 161 bytes are there. An early close leaves a shorter
        // body.
        while (received.Count < headerEnd + 4 + length)
        {
            var n = await stream.ReadAsync(buffer, _stop.Token);
            if (n == 0) break;
            received.AddRange(buffer.AsSpan(0, n).ToArray());
        }
        return Encoding.UTF8.GetString(received.ToArray(), headerEnd + 4, Math.Max(0, received.Count - headerEnd - 4));
    }

    private static int IndexOfBlankLine(List<byte> bytes)
    {
        // The bound keeps the four-byte look inside the list; with fewer than four bytes the
        // result is -1 and the caller reads on.
        for (var i = 0; i + 3 < bytes.Count; i++)
            if (bytes[i] == '\r' && bytes[i + 1] == '\n' && bytes[i + 2] == '\r' && bytes[i + 3] == '\n') return i;
        return -1;
    }
}
