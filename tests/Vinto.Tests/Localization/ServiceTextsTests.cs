/*
 * Runs the game without a window in a chosen language and compares the texts on screen with the
 * expected wording, numbers and dates. The language is put into the preferences before the game
 * starts, and later switches go through the same setup call as the settings panel, followed by a
 * frame. Texts are read as a snapshot in display order, so they must be fetched again after each
 * switch or step. Service screens are reached through the host's singletons and closed before the
 * next one is opened.
 */
using Vinto.App.ServiceScreens;
using Vinto.Core.Localization;
using Vinto.Core.Settings;
using Vinto.Engine;
using Vinto.Modes.Classic;
using Vinto.Services.GameServices;
using Vinto.Tests.Levels;
using Vinto.Tests.Services.Ads;
using Vinto.Tests.Support;
using Vinto.Tests.TimeChallenge;

namespace Vinto.Tests.Localization;

/// <summary>
/// The service screens, the share message and the Level-mode and Time-challenge panels in the player's language:
/// shown in it, following a change of it, and drawn only with letters the window's font has.
/// </summary>
public class ServiceTextsTests
{
    /// <summary>
    /// The language is a stored preference here, so the game starts in it and no switch is
    /// involved.
    /// </summary>
    private static ClassicGame GameIn(string language) =>
        new(preferences: p => p.SetString("selectedLanguageCode", language));

    private static PlayServicesObjects Services(GameHost host) => host.Singletons.Get<PlayServicesRoot>()!.objects!;

    /// <summary>What the settings panel's dropdown does, then one frame for the labels.</summary>
    private static void Choose(HeadlessHost headless, string code)
    {
        // The code must be one the game supports, since the lookup result is used without a null
        // check.
        LanguageSetup.Choose(headless.Host, LocalizationManager.Of(headless.Host).GetSupportedLanguageFor(code)!);
        headless.Step();
    }

    /// <summary>
    /// Waits until the provider reports a rewarded ad before asking for one, and fails here if none
    /// becomes ready. The reward callback is empty because the callers look only at the screen.
    /// </summary>
    private static void StartSponsorBreak(ClassicGame game)
    {
        var ads = Services(game.Host).Ads;
        Assert.True(game.Headless.StepUntil(() => ads.Provider.IsRewardedAdReady(""), 30));
        ads.Mediation.ShowRewarded(() => { });
        game.Headless.Step();
    }

    [Fact]
    public void The_sponsor_break_speaks_German_and_follows_a_switch_to_Russian()
    {
        using var game = GameIn("de");
        StartSponsorBreak(game);
        var sponsor = Services(game.Host).Ads.Sponsor;
        // Read from the default settings, so the expected countdown follows a change of the
        // break's length. The cast drops any fraction.
        var seconds = (int)new GameSettings().Ads.SponsorSeconds;

        var texts = ServicesGame.Texts(sponsor.GameObject);
        // The texts on screen are the larger set: each of these must be present, and others may
        // be.
        Assert.Subset(texts.ToHashSet(), new HashSet<string>
        {
            "WERBEPAUSE", "Gefällt dir Vinto?", "Diese kurze Pause hält Vinto kostenlos.", $"Belohnung in {seconds} s",
            "Wer früher schließt, verliert die Belohnung.", "Überspringen",
        });
        game.Headless.StepSeconds(1);
        Assert.Contains($"Belohnung in {seconds - 1} s", ServicesGame.Texts(sponsor.GameObject));

        Choose(game.Headless, "ru");
        texts = ServicesGame.Texts(sponsor.GameObject);
        Assert.Contains("РЕКЛАМНАЯ ПАУЗА", texts);
        // Still one second less than the full time, because the switch itself takes only a single
        // frame.
        Assert.Contains($"Награда через {seconds - 1} с", texts);
        Assert.Contains("Пропустить", texts);

        // One second has already passed, so stepping the full length again is sure to run past the
        // end of the countdown.
        game.Headless.StepSeconds(seconds);
        texts = ServicesGame.Texts(sponsor.GameObject);
        Assert.True(sponsor.Completed);
        Assert.Contains("Награда получена!", texts);
        Assert.Contains("Забрать награду", texts);
        // Only the start is compared, which leaves the number of seconds in this closing countdown
        // open.
        Assert.Contains(texts, t => t.StartsWith("Закроется через ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_leaderboards_and_achievements_show_names_numbers_and_days_in_the_language_and_keep_the_ids()
    {
        using var game = GameIn("de");
        var gc = GameCenterController.instance!;
        Assert.True(gc.IsAuthenticated());
        // Two scores are reported so that the count reads 2 and the better one must stand at rank
        // 1.
        gc.ReportScoreClassicEM(1500);
        gc.ReportScoreClassicEM(900);
        gc.UnlockAchievement("Tidy");
        var games = Services(game.Host).GameServices;
        // The achievement is looked up by its id while the game runs in German, where the screen
        // calls it by a translated name.
        Assert.NotNull(games.Platform.GetUnlockDate("Tidy"));

        gc.ShowLeaderboardEM();
        var board = ServicesGame.Texts(games.Leaderboards.GameObject);
        Assert.Equal(["Bestenlisten", "Angemeldet als Spieler", "Klassisch: beste Punktzahl", "2 Ergebnisse", "1", "1.500"], board.Take(6));
        // Skips to the board's heading and takes the line after it. If the heading is missing the
        // sequence is empty and the comparison fails.
        Assert.Equal(["Gegen die Zeit: beste Punktzahl", "Noch keine Ergebnisse"], board.SkipWhile(t => t != "Gegen die Zeit: beste Punktzahl").Take(2));
        // The close button in the corner is its only close control.
        Assert.DoesNotContain("Schließen", board);

        Choose(game.Headless, "ru");
        // The board stays open during the switch, so this shows that it rewrites its texts in
        // place. The count also changes form, as Russian uses a separate one for two.
        board = ServicesGame.Texts(games.Leaderboards.GameObject);
        Assert.Equal(["Таблицы рекордов", "Вы вошли как Игрок", "Классика: лучший счёт", "2 результата", "1", "1 500"], board.Take(6));
        games.Leaderboards.Close();

        Choose(game.Headless, "de");
        gc.ShowAchievementsEM();
        var awards = ServicesGame.Texts(games.Achievements.GameObject);
        Assert.Equal(["Erfolge", "1 von 17 freigeschaltet"], awards.Take(2));
        // The expected date comes from the same formatter, so this line checks that the unlock day
        // is shown; its format is checked by the test of days and numbers.
        Assert.Equal(["Ordentlich", "Wirf ein Plättchen in den Eimer", ScreenText.Date(games.Platform.GetUnlockDate("Tidy")!.Value)],
            awards.SkipWhile(t => t != "Ordentlich").Take(3));
        Assert.Equal(["Mittelschicht", "Besitze 1.000 Münzen", "Gesperrt"], awards.SkipWhile(t => t != "Mittelschicht").Take(3));

        Choose(game.Headless, "ru");
        awards = ServicesGame.Texts(games.Achievements.GameObject);
        Assert.Equal(["Достижения", "Открыто 1 из 17"], awards.Take(2));
        Assert.Equal(["Средний класс", "Накопите 1 000 монет", "Заблокировано"], awards.SkipWhile(t => t != "Средний класс").Take(3));
    }

    [Theory]
    [InlineData("en", "7 Mar 2025", "1,500")]
    [InlineData("de", "7. März 2025", "1.500")]
    [InlineData("fr", "7 mars 2025", "1 500")]
    [InlineData("pt", "7 de mar. de 2025", "1.500")]
    [InlineData("ru", "7 мар. 2025", "1 500")]
    public void Days_and_numbers_are_written_the_language_s_way(string language, string day, string number)
    {
        var headless = new HeadlessHost(new HostOptions());
        var localization = LocalizationManager.Of(headless.Host);
        // The formatter takes no language argument, so the language must be changed before it is
        // called.
        localization.ChangeLanguage(localization.GetSupportedLanguageFor(language)!);

        // Midday in UTC is the same day in every time zone the tests run in.
        Assert.Equal(day, ScreenText.Date(new DateTimeOffset(2025, 3, 7, 12, 0, 0, TimeSpan.Zero)));
        Assert.Equal(number, ScreenText.Number(1500));
    }

    [Fact]
    public void The_share_message_is_told_in_the_language_and_cleared_for_the_next_game()
    {
        using var game = GameIn("de");
        game.Lay("1 2 3 4", "5 6 7 8", "9 10 11 12", "13 14 15 .");
        // Fills the one open cell of the board laid above; rows and columns count from 0.
        game.Place(3, 3, 30);
        game.Headless.Step(2);
        var controller = game.Gm.PanelView.gameOverPanel!.GetComponent<GameOverController>()!;

        controller.ShareScore();
        game.Headless.Step(2);
        Assert.Equal("Gespeichert in Pictures/Vinto", controller.shareInfoText!.Value);
        // Sharing is not repeated, so the message already on the panel has to follow the switch by
        // itself.
        Choose(game.Headless, "ru");
        Assert.Equal("Сохранено в Pictures/Vinto", controller.shareInfoText.Value);

        controller.SetUI();
        // Switching after the reset shows that a relabelling leaves the cleared message empty and
        // does not bring the old one back.
        Choose(game.Headless, "de");
        Assert.Equal("", controller.shareInfoText.Value);
    }

    [Fact]
    public void Level_mode_and_time_challenge_panels_show_the_language()
    {
        // The block disposes of the level game before the time challenge is started, so the two do
        // not run side by side.
        using (var levels = new LevelsGame(preferences: p => p.SetString("selectedLanguageCode", "de"), tutorialShown: false))
        {
            levels.Headless.Step();
            var page = ServicesGame.Texts(levels.Gm.ALMTutorialPanel!);
            Assert.Equal(["Level-Modus", "Jedes Level hat drei Ziele."], page.Take(2));
            // The last text on the page is the label of the button that leads on.
            Assert.Equal("Weiter", page[^1]);
        }

        using var time = new TimeChallengeGame(preferences: p => p.SetString("selectedLanguageCode", "de"), begin: false);
        time.Headless.Step();
        var start = ServicesGame.Texts(Vinto.Modes.TimeChallenge.TCMGameManager.instance!.tcmStartingPanel!);
        Assert.Contains("Jedes neue Level bringt 10 Sekunden.", start);
        Assert.Contains("Los", start);
        Choose(time.Headless, "tr");
        Assert.Contains("Her yeni seviye 10 saniye ekler.", ServicesGame.Texts(Vinto.Modes.TimeChallenge.TCMGameManager.instance!.tcmStartingPanel!));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("es")]
    [InlineData("fr")]
    [InlineData("pt")]
    [InlineData("it")]
    [InlineData("tr")]
    [InlineData("ru")]
    public void Every_letter_the_service_screens_show_is_one_the_window_font_has(string language)
    {
        // The window's font has Latin-1 and the letters of the language tables.
        var tableLetters = LanguageCatalog.Instance.AllTexts().SelectMany(t => t.EnumerateRunes()).ToHashSet();
        using var game = GameIn(language);
        var gc = GameCenterController.instance!;
        // A score and an unlocked achievement make the screens show digits and a date as well as
        // their fixed wording.
        gc.ReportScoreClassicEM(123456);
        gc.UnlockAchievement("Rookie");
        var services = Services(game.Host);
        var shown = new List<string>();

        StartSponsorBreak(game);
        shown.AddRange(ServicesGame.Texts(services.Ads.Sponsor.GameObject));
        // Steps half a second past the countdown, so the second snapshot holds the texts shown
        // once the reward is earned.
        game.Headless.StepSeconds((float)new GameSettings().Ads.SponsorSeconds + 0.5f);
        shown.AddRange(ServicesGame.Texts(services.Ads.Sponsor.GameObject));
        services.Ads.Sponsor.Close();
        gc.ShowLeaderboardEM();
        shown.AddRange(ServicesGame.Texts(services.GameServices.Leaderboards.GameObject));
        services.GameServices.Leaderboards.Close();
        gc.ShowAchievementsEM();
        shown.AddRange(ServicesGame.Texts(services.GameServices.Achievements.GameObject));

        // Runes are compared, not chars, so a letter outside the basic plane counts as one. The
        // letter ü (U+00FC) passes as Latin-1, while Р (U+0420) must occur in the tables. The text
        // travels along for the failure message.
        Assert.All(shown.SelectMany(t => t.EnumerateRunes().Select(r => (Text: t, Rune: r))),
            s => Assert.True(s.Rune.Value <= 0xFF || tableLetters.Contains(s.Rune), $"U+{s.Rune.Value:X4} in \"{s.Text}\""));
    }

    [Theory]
    [InlineData("en", "12,345", "{0}%")]
    [InlineData("fr", "12 345", "{0} %")]
    [InlineData("tr", "12.345", "%{0}")]
    public void The_board_writes_coins_the_best_score_and_the_rank_the_language_s_way(string language, string number, string rank)
    {
        // Coins and best score get the same value, so one expected string serves both labels.
        using var game = new ClassicGame(preferences: p =>
        {
            p.SetString("selectedLanguageCode", language);
            p.SetInt("coins", 12345);
            p.SetInt("highScore", 12345);
        });
        game.Headless.Step();

        Assert.Equal(number, game.Gm.CoinView.coinsText!.Value);
        Assert.Equal(number, game.Gm.highscoreText!.Value);
        // The rank is read from the game, so only its notation is tested: a rank of 12 becomes 12%
        // in English and %12 in Turkish.
        var shown = rank.Replace("{0}", game.Gm.globalRank.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        Assert.Equal(shown, game.Gm.LevelView.globalRankText!.Value);
        Assert.Equal(shown, game.Gm.LevelView.globalRankOpenText!.Value);
    }
}
