namespace Vinto.Services.Analytics;

/// <summary>
/// The remote-configuration client. Values have a default until a fetch has been activated. The asynchronous
/// operations may complete on a worker thread; <see cref="GetValue"/> and <see cref="Info"/> may be read from any thread.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>Hands over the defaults, in order; each default's type is the key's type.</summary>
    Task SetDefaultsAsync(IReadOnlyList<KeyValuePair<string, object>> defaults);

    /// <summary>Fetches fresh values unless the last successful fetch is younger than the cache age.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the fetched values current; false when there was nothing new to activate.</summary>
    Task<bool> ActivateAsync();

    /// <summary>Fetches with the client's own cache age, then activates.</summary>
    Task<bool> FetchAndActivateAsync();

    ConfigInfo Info { get; }

    /// <summary>The current value of the key: the activated fetched value, else the default.</summary>
    RemoteConfigValue GetValue(string key);
}
