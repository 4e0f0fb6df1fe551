using System.Runtime.CompilerServices;
using Vinto.Core.Settings;

namespace Vinto.Services.Analytics;

/// <summary>
/// The desktop remote configuration: the defaults, overridden by a JSON document fetched from the address in the
/// settings (when there is one) and by the local override file in the config folder, read at each fetch. A fetch
/// runs on a worker thread; its values become current only when activated. A bad document, a timeout or no network
/// leave the fetched and current values as they were. Values are swapped as whole snapshots, so readers on any
/// thread see one consistent set without locks.
/// </summary>
public sealed partial class DesktopRemoteConfigService : IRemoteConfigService, IDisposable
{
    /// <summary>The cache age of <see cref="FetchAndActivateAsync"/>: a fetch younger than this is reused.</summary>
    public static readonly TimeSpan MinimumFetchInterval = TimeSpan.FromHours(12);

    private readonly Uri? _address;
    private readonly string? _overridePath;
    private readonly TimeSpan _timeout;
    private readonly int _maxBytes;
    private readonly TimeProvider _time;
    private readonly DeferredLog _log;
    private readonly HttpClient? _http;

    private volatile IReadOnlyDictionary<string, object> _defaults = new Dictionary<string, object>();
    private volatile Snapshot? _fetched;
    private volatile Snapshot? _active;
    private volatile ConfigInfo _info = ConfigInfo.NoFetchYet;
    private long _lastSuccessTicks = long.MinValue;

    public DesktopRemoteConfigService(RemoteConfigSettings settings, string configDirectory, TimeProvider time, DeferredLog log)
    {
        _time = time;
        _log = log;
        _timeout = TimeSpan.FromSeconds(settings.TimeoutSeconds > 0 ? settings.TimeoutSeconds : 5);
        _maxBytes = Math.Clamp(settings.MaxBytes, 16, 16 * 1024 * 1024);
        _overridePath = OverridePath(settings.OverrideFile, configDirectory, log);
        _address = SafeUrl.Parse(settings.Url, "Remote configuration", log);
        if (_address is not null) _http = CreateClient(_timeout);
    }

    /// <summary>Apart from the constructor, so that without an address the HTTP stack is never loaded.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static HttpClient CreateClient(TimeSpan timeout) =>
        new(new SocketsHttpHandler { UseCookies = false, ConnectTimeout = timeout, AllowAutoRedirect = false })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    public ConfigInfo Info => _info;

    public Task SetDefaultsAsync(IReadOnlyList<KeyValuePair<string, object>> defaults)
    {
        var table = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, value) in defaults) table[key] = value;
        _defaults = table;
        return Task.CompletedTask;
    }

    public RemoteConfigValue GetValue(string key)
    {
        if (_active is { } active && active.Values.TryGetValue(key, out var fetched)) return new(fetched, ValueSource.RemoteValue);
        return _defaults.TryGetValue(key, out var value) ? new(value, ValueSource.DefaultValue) : new(null, ValueSource.StaticValue);
    }

    public Task FetchAsync(TimeSpan cacheExpiration) => Task.Run(() => FetchCoreAsync(cacheExpiration));

    public Task<bool> ActivateAsync()
    {
        var fetched = _fetched;
        if (fetched is null || ReferenceEquals(fetched, _active)) return Task.FromResult(false);
        _active = fetched;
        return Task.FromResult(true);
    }

    public async Task<bool> FetchAndActivateAsync()
    {
        await FetchAsync(MinimumFetchInterval).ConfigureAwait(false);
        return _info.LastFetchStatus == LastFetchStatus.Success && await ActivateAsync().ConfigureAwait(false);
    }

    public void Dispose() => _http?.Dispose();

    private async Task FetchCoreAsync(TimeSpan cacheExpiration)
    {
        var now = _time.GetUtcNow();
        var last = Interlocked.Read(ref _lastSuccessTicks);
        if (cacheExpiration > TimeSpan.Zero && _fetched is not null && last != long.MinValue && now.UtcTicks - last < cacheExpiration.Ticks)
        {
            _info = new ConfigInfo(LastFetchStatus.Success, new DateTimeOffset(last, TimeSpan.Zero));
            return;
        }
        _info = _info with { LastFetchStatus = LastFetchStatus.Pending };
        var defaults = _defaults;
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        if (_address is not null)
        {
            var remote = await FetchDocumentAsync(_address, defaults).ConfigureAwait(false);
            if (remote is null)
            {
                _info = _info with { LastFetchStatus = LastFetchStatus.Failure };
                return;
            }
            foreach (var (key, value) in remote) values[key] = value;
        }
        foreach (var (key, value) in ReadOverrideFile(defaults)) values[key] = value;
        _fetched = new Snapshot(values);
        Interlocked.Exchange(ref _lastSuccessTicks, now.UtcTicks);
        _info = new ConfigInfo(LastFetchStatus.Success, now);
    }

    private sealed record Snapshot(IReadOnlyDictionary<string, object> Values);
}
