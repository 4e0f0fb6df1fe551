/*
 * Tests the desktop analytics path from SendEvent and TrackEvent to the lines of events.jsonl and
 * the posts to a collector. Desktop builds the service set over one temporary folder and a clock
 * that moves only when a test moves it, so lines can be compared as exact text. The rollover and
 * full-disk tests drive EventLogFile directly with lines from EventLine.Format.
 */
using Vinto.Core;
using Vinto.Core.Settings;
using Vinto.Engine;
using Vinto.Services.Analytics;
using Vinto.Tests.Engine;

namespace Vinto.Tests.Services.Analytics;

/// <summary>The desktop analytics client: event lines, rotation, a full disk, and posting only after consent.</summary>
public sealed class EventLogTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly FixedClock _clock = new(new DateTimeOffset(2026, 12, 23, 10, 0, 0, TimeSpan.Zero));

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The host is returned too, so that a test can write consent to the preferences of the host
    /// the services were made for.
    /// </summary>
    private (AnalyticsServiceSet Services, GameHost Host) Desktop(AnalyticsSettings? analytics = null)
    {
        var host = TestHost.Create().Host;
        var options = new GameOptions
        {
            DataDirectory = _folder.Path, ConfigDirectory = _folder.Path, StateDirectory = _folder.Path,
            Settings = new GameSettings { Analytics = analytics ?? new AnalyticsSettings() },
        };
        return (AnalyticsServices.CreateDesktop(host, options, _clock), host);
    }

    [Fact]
    public void Each_event_and_milestone_is_one_json_line_in_the_state_folder()
    {
        var (services, _) = Desktop();

        services.Analytics.SendEvent("c_open_game");
        _clock.Now = _clock.Now.AddMilliseconds(1234);
        services.Attribution.TrackEvent("cm25lv");

        Assert.Equal(
            ["""{"time":"2026-12-23T10:00:00.000Z","event":"c_open_game"}""",
             """{"time":"2026-12-23T10:00:01.234Z","attribution":"cm25lv"}"""],
            File.ReadAllLines(_folder.File("events.jsonl")));
    }

    [Fact]
    public void Past_the_size_limit_the_log_rolls_over_keeping_one_old_file()
    {
        // Each line below is 56 characters plus its line end, so at most 17 fit in 1024 bytes.
        // Sixty lines therefore roll the file over more than once.
        var file = new EventLogFile(_folder.File("events.jsonl"), 1024, new DeferredLog(new Log()));
        var lines = Enumerable.Range(0, 60).Select(i => EventLine.Format(_clock.Now, "event", $"c_event_{i:D2}")).ToList();

        foreach (var line in lines) file.Append(line);

        var old = File.ReadAllLines(file.OldFilePath);
        var current = File.ReadAllLines(file.FilePath);
        Assert.True(new FileInfo(file.FilePath).Length <= 1024);
        Assert.True(new FileInfo(file.OldFilePath).Length <= 1024);
        // Old and current file end to end must equal the latest lines, which rules out a gap, a
        // repeat or a change of order at a rollover. The numbered event names make each line
        // distinct.
        Assert.Equal(lines.TakeLast(old.Length + current.Length), old.Concat(current));
        Assert.Equal(["events.jsonl", "events.jsonl.1"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_full_disk_is_logged_once_and_never_thrown_into_the_game()
    {
        if (!File.Exists("/dev/full")) return; // a device that is always full: Linux only
        var log = new Log();
        var deferred = new DeferredLog(log);
        // The large limit keeps rollover out of the way, so what fails is the write itself.
        var file = new EventLogFile("/dev/full", 1024 * 1024, deferred);

        for (var i = 0; i < 3; i++) file.Append(EventLine.Format(_clock.Now, "event", "c_open_game"));
        deferred.Drain();

        Assert.Single(log.Recent, l => l.Contains("could not be written", StringComparison.Ordinal));
    }

    [Fact]
    public void Events_are_posted_to_the_collector_only_once_consent_is_settled()
    {
        using var collector = new LoopbackHttpServer();
        var (services, host) = Desktop(new AnalyticsSettings { CollectorUrl = collector.Url("/collect?key=abc"), CollectorTimeoutSeconds = 5 });

        // Sent before consent: it goes to the local file but is not posted, not even later when
        // consent arrives.
        services.Analytics.SendEvent("c_open_game");
        Preferences.GdprControl.Write(host.Prefs, 1);
        services.Analytics.SendEvent("c_allow_consent");
        services.Analytics.SendEvent("c_cm_level_reach_1");

        // Posts arrive in the background, so the test polls for up to ten seconds; the exact
        // comparison below then also fails if one is missing.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (collector.Requests.Count < 2 && DateTime.UtcNow < deadline) Thread.Sleep(5);
        Assert.Equal(
            ["""{"time":"2026-12-23T10:00:00.000Z","event":"c_allow_consent"}""",
             """{"time":"2026-12-23T10:00:00.000Z","event":"c_cm_level_reach_1"}"""],
            collector.Requests);
        // The file holds all three events, as consent governs only the posting.
        Assert.Equal(3, File.ReadAllLines(_folder.File("events.jsonl")).Length);
        services.Dispose();
    }
}
