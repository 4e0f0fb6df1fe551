/*
 * Holds the gallery's tour as one ordered table: each entry pairs a picture's name with the object
 * that must show and a routine that brings the screen up on a `GalleryStage`. The entries store
 * lambdas, so building the table loads no scene and reads no board; a routine exists only once
 * `Prepare` is called. Some routines write preferences and load a scene, while others only click
 * or call into what the previous shot left open. The stage's preferences, loaded scene and open
 * panels therefore carry over from shot to shot. `ClassicBoard` and `DailyBoard` clone the board
 * they are given, so play does not alter the shared arrays.
 */
using System.Collections;
using Vinto.Economy;
using Vinto.Modes.Classic;
using Vinto.Modes.Levels;

namespace Vinto.App.Gallery;

/// <summary>Every screen and panel of the game, in the order the tour reaches them.</summary>
public static partial class GalleryShots
{
    /// <summary>A Classic game some way in: a varied board with room left, a score and a level.</summary>
    private static readonly int[,] MidGame = { { 1, 3, 0, 2 }, { 5, 4, 6, 0 }, { 0, 8, 7, 2 }, { 3, 0, 9, 11 } };
    /// <summary>One tile of each family of faces, for the palette.</summary>
    private static readonly int[,] Families = { { 13, 14, 15, 16 }, { 25, 26, 27, 28 }, { 37, 38, 49, 50 }, { 61, 62, 73, 100 } };
    /// <summary>A 2 placed at row 0, column 1 pulls in the 2, then the 3, then the 4 below: a cascade of three.</summary>
    private static readonly int[,] Cascade = { { 2, 0, 3, 1 }, { 7, 9, 4, 10 }, { 1, 5, 6, 11 }, { 3, 0, 2, 0 } };
    /// <summary>A full board that no placement can save.</summary>
    private static readonly int[,] FullBoard = { { 1, 3, 5, 2 }, { 5, 4, 6, 1 }, { 2, 8, 7, 3 }, { 3, 1, 9, 12 } };

    /// <summary>
    /// Order is part of the data. "terms-reader" clicks a button of the consent panel,
    /// "daily-reward-collected" claims from the panel opened just before, and "classic-shared"
    /// needs the game over beneath it, so moving or removing an entry can leave `Click` or `Get`
    /// throwing. Stored values carry over too: "bin-refused" writes 40 coins and "bin-open" writes
    /// 1250, which `ClassicBoard` leaves alone. "level-up" starts from 6 and reaches 7, while
    /// "booster-unlocked" starts from 4 and reaches 5, for a different panel. A covering screen
    /// visible besides `Shows` must be named in `AlsoShows`, or `Intruders` returns it.
    /// </summary>
    public static IReadOnlyList<GalleryShot> All { get; } =
    [
        new("splash", "LoadingCircle", stage => Splash(stage)) { SettleSeconds = 0.6f },
        new("consent", "TermsConditionsPanel", _ => Nothing()) { SettleSeconds = 3f },
        new("terms-reader", "DocumentReader", stage => stage.Click("TermsButton")),
        new("main-menu", "ClassicButton", stage => MainMenu(stage)),
        new("settings", "MenuPanel", stage => stage.Click("SettingsButton")),
        new("language-list", "LanguagesDropdown", stage => stage.Click("LanguagesDropdown")),
        new("credits", "CreditsPanel", stage => Credits(stage)),
        new("leaderboards", "LeaderboardScreen", stage => FromMenu(stage, "LeaderboardsButton", "LeaderboardScreen")),
        new("achievements", "AchievementsScreen", stage => FromMenu(stage, "AchievementsButton", "AchievementsScreen")),
        new("daily-reward", "DailyRewardPanel", stage => DailyReward(stage)),
        new("daily-reward-collected", "CoinPanel", stage => stage.Click("ClaimButton")) { SettleSeconds = 0.5f },
        new("rating", "RatePanel", stage => Rating(stage)),
        new("rating-thanks", "ThanksPanel", stage => RatingThanks(stage)),
        new("quit", "QuitPanel", stage => Quit(stage)),
        new("daily-challenge", "DailyChallengePanel", stage => DailyChallengePanel(stage)),
        new("statistics", "StatisticsPanel", stage => StatisticsPanel(stage)),
        new("statistics-reset", "ResetStatisticsPanel", stage => stage.Click("ResetStatistics")),
        new("classic-tutorial", "GamePlayPanel", stage => ClassicTutorial(stage)) { SettleSeconds = 2.5f },
        new("classic-tutorial-done", "StartingInfoPanel", stage => TutorialDone(stage)) { SettleSeconds = 2.8f },
        new("classic-board", "GamePlayPanel", stage => ClassicBoard(stage)),
        new("classic-combo", "×3", stage => Combo(stage)) { SettleSeconds = 0.25f },
        new("bin-refused", "AlertCoin", stage => OverTheBin(stage, coins: 40)) { SettleSeconds = 2.5f },
        // The coins of the shots around it again.
        new("bin-open", "TrashButton", stage => OverTheBin(stage, coins: 1250)) { SettleSeconds = 0.5f },
        new("achievement-toast", "AchievementToastCard", stage => AchievementToast(stage)) { SettleSeconds = 0.6f },
        new("tile-families", "GamePlayPanel", stage => AfterTheToast(stage, ClassicBoard(stage, Families))),
        new("classic-menu", "MenuPanel", stage => Act(() => stage.Get<GameManager>().OpenMenuPanel())),
        new("classic-restart", "AskForRestartingPanel", stage => Act(() => stage.Get<GameManager>().AskForRestarting())),
        new("global-rank", "GlobalRankOpen", stage => GlobalRank(stage)),
        new("level-up", "LevelUpPanel", stage => LevelUp(stage, 6)),
        new("booster-unlocked", "BoosterUnlockedPanel", stage => LevelUp(stage, 4)),
        new("booster-cards", "InfoBoosterScreen", stage => BoosterCards(stage)),
        new("booster-info", "InfoBoosterSingle0", stage => Act(() => stage.Get<BoosterController>().ButtonInfoSingle(0))),
        new("buy-booster", "BoosterBuyPanel", stage => BuyBooster(stage)),
        new("sponsor", "SponsorScreen", stage => Act(() => stage.Get<BoosterController>().GetWBooster1XWithAdWatch())) { SettleSeconds = 1.5f },
        new("classic-game-over", "GameOverPanel", stage => ClassicGameOver(stage)) { SettleSeconds = 2f },
        new("classic-shared", "ShareBar", stage => stage.Click("Share")) { AlsoShows = ["GameOverPanel"] },
        new("daily-board", "DailyDay", stage => DailyBoard(stage)),
        new("daily-game-over", "GameOverPanel", stage => DailyGameOver(stage)) { SettleSeconds = 2f },
        // Its moves leave a saved game with a last placement, which no Classic shot after it reads.
        new("classic-undo", "UndoButton", stage => UndoOffered(stage)) { SettleSeconds = 0.5f },
        new("time-start", "TCMStartingPanel", stage => TimeStart(stage)),
        new("time-board", "GamePlayPanel", stage => TimeBoard(stage)),
        new("time-last-seconds", "GamePlayPanel", stage => TimeRunningOut(stage, 6.2f)) { SettleSeconds = 0.7f },
        new("time-up", "TimesUpBanner", stage => TimeRunningOut(stage, 0.05f)) { SettleSeconds = 0.5f, AlsoShows = ["GameOverPanel"] },
        new("time-pause", "TCMPausePanel", stage => TimePause(stage)),
        new("time-game-over", "GameOverPanel", stage => TimeGameOver(stage)) { SettleSeconds = 2f },
        new("time-shared", "ShareBar", stage => stage.Click("Share")) { AlsoShows = ["GameOverPanel"] },
        new("levels-tutorial", "ALMTutorialPanel", stage => LevelsTutorial(stage)),
        new("levels-tutorial-2", "ALMTutorialPanel", stage => Act(() => stage.Get<ALMGameManager>().OpenALMTutorialSecondPage())),
        new("levels-tutorial-3", "ALMTutorialPanel", stage => Act(() => stage.Get<ALMGameManager>().OpenALMTutorialThirdPage())),
        new("levels-board", "TargetNumberArrowPanel", stage => LevelsBoard(stage, level: null)),
        new("levels-restart", "AskForRestartingPanel", stage => stage.Click("RestartLevelButton")),
        new("safe", "LevelEndingPrizePanel", stage => Safe(stage)) { SettleSeconds = 2f },
        new("level-prize", "LevelEndingPrizePanel", stage => Act(() => stage.Get<ALMGameManager>().CloseSafeOpeningAnimation())),
        new("levels-end-of-catalogue", "ALMEndGamePanel", stage => EndOfCatalogue(stage)),
        new("levels-game-over", "GameOverPanel", stage => LevelsGameOver(stage)) { SettleSeconds = 2f },
        new("levels-shared", "ShareBar", stage => stage.Click("Share")) { AlsoShows = ["GameOverPanel"] },
    ];

    /// <summary>
    /// For shots and steps that need no action. "consent" uses it because the splash scene loaded
    /// by the shot before brings up the question by itself, within the 3 seconds of settling.
    /// `UndoOffered` passes it to `AfterTheToast` to get the wait alone.
    /// </summary>
    private static IEnumerator Nothing()
    {
        // Makes the method an iterator: the caller gets a routine, not null, and it finishes on
        // its first step without waiting a frame.
        yield break;
    }

    /// <summary>
    /// Turns a plain call into a routine for a shot that continues on the scene already loaded.
    /// Calling `Act` runs nothing; the action waits for the routine's first step, so a `stage.Get`
    /// inside it searches the scene as it is then and throws from that step if the component is not
    /// active.
    /// </summary>
    private static IEnumerator Act(Action action)
    {
        action();
        // Leaves the game a frame to take up the change before the routine ends, as the stage's
        // own clicks do.
        yield return null;
    }
}
