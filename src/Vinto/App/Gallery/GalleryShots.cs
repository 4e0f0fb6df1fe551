using System.Collections;
using Vinto.App.Daily;
using Vinto.App.MainMenu;
using Vinto.App.Shell;
using Vinto.App.Splash;
using Vinto.Board;
using Vinto.Engine;
using Vinto.Economy;
using Vinto.Modes.Classic;
using Vinto.Modes.Levels;
using Vinto.Modes.TimeChallenge;
using Vinto.Scenes;
using Vinto.Scenes.Levels;
using Vinto.Services.Ads;
using Vinto.Services.GameServices;

namespace Vinto.App.Gallery;

/// <summary>Every screen and panel of the game, in the order the tour reaches them.</summary>
public static class GalleryShots
{
    /// <summary>A Classic game some way in: a varied board with room left, a score and a level.</summary>
    private static readonly int[,] MidGame = { { 1, 3, 0, 2 }, { 5, 4, 6, 0 }, { 0, 8, 7, 2 }, { 3, 0, 9, 11 } };
    /// <summary>One tile of each family of faces, for the palette.</summary>
    private static readonly int[,] Families = { { 13, 14, 15, 16 }, { 25, 26, 27, 28 }, { 37, 38, 49, 50 }, { 61, 62, 73, 100 } };
    /// <summary>A 2 placed at row 0, column 1 pulls in the 2, then the 3, then the 4 below: a cascade of three.</summary>
    private static readonly int[,] Cascade = { { 2, 0, 3, 1 }, { 7, 9, 4, 10 }, { 1, 5, 6, 11 }, { 3, 0, 2, 0 } };
    /// <summary>A full board that no placement can save.</summary>
    private static readonly int[,] FullBoard = { { 1, 3, 5, 2 }, { 5, 4, 6, 1 }, { 2, 8, 7, 3 }, { 3, 1, 9, 12 } };

    public static IReadOnlyList<GalleryShot> All { get; } =
    [
        new("splash", "LoadingCircle", stage => Splash(stage)) { SettleSeconds = 0.6f },
        new("consent", "TermsConditionsPanel", _ => Nothing()) { SettleSeconds = 3f },
        new("main-menu", "ClassicButton", stage => MainMenu(stage)),
        new("settings", "MenuPanel", stage => stage.Click("SettingsButton")),
        new("language-list", "LanguagesDropdown", stage => stage.Click("LanguagesDropdown")),
        new("credits", "CreditsPanel", stage => Credits(stage)),
        new("leaderboards", "LeaderboardScreen", stage => FromMenu(stage, "LeaderboardsButton", "LeaderboardScreen")),
        new("achievements", "AchievementsScreen", stage => FromMenu(stage, "AchievementsButton", "AchievementsScreen")),
        new("daily-reward", "DailyRewardPanel", stage => DailyReward(stage)),
        new("rating", "RatePanel", stage => Rating(stage)),
        new("classic-tutorial", "GamePlayPanel", stage => ClassicTutorial(stage)) { SettleSeconds = 2.5f },
        new("classic-tutorial-done", "StartingInfoPanel", stage => TutorialDone(stage)),
        new("classic-board", "GamePlayPanel", stage => ClassicBoard(stage)),
        new("classic-combo", "×3", stage => Combo(stage)) { SettleSeconds = 0.25f },
        new("tile-families", "GamePlayPanel", stage => ClassicBoard(stage, Families)),
        new("classic-menu", "MenuPanel", stage => Act(() => stage.Get<GameManager>().OpenMenuPanel())),
        new("global-rank", "GlobalRankOpen", stage => GlobalRank(stage)),
        new("level-up", "LevelUpPanel", stage => LevelUp(stage, 6)),
        new("booster-unlocked", "BoosterUnlockedPanel", stage => LevelUp(stage, 4)),
        new("booster-cards", "InfoBoosterScreen", stage => BoosterCards(stage)),
        new("booster-info", "InfoBoosterSingle0", stage => Act(() => stage.Get<BoosterController>().ButtonInfoSingle(0))),
        new("buy-booster", "BoosterBuyPanel", stage => BuyBooster(stage)),
        new("sponsor", "SponsorScreen", stage => Act(() => stage.Get<BoosterController>().GetWBooster1XWithAdWatch())) { SettleSeconds = 1.5f },
        new("classic-game-over", "GameOverPanel", stage => ClassicGameOver(stage)) { SettleSeconds = 2f },
        new("time-start", "TCMStartingPanel", stage => TimeStart(stage)),
        new("time-board", "GamePlayPanel", stage => TimeBoard(stage)),
        new("time-last-seconds", "GamePlayPanel", stage => TimeRunningOut(stage, 6.2f)) { SettleSeconds = 0.7f },
        new("time-up", "TimesUpBanner", stage => TimeRunningOut(stage, 0.05f)) { SettleSeconds = 0.5f, AlsoShows = ["GameOverPanel"] },
        new("time-pause", "TCMPausePanel", stage => TimePause(stage)),
        new("time-game-over", "GameOverPanel", stage => TimeGameOver(stage)) { SettleSeconds = 2f },
        new("levels-tutorial", "ALMTutorialPanel", stage => LevelsTutorial(stage)),
        new("levels-tutorial-2", "ALMTutorialPanel", stage => Act(() => stage.Get<ALMGameManager>().OpenALMTutorialSecondPage())),
        new("levels-tutorial-3", "ALMTutorialPanel", stage => Act(() => stage.Get<ALMGameManager>().OpenALMTutorialThirdPage())),
        new("levels-board", "TargetNumberArrowPanel", stage => LevelsBoard(stage, level: null)),
        new("safe", "LevelEndingPrizePanel", stage => Safe(stage)) { SettleSeconds = 2f },
        new("level-prize", "LevelEndingPrizePanel", stage => Act(() => stage.Get<ALMGameManager>().CloseSafeOpeningAnimation())),
        new("levels-end-of-catalogue", "ALMEndGamePanel", stage => EndOfCatalogue(stage)),
        new("levels-game-over", "GameOverPanel", stage => LevelsGameOver(stage)) { SettleSeconds = 2f },
    ];

    private static IEnumerator Nothing()
    {
        yield break;
    }

    private static IEnumerator Act(Action action)
    {
        action();
        yield return null;
    }

    /// <summary>A first start: the splash, then the consent question (no country service is set).</summary>
    private static IEnumerator Splash(GalleryStage stage)
    {
        Preferences.GdprControl.Write(stage.Prefs, 0);
        Preferences.IsTutorialShown.Write(stage.Prefs, 1);
        yield return stage.Load(SplashSceneBuilder.SceneName);
    }

    /// <summary>The main menu of a returning player who has had today's reward.</summary>
    private static IEnumerator MainMenu(GalleryStage stage)
    {
        Preferences.GdprControl.Write(stage.Prefs, 1);
        Preferences.Coins.Write(stage.Prefs, 1250);
        Preferences.HighScore.Write(stage.Prefs, 4820);
        Preferences.LastOnlineDate.Write(stage.Prefs, new DailyCalendar(ShellServices.Of(stage.Host).Clock).TodayText);
        Preferences.GameMode.Write(stage.Prefs, GameModes.MainMenu);
        yield return stage.Load(MainMenuSceneBuilder.SceneName);
    }

    private static IEnumerator Credits(GalleryStage stage)
    {
        yield return MainMenu(stage);
        yield return stage.Click("SettingsButton");
        yield return stage.Click("CreditsButton");
    }

    /// <summary>The first press of a service's button may only sign in; the second opens its screen.</summary>
    private static IEnumerator FromMenu(GalleryStage stage, string button, string screen)
    {
        yield return MainMenu(stage);
        for (var press = 0; press < 2 && stage.Find(screen) is null; press++)
        {
            yield return stage.Click(button);
            yield return Wait.Seconds(0.5f);
        }
    }

    private static IEnumerator DailyReward(GalleryStage stage)
    {
        yield return MainMenu(stage);
        Preferences.OnlineDayIndex.Write(stage.Prefs, 2);
        stage.Get<MainMenuController>().OpenDailyRewardPanel();
    }

    private static IEnumerator Rating(GalleryStage stage)
    {
        yield return MainMenu(stage);
        RatePanelTemplate.ratePanel.Instantiate(null);
        // Asked once: the rating would otherwise come back over the screens that follow.
        Preferences.RatingSubmitted.Write(stage.Prefs, 1);
    }

    private static IEnumerator ClassicTutorial(GalleryStage stage)
    {
        Preferences.IsTutorialShown.Write(stage.Prefs, 0);
        Preferences.GameMode.Write(stage.Prefs, GameModes.Classic);
        yield return stage.Load(ClassicSceneBuilder.SceneName);
    }

    /// <summary>The info panel that the tutorial's last merge opens.</summary>
    private static IEnumerator TutorialDone(GalleryStage stage)
    {
        var gm = stage.Get<GameManager>();
        gm.startingPanelTemplate?.Instantiate(gm.gamePlayPanel?.Transform);
        yield return null;
    }

    private static IEnumerator ClassicBoard(GalleryStage stage, int[,]? board = null)
    {
        Preferences.IsTutorialShown.Write(stage.Prefs, 1);
        Preferences.GameMode.Write(stage.Prefs, GameModes.Classic);
        Preferences.BoosterWCount.Write(stage.Prefs, 2);
        Preferences.BoosterMCount.Write(stage.Prefs, 1);
        yield return stage.Load(ClassicSceneBuilder.SceneName);
        var gm = stage.Get<GameManager>();
        var save = gm.CreateSaveGameObject();
        save.TilePlaces = (int[,])(board ?? MidGame).Clone();
        save.Score = 3460;
        save.CurrentLevel = 9;
        save.LevelSliderValue = 6;
        save.NextTileNumber = 4;
        save.OtherNextTileNumber = 2;
        gm.SetScene(save);
        yield return null;
    }

    /// <summary>The cascade's third merge, as its points and combo label rise.</summary>
    private static IEnumerator Combo(GalleryStage stage)
    {
        yield return ClassicBoard(stage, Cascade);
        var gm = stage.Get<GameManager>();
        if (gm.GetNextTile() is { } tile)
        {
            tile.Number = 2;
            gm.TryPlaceNextTile(tile, gm.AllSlots[0, 1]);
        }
        var giveUp = stage.Host.Time.Time + 5f;
        yield return Wait.Until(() => stage.Find("×3") is not null || stage.Host.Time.Time > giveUp);
    }

    private static IEnumerator GlobalRank(GalleryStage stage)
    {
        yield return ClassicBoard(stage);
        stage.Get<BoosterController>().ButtonGlobalRankClosed();
    }

    /// <summary>One step before the next level fills the bar and raises it to <paramref name="from"/> + 1.</summary>
    private static IEnumerator LevelUp(GalleryStage stage, int from)
    {
        yield return ClassicBoard(stage);
        var gm = stage.Get<GameManager>();
        gm.currentLevel = from;
        if (gm.levelSlider is { } bar) bar.Value = bar.MaxValue - 1;
        gm.IncreaseLevelSliderValue();
    }

    private static IEnumerator BoosterCards(GalleryStage stage)
    {
        yield return ClassicBoard(stage);
        stage.Get<BoosterController>().ButtonInfo();
    }

    private static IEnumerator BuyBooster(GalleryStage stage)
    {
        yield return ClassicBoard(stage);
        stage.Get<GameManager>().OpenWBoosterBuyPanel();
    }

    private static IEnumerator ClassicGameOver(GalleryStage stage)
    {
        // The game holds the best score.
        Preferences.HighScore.Write(stage.Prefs, 3460);
        yield return ClassicBoard(stage, FullBoard);
        stage.Get<GameManager>().GameOver();
    }

    private static IEnumerator TimeStart(GalleryStage stage)
    {
        Preferences.GameMode.Write(stage.Prefs, GameModes.TimeChallenge);
        Preferences.TcmHighScore.Write(stage.Prefs, 2140);
        yield return stage.Load(TimeChallengeSceneBuilder.SceneName);
    }

    private static IEnumerator TimeBoard(GalleryStage stage, int[,]? board = null)
    {
        yield return TimeStart(stage);
        var tcm = stage.Get<TCMGameManager>();
        tcm.CloseTCMStartingPanel();
        var save = tcm.CreateSaveGameObject();
        save.TilePlaces = (int[,])(board ?? MidGame).Clone();
        (save.Score, save.CurrentLevel, save.LevelSliderValue) = (1680, 4, 5);
        tcm.SetScene(save);
        yield return null;
    }

    private static IEnumerator TimePause(GalleryStage stage)
    {
        yield return TimeBoard(stage);
        stage.Get<TCMGameManager>().OpenTCMPausePanel();
    }

    /// <summary>A running clock set near its end; it runs on while the picture settles.</summary>
    private static IEnumerator TimeRunningOut(GalleryStage stage, float seconds)
    {
        yield return TimeBoard(stage);
        stage.Get<TCMGameManager>().CurrentTime = seconds;
    }

    private static IEnumerator TimeGameOver(GalleryStage stage)
    {
        yield return TimeBoard(stage, FullBoard);
        stage.Get<TCMGameManager>().GameOver();
    }

    private static IEnumerator LevelsTutorial(GalleryStage stage)
    {
        Preferences.IsAlmTutorialShown.Write(stage.Prefs, 0);
        Preferences.GameMode.Write(stage.Prefs, GameModes.Levels);
        yield return stage.Load(LevelsSceneBuilder.SceneName);
        stage.Get<ALMGameManager>().OpenALMTutorialPanel();
    }

    /// <summary>A level's first stage under way: its locked slots and a few tiles towards the target.</summary>
    /// <summary>Without a level, the first of the catalogue in play with two locked slots or more.</summary>
    private static IEnumerator LevelsBoard(GalleryStage stage, int? level)
    {
        Preferences.IsAlmTutorialShown.Write(stage.Prefs, 1);
        Preferences.AlmCurrentLevel.Write(stage.Prefs, level ?? 1);
        Preferences.AlmCurrentStage.Write(stage.Prefs, 1);
        Preferences.GameMode.Write(stage.Prefs, GameModes.Levels);
        yield return stage.Load(LevelsSceneBuilder.SceneName);
        var alm = stage.Get<ALMGameManager>();
        var played = level ?? alm.almLevels.First(candidate => candidate.lockedTiles.Length >= 2).levelNo;
        Preferences.AlmCurrentLevel.Write(stage.Prefs, played);
        var save = new ALMSave { CurrentLevel = played };
        save.ClearBoardForNewLevelStarting(ALMCatalogue.GetLevel(alm.almLevels, played).lockedTiles);
        (save.NextTileNumber, save.OtherNextTileNumber) = (3, 5);
        var free = Enumerable.Range(0, 16).Where(i => save.TilePlaces[i / 4, i % 4] == 0).ToList();
        int[] numbers = [2, 6, 4, 9, 3, 7, 5];
        for (var i = 0; i < numbers.Length && 2 * i < free.Count; i++)
            save.TilePlaces[free[2 * i] / 4, free[2 * i] % 4] = numbers[i];
        alm.SetScene(save);
        yield return null;
    }

    private static IEnumerator Safe(GalleryStage stage)
    {
        yield return LevelsBoard(stage, 12);
        var alm = stage.Get<ALMGameManager>();
        alm.OpenLevelEndingPanel(alm.GetALMLevel(alm.almLevels).prizes);
        alm.StartSafeOpeningAnimation();
    }

    /// <summary>A start past the catalogue's last level.</summary>
    private static IEnumerator EndOfCatalogue(GalleryStage stage)
    {
        yield return LevelsBoard(stage, 50);
        Preferences.AlmCurrentLevel.Write(stage.Prefs, 51);
        yield return stage.Load(LevelsSceneBuilder.SceneName);
    }

    private static IEnumerator LevelsGameOver(GalleryStage stage)
    {
        yield return LevelsBoard(stage, 12);
        stage.Get<ALMGameManager>().GameOver();
    }
}
