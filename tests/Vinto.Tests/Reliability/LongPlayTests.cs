using Vinto.Reliability;
using Xunit.Abstractions;

namespace Vinto.Tests.Reliability;

/// <summary>A bot plays Classic games one after another with saves and restores in between.</summary>
public sealed class LongPlayTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vinto-soak-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Games_in_a_row_with_saves_and_restores_log_no_exception_and_leave_nothing_behind()
    {
        // The rating prompt is due after a minute of play here, not after 200, so that the bot meets it.
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "remote-config.json"), """{"rate_screen_show_after_minutes": 1}""");

        var report = SoakRun.Play(_folder, games: 3, seed: 8);
        output.WriteLine(report.Summary());

        Assert.True(report.Findings.Count == 0, report.Summary());
        Assert.Equal((3, 0), (report.Games, report.Unfinished));
        Assert.Equal(0, report.Exceptions);
        Assert.InRange(report.MostTiles, 3, 18);
        Assert.True(report.Restores > 0, report.Summary());
        Assert.True(report.RatingsDeclined > 0, report.Summary());
    }
}
