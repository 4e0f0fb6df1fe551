using Vinto.App.MainMenu;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Scenes;
using Vinto.Services.GameServices;
using Vinto.Ui;

namespace Vinto.Tests.Shell;

/// <summary>The main menu as a player uses it: the mode buttons, the settings panel, credits and the Back key.</summary>
public sealed class MainMenuTests
{
    /// <summary>The main menu with consent given, the tutorial done and today's reward taken: no panel open.</summary>
    internal static ShellGame InMenu()
    {
        // Ownership passes to the caller, which disposes the game.
        var game = new ShellGame(p =>
        {
            p.SetInt("Gdpr_Control", 1);
            p.SetInt("isTutorialShown", 1);
        });
        // This is written after construction because it needs the game's clock, and before Load so
        // that the menu finds the reward already taken.
        game.Prefs.SetString("LastOnlineDate", Vinto.App.Daily.DailyCalendar.DateText(game.Clock.Now.Date));
        game.Load(MainMenuSceneBuilder.SceneName);
        return game;
    }

    [Theory]
    [InlineData("ClassicButton", SceneNames.ClassicMode, GameModes.Classic)]
    [InlineData("TimeChallengeButton", SceneNames.TimeChallengeMode, GameModes.TimeChallenge)]
    [InlineData("LevelsButton", SceneNames.VizerUvivuMode, GameModes.Levels)]
    public void A_mode_button_stores_the_mode_and_loads_its_scene(string button, string scene, int gameMode)
    {
        using var game = InMenu();
        game.Click(button);
        game.Headless.Step();

        // A mode whose scene is not registered must leave the player in the menu, with GameMode
        // still at the menu's value.
        if (!game.Host.Scenes.HasScene(scene))
        {
            Assert.Equal(SceneNames.MainMenu, game.SceneName);
            Assert.Equal(GameModes.MainMenu, game.Prefs.GetInt("GameMode"));
            return;
        }
        Assert.Equal(scene, game.SceneName);
        // The mode is read from the file, so it must have been flushed by the time the scene is
        // loaded.
        Assert.Equal(gameMode, game.Flushed.GetInt("GameMode"));
    }

    [Fact]
    public void Back_closes_an_open_panel_and_otherwise_asks_whether_to_quit_where_Enter_and_Back_stay()
    {
        using var game = InMenu();
        game.Click("SettingsButton");
        Assert.True(game.IsShown("MenuPanel"));

        game.PressBack();
        Assert.False(game.IsShown("MenuPanel"));
        Assert.False(game.IsShown("QuitPanel"));

        game.PressBack();
        Assert.True(game.IsShown("QuitPanel"));
        game.PressBack();
        Assert.False(game.IsShown("QuitPanel"));
        Assert.False(game.Host.QuitRequested);

        game.PressBack();
        game.Headless.PressKey(Key.Confirm);
        game.Headless.Step();
        Assert.False(game.IsShown("QuitPanel"));
        Assert.False(game.Host.QuitRequested);

        game.PressBack();
        game.Click("Quit");
        Assert.True(game.Host.QuitRequested);
        Assert.True(game.Host.Log.Contains(MainMenuController.QuitMessage));
    }

    [Fact]
    public void A_button_under_the_quit_question_answers_no_pointer()
    {
        using var game = InMenu();
        var levels = game.Find("LevelsButton").GetComponent<Vinto.Engine.Button>()!;
        var at = levels.Transform.Position;
        // The pointer is only moved, not clicked, because a click would start the mode and leave
        // the menu.
        game.Headless.PointerMoveTo(new System.Numerics.Vector2(at.X, at.Y));
        game.Headless.Step(3);
        Assert.True(levels.IsHovered);

        game.PressBack();
        game.Headless.Step(3);
        Assert.True(game.IsShown("QuitPanel"));
        // The pointer has not moved since the button was hovered, so the panel's appearance alone
        // has to end the hover.
        Assert.False(levels.IsHovered, "hovered under the question");
        // A fresh pointer movement near the same place must not bring the hover back while the
        // question is open.
        game.Headless.PointerMoveTo(new System.Numerics.Vector2(at.X + 10, at.Y));
        game.Headless.Step(3);
        Assert.False(levels.IsHovered, "hovered under the question after a move");
    }

    [Fact]
    public void The_settings_panel_switches_music_and_effects()
    {
        using var game = InMenu();
        game.Click("SettingsButton");
        var music = game.Find("MusicSwitch").GetComponent<Image>()!;
        // Nothing is stored for the music in this setup, so the switch shows that music is on by
        // default.
        Assert.Same(ShellArt.SwitchOn, music.Sprite);

        game.Click("MusicSwitch");
        game.Click("SoundSwitch");

        Assert.Equal(0, game.Prefs.GetInt("musicSetting"));
        Assert.Equal(0, game.Prefs.GetInt("sfxSetting"));
        Assert.Same(ShellArt.SwitchOff, music.Sprite);
        // The switch acts on the running music at once, not only on the stored value.
        Assert.False(Utility.instance!.bgMusic!.Enabled);

        // Only the music is switched back on; it must play again without a reload.
        game.Click("MusicSwitch");
        Assert.True(Utility.instance.bgMusic.IsPlaying);
    }

    [Fact]
    public void Credits_open_from_the_settings_and_close_back_to_them_by_button_or_Back()
    {
        using var game = InMenu();
        game.Click("SettingsButton");
        game.Click("CreditsButton");
        Assert.True(game.IsShown("CreditsPanel"));
        Assert.False(game.IsShown("MenuPanel"));

        game.PressBack();
        Assert.False(game.IsShown("CreditsPanel"));
        Assert.True(game.IsShown("MenuPanel"));

        game.Click("CreditsButton");
        game.Click(game.Find("CreditsPanel").Transform.Find("CloseButton")!.GameObject);
        Assert.True(game.IsShown("MenuPanel"));
        // The Back press above closed the credits only and was not taken as a wish to quit.
        Assert.False(game.Host.QuitRequested);
    }

    [Fact]
    public void The_leaderboards_and_achievements_buttons_sign_in_and_show_their_screens_at_the_first_press()
    {
        // Each button gets a new game, disposed at the end of its pass, because the first press
        // signs in and the second button would then no longer meet a signed-out player.
        foreach (var button in new[] { "LeaderboardsButton", "AchievementsButton" })
        {
            using var game = InMenu();
            var services = GameCenterController.instance!;
            Assert.False(services.IsAuthenticated());
            game.Click(button);
            game.Headless.Step();
            PlatformScreen screen = button == "LeaderboardsButton" ? services.leaderboardScreen! : services.achievementsScreen!;
            Assert.True(services.IsAuthenticated());
            Assert.True(screen.IsOpen, button);
            Assert.True(game.Host.Log.Contains("Game services: login succeeded"));
        }
    }

    /// <summary>The key a screen over the game takes is input too: the frames after it settle what it changed.</summary>
    [Fact]
    public void A_button_under_the_pointer_lights_at_once_when_a_key_closes_the_screen_over_it()
    {
        using var game = InMenu();
        var button = game.Find("AchievementsButton").GetComponent<Vinto.Engine.Button>()!;
        // The click leaves the pointer resting on the button.
        game.Click("AchievementsButton");
        var screen = GameCenterController.instance!.achievementsScreen!;
        Assert.True(screen.IsOpen);
        game.Headless.StepOnDemand(3);
        // The pointer still rests on the button, but the open screen covers it.
        Assert.False(button.IsHovered);

        game.Headless.PressKey(Key.Back);
        game.Headless.StepOnDemand(0.2f);
        Assert.False(screen.IsOpen);
        // Any value above zero will do: the test asks that the highlight has begun, not that it
        // has finished.
        Assert.True(button.HoverBlend > 0, "the button under the pointer is not lit");
    }

    [Fact]
    public void The_settings_pages_are_the_settings_addresses_when_it_names_them()
    {
        var links = new Vinto.Core.Settings.LinkSettings { TermsUrl = "https://vinto.games/terms", PrivacyUrl = "https://vinto.games/privacy" };
        using var game = new ShellGame(p => p.SetInt("Gdpr_Control", 1), settings: new Vinto.Core.Settings.GameSettings { Links = links });
        game.Load(MainMenuSceneBuilder.SceneName);
        game.Click("SettingsButton");
        game.Click("TermsButton");
        game.Click("PrivacyButton");
        // The addresses are compared in click order, terms before privacy. The built-in reader
        // stays closed because the browser takes its place.
        Assert.Equal([links.TermsUrl, links.PrivacyUrl], game.OpenedUrls);
        Assert.False(Vinto.App.Documents.DocumentReader.Of(game.Host).IsOpen);

        // Addresses with the file and javascript schemes must not reach the opener, so the list of
        // opened addresses stays empty after both clicks.
        using var unsafeLinks = new ShellGame(p => p.SetInt("Gdpr_Control", 1),
            settings: new Vinto.Core.Settings.GameSettings { Links = new() { TermsUrl = "file:///etc/passwd", PrivacyUrl = "javascript:alert(1)" } });
        unsafeLinks.Load(MainMenuSceneBuilder.SceneName);
        unsafeLinks.Click("SettingsButton");
        unsafeLinks.Click("TermsButton");
        unsafeLinks.Click("PrivacyButton");
        Assert.Empty(unsafeLinks.OpenedUrls);
    }
}
