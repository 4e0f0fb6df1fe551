using Vinto.App.Documents;
using Vinto.Core.Settings;
using Vinto.Engine;
using Vinto.Scenes;

namespace Vinto.Tests.Shell;

/// <summary>The game's own terms of use and privacy policy, and the reader that shows them.</summary>
public sealed class DocumentTests
{
    public static TheoryData<string, string> Documents()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in new[] { "en", "de", "es", "fr", "pt", "it", "tr", "ru" })
            foreach (var document in new[] { GameDocuments.Terms, GameDocuments.Privacy })
                data.Add(document, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Documents))]
    public void Every_language_has_both_documents_translated_with_the_files_they_name(string document, string language)
    {
        Assert.True(GameDocuments.Has(document, language));
        var text = GameDocuments.Text(document, language);
        if (language != GameDocuments.FallbackLanguage) Assert.NotEqual(GameDocuments.Text(document, GameDocuments.FallbackLanguage), text);
        Assert.Contains("settings.json", text);
        if (document == GameDocuments.Privacy)
            foreach (var file in new[] { "preferences.json", "events.jsonl", "game-services.json", "~/.local/share/vinto", "%APPDATA%\\vinto", "--data-dir" })
                Assert.Contains(file, text);
        var headings = text.Split('\n').Count(l => l.StartsWith(DocumentLayout.HeadingMark, StringComparison.Ordinal));
        var englishHeadings = GameDocuments.Text(document, "en").Split('\n').Count(l => l.StartsWith(DocumentLayout.HeadingMark, StringComparison.Ordinal));
        Assert.Equal(englishHeadings, headings);
    }

    [Fact]
    public void The_layout_wraps_paragraphs_and_list_items_and_keeps_one_gap_between_blocks()
    {
        var lines = DocumentLayout.Lay("Intro words here\n\n\n## Head\n- one two three\nabcdefghijklmnop end",
            (text, _) => text.Length * 10, width: 100, indent: 20);
        Assert.Equal(
        [
            ("Intro", DocumentLineKind.Body), ("words here", DocumentLineKind.Body),
            ("", DocumentLineKind.Gap), ("Head", DocumentLineKind.Heading),
            ("one two", DocumentLineKind.Bullet), ("three", DocumentLineKind.BulletMore),
            ("abcdefghijklmnop", DocumentLineKind.Body), ("end", DocumentLineKind.Body),
        ], lines.Select(l => (l.Text, l.Kind)));
    }

    private static ShellGame SettingsOpen(string language = "en", LinkSettings? links = null)
    {
        var game = new ShellGame(p =>
        {
            p.SetInt("Gdpr_Control", 1);
            p.SetInt("isTutorialShown", 1);
            p.SetString("selectedLanguageCode", language);
        }, settings: new GameSettings { Links = links ?? new LinkSettings() });
        // Today's daily reward is taken, so that its panel stays shut.
        game.Prefs.SetString("LastOnlineDate", Vinto.App.Daily.DailyCalendar.DateText(game.Clock.Now.Date));
        game.Load(MainMenuSceneBuilder.SceneName);
        game.Click("SettingsButton");
        return game;
    }

    [Fact]
    public void The_reader_scrolls_by_wheel_and_keys_within_the_text_and_Escape_closes_only_it()
    {
        using var game = SettingsOpen();
        game.Click("PrivacyButton");
        game.Headless.Step();
        var reader = DocumentReader.Of(game.Host);
        Assert.True(reader.IsOpen);
        Assert.True(reader.MaxOffset > DocumentReader.VisibleLines, "the policy is longer than two screens");
        Assert.StartsWith("In short:", reader.ShownLines.First());

        void Do(Action act)
        {
            act();
            game.Headless.Step();
        }

        // A page keeps one line of the last page in sight.
        Do(() => game.Headless.PressKey(Key.PageDown));
        Assert.Equal(DocumentReader.VisibleLines - 1, reader.Offset);
        Do(() => game.Headless.PressKey(Key.Up));
        Assert.Equal(DocumentReader.VisibleLines - 2, reader.Offset);
        Do(() => game.Headless.Scroll(-1));
        Assert.Equal(DocumentReader.VisibleLines - 2 + DocumentReader.WheelLines, reader.Offset);
        Do(() => game.Headless.PressKey(Key.End));
        Assert.Equal(reader.MaxOffset, reader.Offset);
        Do(() => game.Headless.Scroll(-5));
        Assert.Equal(reader.MaxOffset, reader.Offset);
        Assert.Equal(DocumentReader.VisibleLines, reader.ShownLines.Count());
        Do(() => game.Headless.PressKey(Key.Home));
        Do(() => game.Headless.PressKey(Key.Up));
        Assert.Equal(0, reader.Offset);

        game.PressBack();
        Assert.False(reader.IsOpen);
        Assert.True(game.IsShown("MenuPanel"));
        Assert.False(game.Host.QuitRequested);
    }

    [Theory]
    [InlineData("", "de")]
    [InlineData("https://vinto.example/terms", "ru")]
    [InlineData("ftp://files.vinto.games/terms", "tr")]
    public void Without_a_usable_address_the_terms_show_in_the_game_in_the_player_s_language(string address, string language)
    {
        using var game = SettingsOpen(language, new LinkSettings { TermsUrl = address });
        game.Click("TermsButton");
        game.Headless.Step();

        var reader = DocumentReader.Of(game.Host);
        Assert.True(reader.IsOpen);
        Assert.Empty(game.OpenedUrls);
        var firstWords = string.Join(' ', GameDocuments.Text(GameDocuments.Terms, language).Split(' ').Take(2));
        Assert.StartsWith(firstWords, reader.ShownLines.First());
    }
}
