/*
 * Tests DesktopRemoteConfigService against a loopback HTTP server and a temporary configuration
 * folder. Service builds a client with the controller's default table already set;
 * FetchAndActivate runs one fetch, activates only after a success and drains the deferred log so
 * that a test can read it. The tests then check where each value comes from: the served document,
 * the override file or the defaults. xUnit makes a new instance of the class for each case, so
 * server, folder and log start fresh.
 */
using Vinto.Core.Settings;
using Vinto.Engine;
using Vinto.Services.Analytics;
using Vinto.Tests.Engine;

namespace Vinto.Tests.Services.Analytics;

/// <summary>The desktop remote configuration: a served document, bad documents, a silent server and the override file.</summary>
public sealed class DesktopRemoteConfigTests : IDisposable
{
    /// <summary>
    /// Limit for the blocking waits, longer than the 5-second default timeout in Service, so a slow
    /// server shows up as a failed fetch and not as a wait that ran out.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);
    private readonly LoopbackHttpServer _server = new();
    private readonly TempFolder _config = new();
    private readonly Log _log = new();
    private readonly DeferredLog _deferred;

    public DesktopRemoteConfigTests() => _deferred = new DeferredLog(_log);

    public void Dispose()
    {
        _server.Dispose();
        _config.Dispose();
    }

    private DesktopRemoteConfigService Service(string? url = null, double timeout = 5, int maxBytes = 4096)
    {
        // Only null falls back to the loopback server; another value is passed on as it stands,
        // which lets tests give unusable addresses.
        var service = new DesktopRemoteConfigService(
            new RemoteConfigSettings { Url = url ?? _server.Url(), TimeoutSeconds = timeout, MaxBytes = maxBytes },
            _config.Path, TimeProvider.System, _deferred);
        // The defaults go in before a fetch, so a key that is missing or rejected still has a
        // value, such as 78 for global_rank_max_value.
        service.SetDefaultsAsync(MyAnalyticsController.DefaultsTable()).Wait(Bound);
        return service;
    }

    private bool FetchAndActivate(DesktopRemoteConfigService service)
    {
        // Zero expiry asks for a new fetch each time, even straight after the last one. A failed
        // fetch still completes its task, so the outcome is read from Info below.
        Assert.True(service.FetchAsync(TimeSpan.Zero).Wait(Bound));
        // After a failed fetch the && skips the activation, so the result is false and the current
        // values stay.
        var activated = service.Info.LastFetchStatus == LastFetchStatus.Success && service.ActivateAsync().Result;
        // Drained after both steps, because lines reach _log only here.
        _deferred.Drain();
        return activated;
    }

    [Fact]
    public void A_served_document_becomes_current_through_the_controller()
    {
        _server.Body = """{"global_rank_max_value": 90, "global_rank_factor": 2, "local_notification_1_after_days": 4}""";
        var game = new AnalyticsHost(Service());

        game.StepUntilActive("global_rank_max_value");

        Assert.Equal(90, game.Controller.GetGlobalRankMaxValue());
        Assert.Equal(2.0, game.Controller.GetGlobalRankFactor());
        Assert.Equal(4, game.Controller.GetLocalNotifAfterDaysValue());
        // This key is not in the served document, so the default of 200 shows through beside the
        // three served values.
        Assert.Equal(200, game.Controller.GetRateMinutesDelay());
    }

    /// <summary>
    /// The cases are text that is no JSON, JSON that is not an object, a document cut short, a
    /// server error with a good body, and a valid document made too long: PADDING becomes 2000
    /// characters against a limit of 1024 bytes.
    /// </summary>
    [Theory]
    [InlineData(200, "not json at all")]
    [InlineData(200, "[1, 2, 3]")]
    [InlineData(200, "{\"global_rank_max_value\": 5")]
    [InlineData(500, "{\"global_rank_max_value\": 5}")]
    [InlineData(200, "{\"global_rank_max_value\": 5, \"pad\": \"PADDING\"}")]
    public void A_bad_document_changes_nothing(int status, string body)
    {
        _server.Body = """{"global_rank_max_value": 90}""";
        var service = Service(maxBytes: 1024);
        // A good fetch first puts 90 in place, so finding 90 at the end proves that the old remote
        // value was kept; a reset would give the default of 78.
        Assert.True(FetchAndActivate(service));

        _server.Status = status;
        _server.Body = body.Replace("PADDING", new string('x', 2000), StringComparison.Ordinal);
        Assert.False(FetchAndActivate(service));

        Assert.Equal(LastFetchStatus.Failure, service.Info.LastFetchStatus);
        Assert.Equal(90, service.GetValue("global_rank_max_value").LongValue);
        Assert.Single(_log.Recent, l => l.Contains("not fetched", StringComparison.Ordinal));
    }

    [Fact]
    public void Values_of_the_wrong_type_are_rejected_one_by_one()
    {
        // Five entries are refused: a number sent as text, a boolean for a text value, 3000000000
        // (past the 32-bit limit of 2147483647), 1.5 for a whole number, and an unknown key. The
        // other two, 2.5 and the menu switch, are still taken.
        _server.Body = """
            {"global_rank_max_value": "90", "global_rank_factor": 2.5, "isALMEasyModeUser": true,
             "local_notification_1_after_days": 3000000000, "rate_screen_show_after_minutes": 1.5,
             "main_menu_interstitial": true, "unknown_key": 1}
            """;
        var service = Service();

        Assert.True(FetchAndActivate(service));

        Assert.Equal(2.5, service.GetValue("global_rank_factor").DoubleValue);
        Assert.True(service.GetValue("main_menu_interstitial").BooleanValue);
        Assert.Equal((78L, ValueSource.DefaultValue), (service.GetValue("global_rank_max_value").LongValue, service.GetValue("global_rank_max_value").Source));
        Assert.Equal("false", service.GetValue("isALMEasyModeUser").StringValue);
        Assert.Equal(2, service.GetValue("local_notification_1_after_days").LongValue);
        Assert.Equal(200, service.GetValue("rate_screen_show_after_minutes").LongValue);
        Assert.True(_log.Contains("5 value(s) ignored"));
    }

    [Fact]
    public void A_server_that_never_answers_times_out_changes_nothing_and_the_log_hides_the_address_details()
    {
        _server.NeverAnswer = true;
        var service = Service(url: _server.Url("/private/config.json?key=SECRET123"), timeout: 0.3);

        Assert.False(FetchAndActivate(service));

        Assert.Equal(LastFetchStatus.Failure, service.Info.LastFetchStatus);
        Assert.Equal(ValueSource.DefaultValue, service.GetValue("global_rank_max_value").Source);
        var line = Assert.Single(_log.Recent, l => l.Contains("no answer within", StringComparison.Ordinal));
        // The line may name the scheme and host but not the path or query, where a key can be
        // carried.
        Assert.Contains("http://127.0.0.1", line, StringComparison.Ordinal);
        Assert.DoesNotContain("SECRET123", line, StringComparison.Ordinal);
        Assert.DoesNotContain("private", line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_override_file_is_read_at_each_fetch_and_wins_over_the_served_document()
    {
        var service = Service(url: "");
        File.WriteAllText(_config.File("remote-config.json"), """{"local_notification_1_after_days": 5}""");
        Assert.True(FetchAndActivate(service));
        Assert.Equal(5, service.GetValue("local_notification_1_after_days").LongValue);

        _server.Body = """{"local_notification_1_after_days": 3, "global_rank_max_value": 60}""";
        var served = Service();
        // Written after the service was built, so the 7 is found only if the file is read at the
        // fetch.
        File.WriteAllText(_config.File("remote-config.json"), """{"local_notification_1_after_days": 7}""");
        Assert.True(FetchAndActivate(served));
        // The two sources merge key by key: 7 from the file beats the served 3, while 60 comes
        // through because the file does not name that key.
        Assert.Equal((7, 60), (served.GetValue("local_notification_1_after_days").LongValue, served.GetValue("global_rank_max_value").LongValue));

        // A damaged file counts as no overrides: the fetch still succeeds, the earlier 5 gives way
        // to the default, and the log mentions it.
        File.WriteAllText(_config.File("remote-config.json"), "{ damaged");
        Assert.True(FetchAndActivate(service));
        Assert.Equal(ValueSource.DefaultValue, service.GetValue("local_notification_1_after_days").Source);
        Assert.True(_log.Contains("override"));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/config.json")]
    [InlineData("not an address")]
    public void Only_http_and_https_addresses_are_used(string url)
    {
        var service = Service(url: url);

        // A refused address does not fail the fetch; it is logged and no request is sent.
        Assert.True(FetchAndActivate(service));

        Assert.True(_log.Contains("not an http or https address"));
        Assert.Empty(_server.Requests);
    }
}
