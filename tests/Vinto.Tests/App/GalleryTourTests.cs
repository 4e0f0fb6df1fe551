using Vinto.App;
using Vinto.App.Gallery;
using Vinto.App.Localization;
using Vinto.Engine;

namespace Vinto.Tests.App;

public sealed class GalleryTourTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vinto-gallery-tests", Guid.NewGuid().ToString("N"));

    [Fact]
    public void The_tour_reaches_every_screen_in_the_chosen_language_without_errors()
    {
        Directory.CreateDirectory(_folder);
        var errors = new List<string>();
        var log = new Log();
        log.AddSink((level, line) => { if (level >= LogLevel.Error) errors.Add(line); });
        var headless = new HeadlessHost(new HostOptions { Seed = 5, Log = log, Prefs = new PreferenceStore(Path.Combine(_folder, "preferences.json"), log), DataDirectory = _folder });
        VintoGame.Install(headless.Host, new GameOptions { DataDirectory = _folder, ConfigDirectory = _folder, StateDirectory = _folder });

        var tour = GalleryTour.Start(headless.Host, Path.Combine(_folder, "pictures"), "ru");
        Assert.True(headless.StepUntil(() => tour.IsDone, maxFrames: 20000), "the tour did not finish");

        Assert.Empty(tour.Missed);
        Assert.Empty(errors);
        Assert.Equal(GalleryShots.All.Count, tour.Taken);
        Assert.Equal(GalleryShots.All.Count, GalleryShots.All.Select(shot => shot.Name).Distinct().Count());
        Assert.Equal("ru", LocalizationManager.Of(headless.Host).CurrentLanguage?.Code);
        Assert.True(headless.Host.QuitRequested);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temporary-file clean-up.
        }
    }
}
