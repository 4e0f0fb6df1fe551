using Vinto.App.Shell;
using Vinto.Board;
using Vinto.Core;
using Vinto.Modes.Classic;
using Vinto.Scenes;
using Vinto.Ui;

namespace Vinto.Tests.Shell;

/// <summary>The rating prompt: when it is asked, and what the stars, Submit and Cancel do.</summary>
public sealed class RatingTests
{
    /// <summary>
    /// The level is set on the manager after the load, since the manager comes with the scene. A
    /// test that loads the scene again has to set the level again.
    /// </summary>
    private static ShellGame InClassic(int level)
    {
        var game = new ShellGame(p =>
        {
            p.SetInt("Gdpr_Control", 1);
            p.SetInt("isTutorialShown", 1);
            p.SetInt("GameMode", GameModes.Classic);
        });
        game.Load(ClassicSceneBuilder.SceneName, frames: 3);
        GameManager.instance!.currentLevel = level;
        return game;
    }

    [Fact]
    public void From_level_4_the_panel_is_asked_once_per_visit_and_never_before_the_delay_at_level_3()
    {
        using var early = InClassic(level: 3);
        // The result tells whether the panel was asked for; at level 3 it is false and nothing
        // opens.
        Assert.False(RatingPrompt.AskRating(early.Host));
        Assert.False(early.IsShown("RatePanel"));

        using var game = InClassic(level: 4);
        Assert.True(RatingPrompt.AskRating(game.Host));
        game.Headless.Step();
        Assert.True(game.IsShown("RatePanel"));
        game.Click("Cancel");
        Assert.False(game.IsShown("RatePanel"));
        // Cancelling does not reopen the way: the prompt has been used up for this visit.
        Assert.False(RatingPrompt.AskRating(game.Host));

        // Loading the scene again begins a new visit. Cancel stored nothing, so the prompt may
        // come back.
        game.Load(ClassicSceneBuilder.SceneName, frames: 3);
        GameManager.instance!.currentLevel = 4;
        Assert.True(RatingPrompt.AskRating(game.Host));
        Assert.False(game.Prefs.HasKey("RatingSubmitted"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void Submitting_remembers_the_rating_and_four_or_five_stars_thank_the_player(int stars, bool thanked)
    {
        using var game = InClassic(level: 4);
        RatingPrompt.AskRating(game.Host);
        game.Headless.Step();
        if (stars > 0) game.Click($"Star{stars}");
        var panel = game.Find("RatePanel").GetComponent<RatePanelController>()!;
        Assert.Equal(stars, panel.rating);
        Assert.Equal(stars, panel.stars.Count(s => s.Sprite == panel.filledStar));

        game.Click("Submit");

        Assert.False(game.IsShown("RatePanel"));
        Assert.Equal(1, game.Flushed.GetInt("RatingSubmitted"));
        // No store page is set by default: four or five stars thank the player instead, in a small panel.
        Assert.Empty(game.OpenedUrls);
        Assert.Equal(thanked, game.IsShown("ThanksPanel"));
        Assert.False(Vinto.App.Documents.DocumentReader.Of(game.Host).IsOpen);
        if (thanked)
        {
            var card = game.Find("ThanksPanel").Transform.Find("Card")!;
            Assert.True(card.SizeDelta.Y < BoardLayout.Canvas.Y / 2, "the thanks take half the screen");
            Assert.Contains("Vinto", string.Concat(card.Find("Message")!.GameObject.GetComponent<ParagraphText>()!.Lines));
            game.Click("Ok");
            game.Headless.Step();
            Assert.False(game.IsShown("ThanksPanel"));
        }
        game.Load(ClassicSceneBuilder.SceneName, frames: 3);
        GameManager.instance!.currentLevel = 4;
        Assert.False(RatingPrompt.AskRating(game.Host));
    }

    [Fact]
    public void Level_mode_asks_once_per_visit_whether_the_prize_or_the_menu_asks_first()
    {
        using var game = new ShellGame(p =>
        {
            p.SetInt("Gdpr_Control", 1);
            p.SetInt("isALMTutorialShown", 1);
            p.SetInt("GameMode", GameModes.Levels);
        });
        game.Load(Vinto.Scenes.Levels.LevelsSceneBuilder.SceneName, frames: 3);
        var levels = Vinto.Modes.Levels.ALMGameManager.instance!;
        levels.currentLevel = 4;
        levels.OpenLevelEndingPanel([new Vinto.Modes.Levels.Prize { amount = 50 }]);
        game.Headless.Step();
        // Collecting the prize is the first occasion in this visit, so the prompt appears here and
        // the menu opened afterwards must not ask again.
        game.Click("Collect");
        game.Headless.Step();
        Assert.True(game.IsShown("RatePanel"));
        game.Click("Cancel");

        levels.OpenMenuPanel();
        game.Headless.Step();
        Assert.False(game.IsShown("RatePanel"));

        game.Load(Vinto.Scenes.Levels.LevelsSceneBuilder.SceneName, frames: 3);
        // The new visit takes the opposite order, menu first. The manager is fetched again because
        // the reload replaces the scene it belonged to.
        levels = Vinto.Modes.Levels.ALMGameManager.instance!;
        levels.currentLevel = 4;
        levels.OpenMenuPanel();
        game.Headless.Step();
        Assert.True(game.IsShown("RatePanel"));
        game.Click("Cancel");
        // The menu is closed first so that the prize panel's Collect button can be clicked.
        levels.CloseAllPanels();
        levels.OpenLevelEndingPanel([new Vinto.Modes.Levels.Prize { amount = 50 }]);
        game.Headless.Step();
        game.Click("Collect");
        game.Headless.Step();
        Assert.False(game.IsShown("RatePanel"));
    }

    [Theory]
    [InlineData(GameModes.Classic, ClassicSceneBuilder.SceneName)]
    [InlineData(GameModes.Levels, Vinto.Scenes.Levels.LevelsSceneBuilder.SceneName)]
    public void Going_back_to_the_main_menu_asks_for_the_rating_last(int mode, string scene)
    {
        using var game = new ShellGame(p =>
        {
            p.SetInt("Gdpr_Control", 1);
            p.SetInt("isTutorialShown", 1);
            p.SetInt("isALMTutorialShown", 1);
            p.SetInt("GameMode", mode);
        });
        game.Load(scene, frames: 3);
        var manager = ModeManagers.InPlay(game.Host)!;
        manager.currentLevel = 4;
        manager.BackToMainMenu();
        // The prompt must be asked for within the call itself, since no frame is stepped in
        // between.
        Assert.True(RatingPrompt.RatingAskedForThisSession(game.Host));
        Assert.False(manager.PanelView.menuPanel!.ActiveInHierarchy);
    }

    [Fact]
    public void Four_or_five_stars_open_the_store_page_that_the_settings_name()
    {
        const string store = "https://store.vinto.games/vinto";
        using var game = new ShellGame(p =>
        {
            p.SetInt("Gdpr_Control", 1);
            p.SetInt("isTutorialShown", 1);
            p.SetInt("GameMode", GameModes.Classic);
        }, settings: new Vinto.Core.Settings.GameSettings { Links = new() { StoreUrl = store } });
        game.Load(ClassicSceneBuilder.SceneName, frames: 3);
        GameManager.instance!.currentLevel = 4;
        RatingPrompt.AskRating(game.Host);
        game.Headless.Step();
        game.Click("Star5");
        game.Click("Submit");
        Assert.Equal([store], game.OpenedUrls);
        Assert.False(game.IsShown("ThanksPanel"));
    }

    [Fact]
    public void Back_closes_the_thanks_and_the_game_goes_on()
    {
        using var game = InClassic(level: 4);
        RatingPrompt.AskRating(game.Host);
        game.Headless.Step();
        game.Click("Star5");
        game.Click("Submit");
        game.Headless.Step();
        Assert.True(game.IsShown("ThanksPanel"));

        game.PressBack();
        game.Headless.Step();
        Assert.False(game.IsShown("ThanksPanel"));
        Assert.Equal(ClassicSceneBuilder.SceneName, game.SceneName);
    }

    [Fact]
    public void Back_closes_the_panel_without_storing_anything()
    {
        using var game = InClassic(level: 4);
        RatingPrompt.AskRating(game.Host);
        game.Headless.Step();
        game.PressBack();
        Assert.False(game.IsShown("RatePanel"));
        // Back leaves no trace in the preferences, just as Cancel does, so a later visit can ask
        // again.
        Assert.False(game.Prefs.HasKey("RatingSubmitted"));
    }
}
