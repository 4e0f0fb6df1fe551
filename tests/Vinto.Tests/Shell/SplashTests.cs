/*
 * Runs the consent flow of the splash and of the main menu on simulated time: a scripted country
 * goes in, and the checks read the visible panels, sent events, log lines, preferences and active
 * scene. Gdpr_Control ties the steps together. While it is missing, the country decides whether a
 * panel has to be accepted; once it is 1, the splash moves on to the main menu or to Classic,
 * depending on isTutorialShown. A test sets preferences and the geolocation source before it loads
 * the scene, then steps past the splash wait of about two seconds.
 */
using Vinto.App.Splash;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Scenes;

namespace Vinto.Tests.Shell;

/// <summary>The first-run table of the splash: consent by country, a failed check, and the later launches.</summary>
public sealed class SplashTests
{
    /// <summary>
    /// Passes no preferences, so neither consent nor the tutorial is marked as done by the test.
    /// The splash is already loaded on return, and the caller disposes the game.
    /// </summary>
    private static ShellGame FirstLaunch(FakeGeolocation where)
    {
        var game = new ShellGame(geolocation: where);
        game.Load(SplashSceneBuilder.SceneName);
        return game;
    }

    /// <summary>
    /// The suffix belongs to the region, not just the country: US with California expects
    /// c_open_game_US_Ca, while DE and GB expect the bare c_open_game.
    /// </summary>
    [Theory]
    [InlineData("DE", "Bavaria", "")]
    [InlineData("GB", "", "")]
    [InlineData("US", "California", "_US_Ca")]
    public void In_the_consent_region_the_terms_panel_waits_for_Accept_even_on_Escape_then_the_tutorial_starts(string country, string region, string suffix)
    {
        using var game = FirstLaunch(FakeGeolocation.In(country, region));
        game.StepSeconds(2.2f);

        Assert.True(game.IsShown("TermsConditionsPanel"));
        Assert.True(game.SentEvent("c_open_game" + suffix));
        Assert.True(game.Host.Log.Contains("i am in ip block"));
        // With the panel open the key must be absent, not 0, because no answer has been given yet.
        // The three further seconds and the Escape below show that neither time nor the back key
        // counts as an answer.
        Assert.False(game.Prefs.HasKey("Gdpr_Control"));
        game.StepSeconds(3);
        game.PressBack();
        Assert.True(game.IsShown("TermsConditionsPanel"), "Escape dismissed the consent");
        Assert.Equal(SplashSceneBuilder.SceneName, game.SceneName);
        Assert.False(game.Host.QuitRequested);

        game.Click("AcceptButton");
        Assert.Equal(1, game.Flushed.GetInt("Gdpr_Control"));
        Assert.True(game.SentEvent("c_allow_consent" + suffix));
        // The two steps bracket the delay after Accept: still on the splash at 0.9 s, in Classic
        // at 1.1 s.
        game.StepSeconds(0.9f);
        Assert.Equal(SplashSceneBuilder.SceneName, game.SceneName);
        game.StepSeconds(0.2f);
        Assert.Equal(ClassicSceneBuilder.SceneName, game.SceneName);
        Assert.Equal(GameModes.Classic, game.Prefs.GetInt("GameMode"));
    }

    /// <summary>
    /// For a country outside the region the check itself stores the consent, so Gdpr_Control is 1
    /// soon after two seconds with nothing clicked. The scene change follows separately, within the
    /// next 1.1 s.
    /// </summary>
    [Fact]
    public void Outside_the_region_consent_is_settled_without_a_panel_and_the_tutorial_starts_a_second_later()
    {
        using var game = FirstLaunch(FakeGeolocation.In("US", "Texas"));
        game.StepSeconds(2.05f);

        Assert.False(game.IsShown("TermsConditionsPanel"));
        Assert.Equal(1, game.Flushed.GetInt("Gdpr_Control"));
        Assert.True(game.Host.Log.Contains("i am out ip block"));
        Assert.False(game.Host.Log.Contains("Event: c_open_game"));
        game.StepSeconds(1.1f);
        Assert.Equal(ClassicSceneBuilder.SceneName, game.SceneName);
    }

    [Theory]
    [InlineData(SplashSceneBuilder.SceneName, "TermsConditionsPanel")]
    [InlineData(MainMenuSceneBuilder.SceneName, "GdprCanvas")]
    public void No_geolocation_address_is_the_default_an_information_not_a_warning_and_consent_is_asked(string scene, string consent)
    {
        // The tutorial is marked as done but Gdpr_Control is left out, so consent is still open in
        // both scenes.
        using var game = new ShellGame(p => p.SetInt("isTutorialShown", 1));
        var lines = new List<(LogLevel Level, string Line)>();
        // The sink and the replaced source must be in place before Load, so that the scene's check
        // uses this source and its log lines are caught.
        game.Host.Log.AddSink((level, line) => lines.Add((level, line)));
        ShellServices.Of(game.Host).Geolocation = new HttpGeolocationSource(new Vinto.Core.Settings.LinkSettings());
        game.Load(scene);
        game.StepSeconds(2.2f);

        Assert.True(game.IsShown(consent));
        Assert.Contains((LogLevel.Info, ConsentCheck.NoServiceMessage), lines);
        // Compares by level order, so anything more severe than a warning fails the test too.
        Assert.DoesNotContain(lines, l => l.Level >= LogLevel.Warning);
        Assert.False(game.Flushed.HasKey("Gdpr_Control"));
    }

    /// <summary>
    /// A failure is treated like a country inside the region: the panel opens and the event carries
    /// no suffix. Unlike the missing address above, it is logged as a warning that contains the
    /// reason.
    /// </summary>
    [Theory]
    [InlineData("no answer from the service")]
    [InlineData("the reply has no \"country\" text")]
    public void A_failed_check_asks_for_consent_as_in_the_region_and_stores_nothing(string reason)
    {
        using var game = FirstLaunch(new FakeGeolocation { Answer = GeolocationResult.Failed(reason) });
        var warnings = new List<string>();
        // Added after the splash has loaded but before the wait is stepped, so the warning has to
        // come during those 2.2 seconds.
        game.Host.Log.AddSink((level, line) => { if (level == LogLevel.Warning) warnings.Add(line); });
        game.StepSeconds(2.2f);
        Assert.Contains(warnings, line => line.Contains(reason, StringComparison.Ordinal));

        Assert.True(game.IsShown("TermsConditionsPanel"));
        Assert.True(game.SentEvent("c_open_game"));
        Assert.True(game.Host.Log.Contains(reason));
        Assert.False(game.Flushed.HasKey("Gdpr_Control"));

        // The next launch asks again.
        using var next = new ShellGame(folder: game.Folder + "-next", preferences: p => p.SetInt("isTutorialShown", 1),
            geolocation: FakeGeolocation.In("FR"));
        // This game has a folder of its own and sets just isTutorialShown, so consent is open and
        // one lookup is expected.
        next.Load(SplashSceneBuilder.SceneName);
        next.StepSeconds(2.2f);
        Assert.Equal(1, next.Geolocation.Requests);
        Assert.True(next.IsShown("TermsConditionsPanel"));
    }

    /// <summary>
    /// With consent stored, isTutorialShown alone picks the scene: 1 leads to MainMenu, 0 to
    /// ClassicMode. The wait is bracketed at 1.9 s and 2.1 s, and the request count of 0 shows that
    /// no lookup was made.
    /// </summary>
    [Theory]
    [InlineData(1, "MainMenu", GameModes.MainMenu)]
    [InlineData(0, "ClassicMode", GameModes.Classic)]
    public void A_later_launch_asks_no_one_and_decides_by_the_tutorial_after_the_splash_wait(int tutorialShown, string scene, int gameMode)
    {
        using var game = new ShellGame(p =>
        {
            p.SetInt("Gdpr_Control", 1);
            p.SetInt("isTutorialShown", tutorialShown);
        });
        game.Load(SplashSceneBuilder.SceneName);
        game.StepSeconds(1.9f);
        Assert.Equal(SplashSceneBuilder.SceneName, game.SceneName);

        game.StepSeconds(0.2f);
        Assert.Equal(scene, game.SceneName);
        Assert.Equal(gameMode, game.Prefs.GetInt("GameMode"));
        Assert.Equal(0, game.Geolocation.Requests);
    }

    [Fact]
    public void The_terms_panel_shows_the_game_s_own_pages_and_Escape_closes_only_the_reader()
    {
        using var game = FirstLaunch(FakeGeolocation.In("IT"));
        game.StepSeconds(2.2f);

        game.Click("TermsButton");
        game.Headless.Step();
        var reader = Vinto.App.Documents.DocumentReader.Of(game.Host);
        Assert.True(reader.IsOpen);
        Assert.Equal("Terms of use", game.Find("DocumentReader").Transform.Find("Card")!.Find("Title")!.GameObject.GetComponent<Vinto.Engine.Text>()!.Value);
        // The back key goes to the open reader first, and the consent panel beneath must survive
        // it. The empty list of opened URLs at the end shows that both pages stay inside the game.
        game.PressBack();
        Assert.False(reader.IsOpen);
        Assert.True(game.IsShown("TermsConditionsPanel"));

        game.Click("PrivacyButton");
        game.Headless.Step();
        Assert.True(reader.IsOpen);
        Assert.Empty(game.OpenedUrls);
    }

    [Fact]
    public void The_consent_gate_of_the_main_menu_shows_its_canvas_in_the_region_and_keeps_it_until_Accept_even_on_Escape()
    {
        using var game = new ShellGame(geolocation: FakeGeolocation.In("US", "California"));
        // Three frames are enough here, since the menu's gate does not sit out the splash wait.
        game.Load(MainMenuSceneBuilder.SceneName, frames: 3);

        Assert.True(game.IsShown("GdprCanvas"));
        Assert.True(game.SentEvent("c_open_game_US_Ca"));
        game.PressBack();
        Assert.True(game.IsShown("GdprCanvas"), "Escape dismissed the consent");
        // The back key must not reach the menu's own quit panel while consent is open.
        Assert.False(game.IsShown("QuitPanel"));
        game.Click("AcceptButton");

        Assert.False(game.IsShown("GdprCanvas"));
        Assert.Equal(1, game.Flushed.GetInt("Gdpr_Control"));
        Assert.True(game.SentEvent("c_allow_consent_US_Ca"));

        // Outside the region the menu settles consent as the splash does: no canvas, and the key
        // is stored as 1.
        using var elsewhere = new ShellGame(geolocation: FakeGeolocation.In("BR"));
        elsewhere.Load(MainMenuSceneBuilder.SceneName, frames: 3);
        Assert.False(elsewhere.IsShown("GdprCanvas"));
        Assert.Equal(1, elsewhere.Prefs.GetInt("Gdpr_Control"));
    }
}
