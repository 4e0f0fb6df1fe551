using System.Text;
using System.Threading.Channels;

namespace Vinto.Services.Analytics;

/// <summary>
/// Posts event lines to the collector address in the background: a bounded queue and one worker, each request with
/// a timeout that covers its reply, whose body is read only up to <see cref="MaxReplyBytes"/> and dropped. Enqueuing
/// never blocks; a full queue drops the line (it stays in the local log). Failures are logged once until a post
/// succeeds again.
/// </summary>
public sealed class CollectorPoster : IDisposable
{
    public const int QueueLength = 256;
    /// <summary>The most of a reply read; the collector has nothing to say beyond a status.</summary>
    public const int MaxReplyBytes = 64 * 1024;
    private readonly Uri _address;
    private readonly TimeSpan _timeout;
    private readonly DeferredLog _log;
    private readonly HttpClient _http;
    /// <summary>
    /// Wait mode makes TryWrite return false on a full queue; the drop modes would return true and
    /// hide the loss from Enqueue.
    /// </summary>
    private readonly Channel<string> _queue = Channel.CreateBounded<string>(new BoundedChannelOptions(QueueLength)
    {
        SingleReader = true,
        FullMode = BoundedChannelFullMode.Wait,
    });
    private readonly CancellationTokenSource _stop = new();
    private Task? _worker;
    private volatile bool _failing;
    private bool _dropReported;
    private int _posted;

    public CollectorPoster(Uri address, TimeSpan timeout, DeferredLog log)
    {
        _address = address;
        // A zero or negative timeout becomes 5 seconds.
        _timeout = timeout > TimeSpan.Zero ? timeout : TimeSpan.FromSeconds(5);
        _log = log;
        // Redirects are not followed, so a 302 counts as a failure. The client's own timeout is
        // off because PostAsync sets one per request.
        _http = new HttpClient(new SocketsHttpHandler { UseCookies = false, ConnectTimeout = _timeout, AllowAutoRedirect = false })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    /// <summary>Lines the collector accepted.</summary>
    public int PostedCount => Volatile.Read(ref _posted);

    public void Enqueue(string line)
    {
        if (_stop.IsCancellationRequested) return;
        _worker ??= Task.Run(WorkAsync);
        // The flag is never reset, so only the first dropped line is reported.
        if (_queue.Writer.TryWrite(line) || _dropReported) return;
        _dropReported = true;
        _log.Warning($"Analytics collector at {SafeUrl.Describe(_address)} is behind; events are kept in the local log only until it catches up");
    }

    public void Dispose()
    {
        // Lines still queued at this point are not flushed.
        _queue.Writer.TryComplete();
        _stop.Cancel();
        _http.Dispose();
    }

    private async Task WorkAsync()
    {
        try
        {
            while (await _queue.Reader.WaitToReadAsync(_stop.Token).ConfigureAwait(false))
                while (_queue.Reader.TryRead(out var line))
                    await PostAsync(line).ConfigureAwait(false);
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException)
        {
            // Stopped with the app.
        }
    }

    private async Task PostAsync(string line)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
        timeout.CancelAfter(_timeout);
        string? failure;
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, _address) { Content = new StringContent(line, Encoding.UTF8, "application/json") };
            using var response = await _http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            failure = !response.IsSuccessStatusCode ? $"HTTP {(int)response.StatusCode}"
                : await BoundedReply.DiscardAsync(response, MaxReplyBytes, timeout.Token).ConfigureAwait(false) ? null
                : $"a reply larger than {MaxReplyBytes} bytes";
        }
        catch (OperationCanceledException) when (!_stop.IsCancellationRequested)
        {
            failure = $"no answer within {_timeout.TotalSeconds:0.#} s";
        }
        catch (HttpRequestException e)
        {
            failure = e.HttpRequestError.ToString();
        }
        catch (Exception e) when (e is not OperationCanceledException and not ObjectDisposedException)
        {
            failure = e.GetType().Name;
        }
        if (failure is null)
        {
            Interlocked.Increment(ref _posted);
            if (_failing) _log.Info($"Analytics collector at {SafeUrl.Describe(_address)} reached again");
            _failing = false;
            return;
        }
        if (_failing) return;
        _failing = true;
        _log.Warning($"Analytics collector at {SafeUrl.Describe(_address)} not reached ({failure}); events stay in the local log");
    }
}
