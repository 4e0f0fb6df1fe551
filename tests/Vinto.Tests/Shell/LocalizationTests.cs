using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Vinto.App.ServiceScreens;
using Vinto.App.Sharing;
using Vinto.Core;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Scenes;
using Vinto.Services.GameServices;

namespace Vinto.Tests.Shell;

/// <summary>The language files, the choice of language at start, the settings dropdown and the fall-back to the key.</summary>
public sealed partial class LocalizationTests
{
    /// <summary>
    /// The order counts as well as the content, since the catalog's codes are compared as a
    /// sequence. The dropdown numbers its options in the same order, so moving a language also
    /// moves the OptionN names that the tests click.
    /// </summary>
    private static readonly string[] Required = ["en", "de", "es", "fr", "pt", "it", "tr", "ru"];

    /// <summary>
    /// Matches numbered placeholders such as {0} or {12}; a form with a format part, such as
    /// {0:N0}, is not matched.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    /// <summary>The argument numbers a message uses; a message that does not parse fails the test with its reason.</summary>
    private static IEnumerable<string> ArgumentsOf(string message) =>
        MessageFormat.Arguments(message).Select(a => a.Index.ToString(CultureInfo.InvariantCulture)).Distinct().Order();

    [Fact]
    public void Every_language_ships_with_every_key_and_the_same_placeholders()
    {
        var catalog = LanguageCatalog.Instance;
        Assert.Empty(catalog.Problems);
        Assert.Equal(Required, catalog.Languages.Select(l => l.Code));
        var english = catalog.Find("en")!.Texts;
        string[] gameKeys =
        [
            .. new Vinto.Modes.Classic.GameManager().levelUpPanelStrings,
            .. new[] { 0, 1, 10, 16, 20 }.Select(Vinto.Board.GameOverPanelController.TitleKey),
            "gdpr_consent_title", "gdpr_consent_text", "gdpr_consent_button",
            SponsorScreen.Heading, SponsorScreen.Title, SponsorScreen.Message1, SponsorScreen.Message2, SponsorScreen.SkipCaption,
            SponsorScreen.CollectCaption, SponsorScreen.CountdownText, SponsorScreen.EarnedText, SponsorScreen.ForfeitHint, SponsorScreen.ClosingInText,
            LeaderboardScreen.Title, LeaderboardScreen.NoScores, LeaderboardScreen.SignedInAs,
            LeaderboardScreen.ScoreCount, LeaderboardScreen.DefaultPlayerName, .. LeaderboardTitles.All,
            AchievementsScreen.Title, AchievementsScreen.Locked, AchievementsScreen.UnlockedCount,
            .. AchievementTiers.All.Select(t => t.Title), .. AchievementTiers.All.Select(t => t.DescriptionKey),
            ScreenText.DateKey, .. ScreenText.MonthKeys,
            ShareReport.OpenFolder, ShareReport.NotSaved, ShareReport.Saved, ShareReport.MessageCopied, "Close",
        ];
        Assert.All(gameKeys, key => Assert.True(english.ContainsKey(key), key));
        foreach (var table in catalog.Tables)
        {
            Assert.Equal(english.Keys.Order(StringComparer.Ordinal), table.Texts.Keys.Order(StringComparer.Ordinal));
            foreach (var (key, text) in table.Texts)
            {
                Assert.False(string.IsNullOrWhiteSpace(text), $"{table.Language.Code}: {key} is empty");
                Assert.Equal(Placeholder().Matches(key).Select(m => m.Value[1..^1]).Distinct().Order(), ArgumentsOf(english[key]));
                Assert.Equal(ArgumentsOf(english[key]), ArgumentsOf(text));
            }
        }
    }

    [Fact]
    public void Every_letter_of_the_texts_is_one_the_window_font_is_loaded_with()
    {
        // Latin, Latin-1, Latin Extended-A, Cyrillic and a few signs: the ranges the desktop loads the font with.
        static bool Loaded(Rune r) => r.Value is >= 0x20 and <= 0x7E or >= 0xA0 and <= 0x17F or >= 0x400 and <= 0x4FF
            or 0x2013 or 0x2014 or >= 0x2018 and <= 0x201E or 0x2026 or >= 0x2190 and <= 0x2193;
        // The native names are included because the dropdown shows them whatever language is
        // active. Runes are whole code points, so a character outside the basic plane is tested as
        // one value and not as two surrogates.
        foreach (var table in LanguageCatalog.Instance.Tables)
            foreach (var text in table.Texts.Values.Append(table.Language.NativeName))
                Assert.All(text.EnumerateRunes(), r => Assert.True(Loaded(r), $"{table.Language.Code}: U+{r.Value:X4} in \"{text}\""));
    }

    /// <summary>
    /// LC_ALL wins over LANG, and a LANGUAGE list such as "ru:en" gives its first entry. "C" names
    /// no language, so that row, like the one with nothing set, falls back to the it-IT culture and
    /// yields "it".
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", null, null, "de")]
    [InlineData("en_US.UTF-8", "tr_TR.UTF-8", null, "tr")]
    [InlineData("C", null, null, "it")]
    [InlineData(null, null, "ru:en", "ru")]
    [InlineData(null, null, null, "it")]
    public void The_device_language_follows_the_locale_variables(string? lang, string? lcAll, string? language, string expected)
    {
        // The variables are handed over through a lookup function, so the real environment of the
        // test process neither matters nor changes.
        var variables = new Dictionary<string, string?> { ["LANG"] = lang, ["LC_ALL"] = lcAll, ["LANGUAGE"] = language };
        Assert.Equal(expected, DeviceLanguage.FromEnvironment(n => variables.GetValueOrDefault(n), new CultureInfo("it-IT")));
    }

    [Fact]
    public void The_first_start_settles_a_supported_device_language_for_good()
    {
        // No language code is stored, so the device language decides and is then saved.
        using var game = new ShellGame(p => p.SetInt("Gdpr_Control", 1), deviceLanguage: "de");
        game.Load(MainMenuSceneBuilder.SceneName);

        Assert.Equal("de", game.Prefs.GetString("selectedLanguageCode"));
        Assert.Equal("Klassisch", Caption(game, "ClassicButton"));
        Assert.Equal("Ausgezeichnet", "Excellent".Localize());

        // The device now reports French, but the code saved by the first load takes precedence and
        // the menu stays German.
        LocalizationManager.Of(game.Host).deviceLanguage = () => "fr";
        game.Load(MainMenuSceneBuilder.SceneName);
        Assert.Equal("Klassisch", Caption(game, "ClassicButton"));
    }

    /// <summary>
    /// In the first row the device language is unsupported and nothing is stored. In the second the
    /// device language would be available, but the unknown stored code still decides, so the menu
    /// is English and not German.
    /// </summary>
    [Theory]
    [InlineData("ja", "")]
    [InlineData("de", "xx")]
    public void An_unsupported_language_keeps_English_and_the_stored_code(string device, string stored)
    {
        using var game = new ShellGame(p =>
        {
            p.SetInt("Gdpr_Control", 1);
            // An empty value in the row means that the key is not written at all.
            if (stored.Length > 0) p.SetString("selectedLanguageCode", stored);
        }, deviceLanguage: device);
        game.Load(MainMenuSceneBuilder.SceneName);

        Assert.True(game.Host.Log.Contains(LanguageSetup.NotAvailableMessage));
        // An absent key is read as an empty string, so one comparison serves both rows: falling
        // back to English must not store "en".
        Assert.Equal(stored, game.Prefs.HasKey("selectedLanguageCode") ? game.Prefs.GetString("selectedLanguageCode") : "");
        Assert.Equal("Classic", Caption(game, "ClassicButton"));
    }

    [Fact]
    public void A_key_without_a_text_shows_itself()
    {
        using var game = new ShellGame(deviceLanguage: "ru");
        game.Load(MainMenuSceneBuilder.SceneName);

        Assert.Equal("no_such_key", "no_such_key".Localize());
        // This lookup shows that the Russian table is in use, so the key returned above is a true
        // fall-back and not the result of an empty table.
        Assert.Equal("НЕВОЗМОЖНО!", "IMPOSSIBLE!".Localize());
    }

    [Fact]
    public void A_key_whose_text_is_empty_shows_itself()
    {
        using var game = new ShellGame();
        game.Load(MainMenuSceneBuilder.SceneName);
        // The table is replaced with a single entry whose text is empty: the key exists, yet it
        // must be treated as if it had no text.
        game.Host.Singletons.Get<LocalizationTable>()!.Use("en", new Dictionary<string, string> { ["GOOD STUFF!"] = "" });

        Assert.Equal("GOOD STUFF!", "GOOD STUFF!".Localize());
    }

    [Fact]
    public void The_settings_dropdown_lists_the_languages_and_a_choice_changes_the_shown_texts()
    {
        using var game = new ShellGame(p => p.SetInt("Gdpr_Control", 1), deviceLanguage: "es");
        game.Load(MainMenuSceneBuilder.SceneName);
        game.Click("SettingsButton");
        var dropdown = game.Find("LanguagesDropdown").GetComponent<Vinto.App.Shell.Dropdown>()!;
        Assert.Equal(["English", "Deutsch", "Español", "Français", "Português", "Italiano", "Türkçe", "Русский"], dropdown.options);
        Assert.Equal("Español", dropdown.captionText!.Value);

        // A click beside the open list closes it and reaches nothing under its shade.
        game.Click("LanguagesDropdown");
        Assert.True(dropdown.IsOpen);
        // The reader staying closed shows that this click only shut the list and did not press
        // Terms as well.
        game.Click("TermsButton");
        Assert.False(dropdown.IsOpen);
        Assert.False(Vinto.App.Documents.DocumentReader.Of(game.Host).IsOpen);

        game.Click("LanguagesDropdown");
        // Counting from zero in the list above, Option6 is Türkçe.
        game.Click("Option6");

        Assert.Equal("tr", game.Flushed.GetString("selectedLanguageCode"));
        Assert.True(game.Host.Log.Contains("Turkish (tr) is selected"));
        game.Headless.Step();
        Assert.Equal("Ayarlar", game.Find("MenuPanel").Transform.Find("Title")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal("Klasik", Caption(game, "ClassicButton"));
        Assert.False(dropdown.IsOpen);
    }

    [Fact]
    public void The_Classic_scene_shows_the_chosen_language_also_on_the_captions_the_game_fills_and_follows_a_change()
    {
        using var game = new ShellGame(p =>
        {
            p.SetInt("isTutorialShown", 1);
            p.SetInt("GameMode", GameModes.Classic);
            p.SetString("selectedLanguageCode", "fr");
        });
        game.Load(ClassicSceneBuilder.SceneName, frames: 3);
        Vinto.Modes.Classic.GameManager.instance!.OpenMenuPanel();
        game.Headless.Step();

        Assert.Equal("Reprendre", Caption(game, "Resume"));
        Assert.Equal("Musique", Caption(game, "MusicCaption"));
        Assert.Equal("RECORD", game.Find("HighScoreCaption").GetComponent<Text>()!.Value);

        // A language chosen in the open menu reaches the captions the game fills, too.
        game.Click("LanguagesDropdown");
        game.Click("Option0");
        game.Headless.Step();
        Assert.Equal("Resume", Caption(game, "Resume"));
        Assert.Equal("Music", Caption(game, "MusicCaption"));
    }

    /// <summary>
    /// Find throws when the button is not active, so a hidden button fails with its name instead of
    /// giving an old caption.
    /// </summary>
    private static string Caption(ShellGame game, string button) =>
        game.Find(button).GetComponentInChildren<Text>()!.Value;
}
