using System.Collections.Concurrent;

using Vinto.Services.Analytics;

namespace Vinto.Tests.Services.Analytics;

/// <summary>
/// A test double: a fetch delivers <see cref="ServedValues"/> (or fails, as <see cref="FetchSucceeds"/> says), and
/// activation makes them current. It records the defaults it was handed and counts the fetches.
/// </summary>
public sealed class InMemoryRemoteConfigService : IRemoteConfigService
{
    private volatile IReadOnlyList<KeyValuePair<string, object>> _defaults = [];
    private volatile IReadOnlyDictionary<string, object>? _fetched;
    private volatile IReadOnlyDictionary<string, object>? _active;
    private volatile ConfigInfo _info = ConfigInfo.NoFetchYet;
    private int _fetches;

    public ConcurrentDictionary<string, object> ServedValues { get; } = new(StringComparer.Ordinal);
    public bool FetchSucceeds { get; set; } = true;
    /// <summary>When set, fetches asked for from outside answer only once it is completed: a slow network.</summary>
    public TaskCompletionSource? HoldFetches { get; init; }
    public IReadOnlyList<KeyValuePair<string, object>> Defaults => _defaults;
    public int FetchCount => Volatile.Read(ref _fetches);
    public ConfigInfo Info => _info;

    public Task SetDefaultsAsync(IReadOnlyList<KeyValuePair<string, object>> defaults)
    {
        _defaults = [.. defaults];
        return Task.CompletedTask;
    }

    /// <summary>Counts the fetches asked for from outside; the fetch of <see cref="FetchAndActivateAsync"/> is not counted.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        Interlocked.Increment(ref _fetches);
        return HoldFetches is { } hold ? hold.Task.ContinueWith(_ => Fetch(), TaskScheduler.Default).Unwrap() : Fetch();
    }

    private Task Fetch()
    {
        if (FetchSucceeds) _fetched = new Dictionary<string, object>(ServedValues, StringComparer.Ordinal);
        _info = new ConfigInfo(FetchSucceeds ? LastFetchStatus.Success : LastFetchStatus.Failure, DateTimeOffset.UtcNow);
        return Task.CompletedTask;
    }

    public Task<bool> ActivateAsync()
    {
        var fetched = _fetched;
        if (fetched is null || ReferenceEquals(fetched, _active)) return Task.FromResult(false);
        _active = fetched;
        return Task.FromResult(true);
    }

    public async Task<bool> FetchAndActivateAsync()
    {
        await Fetch().ConfigureAwait(false);
        return FetchSucceeds && await ActivateAsync().ConfigureAwait(false);
    }

    public RemoteConfigValue GetValue(string key)
    {
        if (_active is { } active && active.TryGetValue(key, out var value)) return new(value, ValueSource.RemoteValue);
        foreach (var (k, v) in _defaults)
            if (k == key) return new(v, ValueSource.DefaultValue);
        return new(null, ValueSource.StaticValue);
    }
}
