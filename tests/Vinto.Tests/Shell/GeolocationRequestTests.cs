using Vinto.App.Splash;
using Vinto.Core.Settings;
using Vinto.Tests.Services.Analytics;

namespace Vinto.Tests.Shell;

/// <summary>The desktop's geolocation request against a local server: the reply, its limits and the unusable ones.</summary>
public sealed class GeolocationRequestTests
{
    // Generous: a reply that comes ends the request at once, and a busy machine must not turn it into a timeout.
    private static Task<GeolocationResult> Ask(string url, double timeoutSeconds = 20) =>
        new HttpGeolocationSource(new LinkSettings { GeolocationUrl = url, GeolocationTimeoutSeconds = timeoutSeconds }).GetCountryInfoAsync();

    [Fact]
    public async Task A_reply_with_country_and_region_is_read()
    {
        using var server = new LoopbackHttpServer { Body = "{\"ip\":\"203.0.113.9\",\"country\":\"us\",\"region\":\"California\",\"city\":\"x\"}" };

        var result = await Ask(server.Url("/json"));

        Assert.Equal(new GeolocationReply("US", "California"), result.Reply);
        Assert.True(ConsentRegion.AsksForConsent(result.Reply!));
    }

    [Theory]
    [InlineData(200, "not json")]
    [InlineData(200, "[\"DE\"]")]
    [InlineData(200, "{\"region\":\"Bavaria\"}")]
    [InlineData(200, "{\"country\":42}")]
    [InlineData(200, "{\"country\":\"Germany\"}")]
    [InlineData(503, "{\"country\":\"DE\"}")]
    public async Task Unusable_replies_fail(int status, string body)
    {
        using var server = new LoopbackHttpServer { Status = status, Body = body };

        var result = await Ask(server.Url("/json"));

        Assert.Null(result.Reply);
        Assert.NotEmpty(result.Failure);
    }

    [Fact]
    public async Task A_reply_over_the_size_limit_is_refused()
    {
        using var server = new LoopbackHttpServer { Body = "{\"country\":\"DE\",\"pad\":\"" + new string('x', HttpGeolocationSource.MaxBytes) + "\"}" };

        var result = await Ask(server.Url("/json"));

        Assert.Null(result.Reply);
        Assert.Contains("larger than", result.Failure);
    }

    [Fact]
    public async Task A_silent_service_fails_after_the_timeout()
    {
        using var server = new LoopbackHttpServer { NeverAnswer = true };

        var result = await Ask(server.Url("/json"), timeoutSeconds: 0.5);

        Assert.Null(result.Reply);
        Assert.Contains("within", result.Failure);
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://geo.example/json")]
    [InlineData("http://user:secret@geo.example/json")]
    [InlineData("not an address")]
    public async Task Only_an_http_or_https_address_of_the_settings_is_asked(string setting)
    {
        var result = await Ask(setting);

        Assert.Null(result.Reply);
        Assert.DoesNotContain("secret", result.Failure);
    }
}
