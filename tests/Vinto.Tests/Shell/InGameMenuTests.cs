/*
 * Drives the menu opened during play through ShellGame's real clicks and key presses, and reads
 * the result back from panels, captions, the log and the preferences file. InMode starts one of
 * the three game modes with its menu already open, and the Modes rows run each menu test once per
 * mode. The sign-in test builds its own Classic game, because it also varies the settings that
 * decide whether the sign-in fails.
 */
using Vinto.Board;
using Vinto.Core;
using Vinto.Scenes;

namespace Vinto.Tests.Shell;

/// <summary>The in-game menu's settings: the language and the credits, in every mode.</summary>
public sealed class InGameMenuTests
{
    /// <summary>
    /// Each row pairs the value stored under GameMode with the scene to load. The scene name is
    /// also what the credits test compares with after Back, to show that the mode was not left.
    /// </summary>
    public static TheoryData<int, string> Modes => new()
    {
        { GameModes.Classic, ClassicSceneBuilder.SceneName },
        { GameModes.TimeChallenge, TimeChallengeSceneBuilder.SceneName },
        { GameModes.Levels, Vinto.Scenes.Levels.LevelsSceneBuilder.SceneName },
    };

    /// <summary>
    /// The three tutorial flags are set together so that one setup serves every row. The caller
    /// owns the returned game and must dispose it.
    /// </summary>
    private static ShellGame InMode(int mode, string scene)
    {
        var game = new ShellGame(p =>
        {
            p.SetInt("Gdpr_Control", 1);
            p.SetInt("isTutorialShown", 1);
            p.SetInt("isTCMTutorialShown", 1);
            p.SetInt("isALMTutorialShown", 1);
            p.SetInt("GameMode", mode);
            p.SetString("selectedLanguageCode", "en");
        });
        game.Load(scene, frames: 3);
        ModeManagers.InPlay(game.Host)!.OpenMenuPanel();
        game.Headless.Step();
        return game;
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_menu_switches_the_language(int mode, string scene)
    {
        using var game = InMode(mode, scene);
        var dropdown = game.Find("LanguagesDropdown").GetComponent<Vinto.App.Shell.Dropdown>()!;
        Assert.Equal(8, dropdown.options.Count);
        Assert.Equal("English", dropdown.captionText!.Value);

        game.Click("LanguagesDropdown");
        // Options are numbered from zero in catalog order: Option0 is English, Option1 is Deutsch.
        game.Click("Option1");
        game.Headless.Step();

        // Flushed reads the file again, so a choice held only in memory would fail here.
        Assert.Equal("de", game.Flushed.GetString("selectedLanguageCode"));
        Assert.Equal("Deutsch", dropdown.captionText.Value);
        Assert.True(game.IsShown("MenuPanel"));
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void Credits_open_from_the_menu_and_close_back_to_it(int mode, string scene)
    {
        using var game = InMode(mode, scene);
        game.Click("CreditsButton");
        game.Headless.Step();
        Assert.True(game.IsShown("CreditsPanel"));
        Assert.False(game.IsShown("MenuPanel"));

        game.PressBack();
        game.Headless.Step();
        Assert.False(game.IsShown("CreditsPanel"));
        Assert.True(game.IsShown("MenuPanel"));
        Assert.Equal(scene, game.SceneName);

        game.Click("CreditsButton");
        // The search starts at the panel, because Find by name takes the first active object
        // called CloseButton anywhere in the scene.
        game.Click(game.Find("CreditsPanel").Transform.Find("CloseButton")!.GameObject);
        game.Headless.Step();
        Assert.True(game.IsShown("MenuPanel"));

        // With the credits gone, the next Back closes the menu itself, still without leaving the
        // scene.
        game.PressBack();
        game.Headless.Step(2);
        Assert.False(game.IsShown("MenuPanel"));
        Assert.Equal(scene, game.SceneName);
    }
}

/// <summary>The in-game menu's leaderboard button follows the sign-in as soon as it happens.</summary>
public sealed class InGameSignInTests
{
    /// <summary>
    /// A failed sign-in must leave the caption at SignedOutAlpha, while a successful one raises it
    /// to 1.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, Vinto.Services.GameServices.LeaderboardButtonScript.SignedOutAlpha)]
    public void The_first_press_of_the_leaderboard_button_signs_in_and_the_button_shows_the_outcome_at_once(bool failSignIn, float alpha)
    {
        using var game = new ShellGame(p =>
        {
            p.SetInt("Gdpr_Control", 1);
            p.SetInt("isTutorialShown", 1);
            p.SetInt("GameMode", GameModes.Classic);
            p.SetInt("gpgs_signed_in", 0);
        }, settings: new Vinto.Core.Settings.GameSettings { GameServices = new() { FailSignIn = failSignIn } });
        game.Load(ClassicSceneBuilder.SceneName, frames: 3);
        ModeManagers.InPlay(game.Host)!.OpenMenuPanel();
        game.StepSeconds(1.5f);
        var button = game.Find("LeaderboardButton");
        var caption = button.Transform.Find("Text")!.GameObject.GetComponent<Vinto.Engine.Text>()!;
        // The starting alpha is checked first, so that the successful row proves a change and not
        // just a final value.
        Assert.Equal(Vinto.Services.GameServices.LeaderboardButtonScript.SignedOutAlpha, caption.Color.A, 3);

        game.Click(button);
        game.Headless.Step();

        Assert.Equal(alpha, caption.Color.A, 3);
        // Success opens the leaderboard with the same press; with failSignIn true the expected
        // value is false and the screen stays closed.
        Assert.Equal(!failSignIn, Vinto.Services.GameServices.GameCenterController.instance!.leaderboardScreen!.IsOpen);
        Assert.True(game.Host.Log.Contains(failSignIn ? "Game services: login failed" : "Game services: login succeeded"));
    }
}
