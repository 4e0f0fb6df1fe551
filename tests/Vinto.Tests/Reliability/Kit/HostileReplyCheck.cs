using System.Diagnostics;
using Vinto.App.Splash;
using Vinto.Core.Settings;
using Vinto.Engine;
using Vinto.Services.Analytics;

namespace Vinto.Reliability;

/// <summary>Makes the game's two outside requests to the hostile server with the desktop clients, as the game does.</summary>
public static class HostileReplyCheck
{
    /// <summary>Long enough for any request to end; a request still running then has no working timeout.</summary>
    public static readonly TimeSpan Bound = TimeSpan.FromSeconds(60);

    /// <summary>Fetches and activates the remote values; what is kept are the keys that no longer read their default.</summary>
    public static HostileOutcome RemoteConfig(HostileServer server, HostileReply reply, string configFolder, double timeoutSeconds = 1)
    {
        var log = new Log();
        var deferred = new DeferredLog(log);
        var settings = new RemoteConfigSettings { Url = server.Url(reply), TimeoutSeconds = timeoutSeconds, OverrideFile = "" };
        using var service = new DesktopRemoteConfigService(settings, configFolder, TimeProvider.System, deferred);
        service.SetDefaultsAsync(MyAnalyticsController.DefaultsTable()).Wait(Bound);
        var goodBefore = GoodRequests(server);

        var watch = Stopwatch.StartNew();
        var ended = service.FetchAsync(TimeSpan.Zero).Wait(Bound);
        var elapsed = watch.Elapsed;
        if (ended) service.ActivateAsync().Wait(Bound);
        deferred.Drain();

        var kept = MyAnalyticsController.DefaultsTable()
            .Where(pair => service.GetValue(pair.Key).Source != ValueSource.DefaultValue)
            .Select(pair => pair.Key).ToList();
        var line = log.Recent.LastOrDefault(l => l.Contains("Remote configuration", StringComparison.Ordinal)) ?? "";
        return new HostileOutcome(reply, ended, ended && service.Info.LastFetchStatus == LastFetchStatus.Success, elapsed, kept,
            Followed(server, reply, goodBefore), line);
    }

    /// <summary>Asks for the player's country; what is kept is the country and region of a reply the request accepted.</summary>
    public static HostileOutcome Geolocation(HostileServer server, HostileReply reply, double timeoutSeconds = 1)
    {
        var source = new HttpGeolocationSource(new LinkSettings { GeolocationUrl = server.Url(reply), GeolocationTimeoutSeconds = timeoutSeconds });
        var goodBefore = GoodRequests(server);

        var watch = Stopwatch.StartNew();
        var request = source.GetCountryInfoAsync();
        var ended = request.Wait(Bound);
        var elapsed = watch.Elapsed;

        var result = ended ? request.Result : GeolocationResult.Failed("still running");
        IReadOnlyList<string> kept = result.Reply is { } where ? [where.Country, where.Region] : [];
        return new HostileOutcome(reply, ended, result.Reply is not null, elapsed, kept, Followed(server, reply, goodBefore),
            result.Reply is null ? result.Failure : "");
    }

    private static int GoodRequests(HostileServer server) => server.Paths.Count(p => p == "/" + HostileReply.Good);

    private static bool Followed(HostileServer server, HostileReply reply, int goodBefore) =>
        reply != HostileReply.Good && GoodRequests(server) > goodBefore;
}
