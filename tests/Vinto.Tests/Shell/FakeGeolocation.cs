using Vinto.App.Splash;

namespace Vinto.Tests.Shell;

/// <summary>A geolocation source that answers at once with a set reply or failure, and counts the requests.</summary>
internal sealed class FakeGeolocation : IGeolocationSource
{
    public GeolocationResult Answer { get; set; } = GeolocationResult.Failed("no answer set");
    public int Requests { get; private set; }

    public static FakeGeolocation In(string country, string region = "") =>
        new() { Answer = GeolocationResult.Ok(new GeolocationReply(country, region)) };

    public Task<GeolocationResult> GetCountryInfoAsync()
    {
        Requests++;
        return Task.FromResult(Answer);
    }
}
