/*
 * Runs the gallery tour against a headless game and checks what it took, what it missed and how it
 * ended. Each test builds its game with NewGame in a folder of its own, starts a tour and steps
 * frames until the tour is done or a frame limit is reached. Errors logged on the way collect in a
 * list that the tests read afterwards, and Dispose removes the folder.
 */
using Vinto.App.Gallery;
using Vinto.Core;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Scenes;

namespace Vinto.Tests.App;

public sealed class GalleryTourTests : IDisposable
{
    /// <summary>
    /// The fresh GUID keeps runs apart, so neither preferences nor pictures from another run can
    /// leak into this one.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vinto-gallery-tests", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Filled by the log sink in NewGame with lines of level Error and above.
    /// </summary>
    private readonly List<string> _errors = [];

    /// <summary>
    /// The sink is attached before the host and the game are created, so errors during their start
    /// are collected too.
    /// </summary>
    private HeadlessHost NewGame()
    {
        Directory.CreateDirectory(_folder);
        var log = new Log();
        log.AddSink((level, line) => { if (level >= LogLevel.Error) _errors.Add(line); });
        var headless = new HeadlessHost(new HostOptions { Seed = 5, Log = log, Prefs = new PreferenceStore(Path.Combine(_folder, "preferences.json"), log), DataDirectory = _folder });
        VintoGame.Install(headless.Host, new GameOptions { DataDirectory = _folder, ConfigDirectory = _folder, StateDirectory = _folder });
        return headless;
    }

    [Fact]
    public void The_tour_reaches_every_screen_in_the_chosen_language_without_errors()
    {
        var headless = NewGame();

        var tour = GalleryTour.Start(headless.Host, Path.Combine(_folder, "pictures"), "ru");
        Assert.True(headless.StepUntil(() => tour.IsDone, maxFrames: 20000), "the tour did not finish");

        Assert.Empty(tour.Missed);
        Assert.Empty(_errors);
        Assert.Equal(GalleryShots.All.Count, tour.Taken);
        // Distinct names matter because a shot is looked up and reported by its name; Single in
        // the other test would throw on a repeated one.
        Assert.Equal(GalleryShots.All.Count, GalleryShots.All.Select(shot => shot.Name).Distinct().Count());
        Assert.Equal("ru", LocalizationManager.Of(headless.Host).CurrentLanguage?.Code);
        Assert.True(headless.Host.QuitRequested);
    }

    [Fact]
    public void A_screen_that_cannot_be_reached_is_reported_and_the_tour_goes_on_to_the_end()
    {
        var headless = NewGame();
        // The failing shot stands first in the list, so the menu picture can only be taken if the
        // tour carries on after the failure.
        GalleryShot broken = new("broken", "Nothing", stage => Broken(stage));
        var menu = GalleryShots.All.Single(shot => shot.Name == "main-menu");

        headless.ExpectError("Gallery: broken could not be reached");
        var tour = GalleryTour.Start(headless.Host, Path.Combine(_folder, "pictures"), "en", [broken, menu]);
        Assert.True(headless.StepUntil(() => tour.IsDone, maxFrames: 2000), "the tour did not finish");

        Assert.Equal(["broken"], tour.Missed);
        // One missed and one taken account for both shots.
        Assert.Equal(1, tour.Taken);
        Assert.Contains(_errors, line => line.StartsWith("Gallery: broken could not be reached", StringComparison.Ordinal));
        Assert.True(headless.Host.QuitRequested);
    }

    /// <summary>A shot whose routine fails inside a routine it waits for, as a missing component would make it.</summary>
    private static System.Collections.IEnumerator Broken(GalleryStage stage)
    {
        yield return stage.Load(Vinto.Scenes.MainMenuSceneBuilder.SceneName);
        yield return Fails();
    }

    private static System.Collections.IEnumerator Fails()
    {
        // Waiting one frame first makes the exception come from a later step of the inner routine,
        // not from its first.
        yield return null;
        throw new InvalidOperationException("no such screen");
    }

    public void Dispose()
    {
        // A folder that cannot be deleted must not fail a test that has already passed.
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
