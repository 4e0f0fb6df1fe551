namespace Vinto.Services.Analytics;

/// <summary>What the remote-configuration client knows about its last fetch.</summary>
public sealed record ConfigInfo(LastFetchStatus LastFetchStatus, DateTimeOffset FetchTime)
{
    public static readonly ConfigInfo NoFetchYet = new(LastFetchStatus.NoFetchYet, DateTimeOffset.MinValue);
}
