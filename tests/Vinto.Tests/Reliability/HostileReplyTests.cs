/*
 * Runs the request code against a HostileServer whose URL path names the reply it gives, so
 * server.Paths shows which replies were asked for. The direct tests go through HostileReplyCheck
 * and hand its outcome to AssertHarmless. The collector tests post through a CollectorPoster and
 * drain its deferred log until the warning shows. The game tests first write settings naming the
 * server into the temporary folder, then start a HeadlessGame on that folder and step its frames
 * with StepUntil until the request or the decision is seen.
 */
using System.Diagnostics;
using System.Text.Json;
using Vinto.App.Splash;
using Vinto.Balancing;
using Vinto.Core.Settings;
using Vinto.Engine;
using Vinto.Reliability;
using Vinto.Services.Analytics;
using Vinto.Tests.Engine;
using Xunit.Abstractions;

namespace Vinto.Tests.Reliability;

/// <summary>
/// The game's two outside requests, the remote configuration and the geolocation of the splash, against a server on
/// 127.0.0.1 that answers badly: nothing of a bad reply is kept, no redirect is followed, and every request ends
/// within its timeout (the drips would take minutes). In the game, the frames keep running while a request hangs,
/// and the splash always makes its decision.
/// </summary>
public sealed class HostileReplyTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// The expected texts "no answer within 1 s" below contain this number, so a change here must
    /// be made in them too.
    /// </summary>
    private const double TimeoutSeconds = 1;
    /// <summary>
    /// The splash's request in a whole game: on a machine busy with other tests its worker threads can take more than a
    /// second to send it at all, and a request timed out before it was sent never reaches the server.
    /// </summary>
    private const double SplashTimeoutSeconds = 3;
    /// <summary>
    /// Upper bound for the waits and the measured times: well above both timeouts, 1 s and 3 s, to
    /// allow for a slow machine, yet far too short for a drip to be read to its end.
    /// </summary>
    private static readonly TimeSpan WellWithinTheDrip = TimeSpan.FromSeconds(15);

    /// <summary>
    /// xUnit creates an instance of the class for each test case, so no case sees settings or
    /// preferences written by another.
    /// </summary>
    private readonly TempFolder _folder = new();

    /// <summary>
    /// Built from the enum, so a new HostileReply member is run by both theories that use this list
    /// without further work.
    /// </summary>
    public static TheoryData<HostileReply> BadReplies => [.. Enum.GetValues<HostileReply>().Where(r => r != HostileReply.Good)];

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The control for AssertHarmless: its check that Kept is empty would also pass if
    /// HostileReplyCheck never reported a kept value.
    /// </summary>
    [Fact]
    public void Good_replies_are_kept_so_the_checks_can_see_a_kept_value()
    {
        using var config = new HostileServer(HostileDocuments.RemoteConfig);
        using var geolocation = new HostileServer(HostileDocuments.Geolocation);

        Assert.Equal(["global_rank_max_value"], HostileReplyCheck.RemoteConfig(config, HostileReply.Good, _folder.Path, TimeoutSeconds).Kept);
        Assert.Equal(["US", "Texas"], HostileReplyCheck.Geolocation(geolocation, HostileReply.Good, TimeoutSeconds).Kept);
    }

    [Theory]
    [MemberData(nameof(BadReplies))]
    public void A_bad_remote_configuration_reply_keeps_nothing_follows_no_redirect_and_ends_within_its_timeout(HostileReply reply)
    {
        using var server = new HostileServer(HostileDocuments.RemoteConfig);
        // A reply that arrives whole is read to the end: on a busy machine the first request can take over a second.
        var answered = reply is HostileReply.MissingMembers or HostileReply.WrongTypes;

        var outcome = HostileReplyCheck.RemoteConfig(server, reply, _folder.Path, answered ? SplashTimeoutSeconds : TimeoutSeconds);
        output.WriteLine($"{reply}: {(outcome.Succeeded ? "fetched" : "failed")} after {outcome.Elapsed.TotalMilliseconds:0} ms; {outcome.Detail}");

        AssertHarmless(outcome);
        // MissingMembers and WrongTypes arrive as whole replies, so the fetch itself may succeed;
        // the proof is then the log detail that the entries were ignored. The other replies must
        // make the fetch fail.
        if (answered)
            Assert.Contains("ignored (unknown key or wrong type)", outcome.Detail, StringComparison.Ordinal);
        else
            Assert.False(outcome.Succeeded);
    }

    [Theory]
    [MemberData(nameof(BadReplies))]
    public void A_bad_geolocation_reply_keeps_nothing_follows_no_redirect_and_ends_within_its_timeout(HostileReply reply)
    {
        using var server = new HostileServer(HostileDocuments.Geolocation);

        var outcome = HostileReplyCheck.Geolocation(server, reply, TimeoutSeconds);
        output.WriteLine($"{reply}: {(outcome.Succeeded ? "answered" : "failed")} after {outcome.Elapsed.TotalMilliseconds:0} ms; {outcome.Detail}");

        AssertHarmless(outcome);
        // Unlike the remote configuration, a whole reply with missing or wrongly typed members
        // counts as a failure here, so no reply needs a case of its own.
        Assert.False(outcome.Succeeded);
        Assert.NotEmpty(outcome.Detail);
    }

    [Fact]
    public void The_analytics_collector_follows_no_redirect_either()
    {
        using var server = new HostileServer(HostileDocuments.RemoteConfig);
        var log = new Log();
        var deferred = new DeferredLog(log);
        using var poster = new CollectorPoster(new Uri(server.Url(HostileReply.Redirect)), TimeSpan.FromSeconds(TimeoutSeconds), deferred);

        poster.Enqueue("""{"event": "c_open_game"}""");

        // The wait for the warning comes first because the two checks after it look for things
        // that did not happen, and would pass trivially before the post had ended.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            // The poster logs to the deferred log, so its lines are looked for in the real log
            // only after a drain.
            deferred.Drain();
            return log.Contains("not reached");
        }, WellWithinTheDrip));
        Assert.Equal(0, poster.PostedCount);
        Assert.DoesNotContain("/" + HostileReply.Good, server.Paths);
    }

    [Theory]
    [InlineData(HostileReply.HugeBody, "a reply larger than 65536 bytes")]
    [InlineData(HostileReply.HugeChunkedBody, "a reply larger than 65536 bytes")]
    [InlineData(HostileReply.DripBody, "no answer within 1 s")]
    public void The_analytics_collectors_reply_is_read_only_to_its_limit_and_within_its_time_with_one_warning(HostileReply reply, string reason)
    {
        using var server = new HostileServer(HostileDocuments.RemoteConfig);
        var log = new Log();
        var deferred = new DeferredLog(log);
        using var poster = new CollectorPoster(new Uri(server.Url(reply)), TimeSpan.FromSeconds(TimeoutSeconds), deferred);

        // Two events are posted so that the check for a single warning covers more than one
        // request.
        poster.Enqueue("""{"event": "c_open_game"}""");
        poster.Enqueue("""{"event": "c_classic_start"}""");

        Assert.True(SpinWait.SpinUntil(() =>
        {
            deferred.Drain();
            // The warning alone could end the wait after the first post; the count of two makes
            // sure the second was sent as well.
            return server.Paths.Count == 2 && log.Contains("not reached");
        }, WellWithinTheDrip), $"the collector's posts did not end; {server.Paths.Count} sent, {server.FloodedBytes} bytes taken");
        output.WriteLine($"{reply}: {server.FloodedBytes} bytes taken; {log.Recent.Last()}");

        Assert.Single(log.Recent, line => line.Contains("not reached", StringComparison.Ordinal));
        Assert.Contains(log.Recent, line => line.Contains($"not reached ({reason})", StringComparison.Ordinal));
        Assert.Equal(0, poster.PostedCount);
        // The server may count more than the 65536 bytes of the limit, since socket buffers take
        // some in advance; a quarter of the body leaves room for that and still shows that the
        // reply was not read whole.
        Assert.InRange(server.FloodedBytes, 0, HostileServer.HugeBytes / 4);
    }

    [Fact]
    public void In_the_game_the_frames_keep_running_while_the_remote_configuration_drips_and_the_defaults_stay()
    {
        using var server = new HostileServer(HostileDocuments.RemoteConfig);
        WriteSettings(new GameSettings { RemoteConfig = new RemoteConfigSettings { Url = server.Url(HostileReply.DripBody), TimeoutSeconds = TimeoutSeconds } });
        File.WriteAllText(_folder.File("preferences.json"), """{"ints": {"isTutorialShown": 1}}""");
        var game = HeadlessGame.Start(_folder.Path);

        // Frames are counted only from the moment the server has seen the request, so those of the
        // start-up do not help to reach the 30 below.
        Assert.True(StepUntil(game, () => server.Paths.Contains("/" + HostileReply.DripBody)), "the game never asked for its remote values");
        var asked = game.Host.Time.FrameCount;
        // A move made while the reply is still dripping shows that input and board work during the
        // request, not just that frames pass.
        game.DragNextTileTo(1, 1);
        Assert.NotNull(game.Slot(1, 1).numberTile);
        Assert.True(StepUntil(game, () => game.Log.Contains("not fetched (no answer within 1 s)")), "the request did not end");
        var framesWhileWaiting = game.Host.Time.FrameCount - asked;

        // StepUntil sleeps 1 ms after each failed check, so a one-second wait has room for
        // hundreds of frames; a frame that blocked on the request would leave only a few.
        Assert.True(framesWhileWaiting >= 30, $"only {framesWhileWaiting} frames ran while the request was open");
        Assert.InRange(server.DrippedBytes, 0, HostileServer.DripBytes / 4);
        var controller = game.Host.Singletons.Get<MyAnalyticsController>()!;
        Assert.Equal(MyAnalyticsController.defaultGlobalRankMaxValue, controller.GetGlobalRankMaxValue());
        Assert.Equal(0, game.Exceptions);
    }

    [Theory]
    [InlineData(HostileReply.DripBody)]
    [InlineData(HostileReply.DripHeaders)]
    [InlineData(HostileReply.Silent)]
    [InlineData(HostileReply.HugeBody)]
    [InlineData(HostileReply.Html)]
    [InlineData(HostileReply.Redirect)]
    [InlineData(HostileReply.RedirectElsewhere)]
    [InlineData(HostileReply.WrongTypes)]
    public void On_a_bad_geolocation_reply_the_splash_asks_for_consent_within_the_timeout_and_stores_nothing(HostileReply reply)
    {
        using var server = new HostileServer(HostileDocuments.Geolocation);
        WriteSettings(new GameSettings { Links = new LinkSettings { GeolocationUrl = server.Url(reply), GeolocationTimeoutSeconds = SplashTimeoutSeconds } });
        var game = HeadlessGame.Launch(_folder.Path);

        Assert.True(StepUntil(game, () => server.Paths.Contains("/" + reply)), "the splash never asked where the player is");
        // Started once the server has the request, so launching the game does not count towards
        // the limit.
        var watch = Stopwatch.StartNew();
        var splash = game.Host.Singletons.Get<SplashSceneController>()!;
        // Either outcome ends the wait, the consent panel or a stored decision, so that a wrong
        // decision is told apart from none; the checks below then accept only the panel.
        Assert.True(StepUntil(game, () => splash.termsConditionsPanel?.ActiveInHierarchy == true || game.Prefs.HasKey("Gdpr_Control")),
            "the splash made no decision");
        output.WriteLine($"{reply}: decided {watch.Elapsed.TotalMilliseconds:0} ms after the request; {game.Problems.LastOrDefault()}");

        Assert.InRange(watch.Elapsed, TimeSpan.Zero, WellWithinTheDrip);
        Assert.True(splash.termsConditionsPanel?.ActiveInHierarchy, "the splash did not ask for consent");
        Assert.True(game.Log.Contains("Geolocation failed ("));
        Assert.False(game.Prefs.HasKey("Gdpr_Control"));
        game.Host.Quit();
        // A new store reads the file after the game has quit, so a value written on the way out
        // would be found too.
        Assert.False(new PreferenceStore(_folder.File("preferences.json")).HasKey("Gdpr_Control"));
        Assert.DoesNotContain("/" + HostileReply.Good, server.Paths);
        Assert.Equal(0, game.Exceptions);
    }

    /// <summary>
    /// Succeeded is left to the callers, because a remote configuration whose entries were all
    /// ignored can still count as fetched.
    /// </summary>
    private static void AssertHarmless(HostileOutcome outcome)
    {
        Assert.True(outcome.Ended, "the request was still running");
        Assert.InRange(outcome.Elapsed, TimeSpan.Zero, WellWithinTheDrip);
        Assert.Empty(outcome.Kept);
        Assert.False(outcome.FollowedRedirect, "the redirect was followed to an address the settings do not name");
    }

    /// <summary>
    /// Must run before the game is started on the folder. Names are written in camel case, so
    /// RemoteConfig.TimeoutSeconds becomes remoteConfig.timeoutSeconds.
    /// </summary>
    private void WriteSettings(GameSettings settings) =>
        File.WriteAllText(_folder.File(GameSettings.FileName), JsonSerializer.Serialize(settings, new JsonSerializerOptions { PropertyNamingPolicy = JsonNamingPolicy.CamelCase }));

    /// <summary>Steps frames, giving the request's threads a moment between them, for at most about twenty seconds.</summary>
    private static bool StepUntil(HeadlessGame game, Func<bool> condition) =>
        game.Headless.StepUntil(() =>
        {
            // Checked before the sleep, so a condition already met costs no delay. Without the
            // sleep the 20,000 frames could run out before the network threads had done their
            // work; the result is then false and the caller's assertion fails.
            if (condition()) return true;
            Thread.Sleep(1);
            return false;
        }, maxFrames: 20_000);
}
