/*
 * Tests message patterns at two levels: literal patterns for the syntax that MessageFormat accepts
 * or refuses, then the catalogue's real texts filled with numbers. The table NumberTexts drives
 * the broad theory, which inspects the plural forms a text declares and then renders it for each
 * number in the range. A second theory pins exact wordings for chosen numbers, written as sample
 * lists that NumberTextTests.Expand unrolls. Expected numbers come from NumberText, so grouping
 * follows the language in both.
 */
using Vinto.Core.Localization;

namespace Vinto.Tests.Localization;

/// <summary>
/// The messages of the language files: the format itself, and every text that holds a number rendered for each
/// number from 0 to 1000 in each language, with the form the language's plural rules ask for.
/// </summary>
public class MessageTests
{
    /// <summary>
    /// Stands between the digit groups of the Russian number; the comparison is exact, so it must
    /// be the very character the formatter writes.
    /// </summary>
    private const string Space = " ";

    private static string Format(string pattern, string language, params object[] arguments) =>
        MessageFormat.Format(pattern, language, arguments);

    /// <summary>
    /// Argument 0 is 1 in each case. The rows show that =1 wins over one, that a doubled apostrophe
    /// gives a single one, that quoted braces stay literal, and that # is the number only inside a
    /// plural form.
    /// </summary>
    [Theory]
    [InlineData("{0} of {1}", "en", "1 of 17")]
    [InlineData("{0, plural, one {# coin} other {# coins}}", "en", "1 coin")]
    [InlineData("{0, plural, =1 {a tile} one {# tile} other {# tiles}}", "en", "a tile")]
    [InlineData("{0, plural, one {# pièce} other {# pièces}}", "fr", "1 pièce")]
    [InlineData("{1, select, on {an} other {aus}}: {0}", "de", "an: 1")]
    [InlineData("Vinto'dan {0}'' '{0}' '#", "tr", "Vinto'dan 1' {0} '#")]
    [InlineData("{0, plural, one {'#' #} other {# x}}", "en", "# 1")]
    public void A_message_fills_its_arguments_forms_and_quotes(string pattern, string language, string expected) =>
        Assert.Equal(expected, Format(pattern, language, 1, pattern.Contains("select") ? "on" : 17));

    /// <summary>
    /// Only one argument is passed, which is why {3} is refused. The other rows cover unclosed or
    /// stray braces, a plural without the other form, an unknown kind and a name in place of an
    /// index.
    /// </summary>
    [Theory]
    [InlineData("{0")]
    [InlineData("{0, plural, one {x}}")]
    [InlineData("{0, plural, one {x} other {y}")]
    [InlineData("{0, number}")]
    [InlineData("{x}")]
    [InlineData("a } b")]
    [InlineData("{3}")]
    public void A_broken_message_is_refused_with_a_reason(string pattern) =>
        Assert.False(string.IsNullOrEmpty(Assert.Throws<FormatException>(() => Format(pattern, "en", 1)).Message));

    [Fact]
    public void Numbers_inside_a_message_follow_the_language()
    {
        // The three languages differ on purpose: Russian groups 1000, German groups with a point,
        // and Spanish leaves four digits ungrouped.
        Assert.Equal("Накопите 1" + Space + "000 монет", Format(Text("ru", "Have {0} coins"), "ru", 1000));
        Assert.Equal("Besitze 10.000 Münzen", Format(Text("de", "Have {0} coins"), "de", 10000));
        Assert.Equal("Acumula 1000 monedas", Format(Text("es", "Have {0} coins"), "es", 1000));
    }

    /// <summary>
    /// Each text the game fills with a number: which of its arguments are numbers, which of those count a word that
    /// takes the number's form, and the arguments' usual values.
    /// </summary>
    private static readonly (string Key, int[] Numbers, int[] Counted, object[] Usual)[] NumberTexts =
    [
        ("{0} for {1} coins", [0, 1], [1], [3, 100]),
        ("Each new level adds {0} seconds.", [0], [0], [10]),
        ("{0} scores", [0], [0], [2]),
        ("Play {0} games", [0], [0], [5]),
        ("Have {0} coins", [0], [0], [100]),
        ("Throw {0} tiles into the trash", [0], [0], [5]),
        ("Score {0} points in one game", [0], [0], [200]),
        ("{0} of {1} unlocked", [0, 1], [], [3, 17]),
        ("Unlocks at level {0}", [0], [], [4]),
        ("Day {0}", [0], [], [1]),
        ("Your reward in {0} s", [0], [], [5]),
        ("Closing in {0} s", [0], [], [3]),
        ("Next daily reward in {0} h {1} min", [0, 1], [], [5, 30]),
        ("build up to {0}", [0], [], [5]),
        ("then bring the smallest down to {0}", [0], [], [2]),
    ];

    public static TheoryData<string> Languages => [.. LanguageCatalog.Instance.Languages.Select(l => l.Code)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_with_a_number_takes_the_form_its_number_asks_for_from_0_to_1000(string language)
    {
        // Holds only the categories that occur in this range, so the form that French or Spanish
        // uses for whole millions is not demanded of a text.
        var categories = Enumerable.Range(0, 1001).Select(n => PluralRules.Category(language, n)).ToHashSet();
        var problems = new List<string>();
        foreach (var (key, numbers, counted, usual) in NumberTexts)
        {
            var text = Text(language, key);
            // What the message itself declares, to be compared with what the table says about the
            // key.
            var own = MessageFormat.Arguments(text);
            foreach (var index in numbers)
            {
                // An argument may have several plural blocks in one text; each is checked on its
                // own below.
                var plural = own.Where(a => a.Index == index && a.Kind == "plural").ToList();
                // Turkish keeps the noun after a number singular, so no form of it depends on the number.
                if (language != "tr" && counted.Contains(index) && plural.Count == 0)
                    problems.Add($"{key}: argument {index} has no plural forms");
                foreach (var (_, _, keys) in plural)
                {
                    // An exact form such as =1 serves a single number and cannot stand in for a
                    // category, so it is left out.
                    var named = keys.Where(k => !k.StartsWith('=')).ToHashSet();
                    // Catches a misspelt category or one borrowed from another language, such as
                    // few in an English text, which no number would select.
                    if (named.Except(PluralRules.Categories(language)).ToList() is { Count: > 0 } stray)
                        problems.Add($"{key}: {string.Join(", ", stray)} is no plural category of {language}");
                    // Falling back on other is not accepted for a category that occurs: a Russian
                    // text with only one and other is reported for few (2) and many (5).
                    if (categories.Except(named).ToList() is { Count: > 0 } missing && !(missing is ["other"] && named.Contains("other")))
                        problems.Add($"{key}: no form for {string.Join(", ", missing)}");
                }
                for (var n = 0; n <= 1000; n++)
                {
                    // The usual values are a shared static array, so a copy is changed. For "{0}
                    // for {1} coins" with index 1 and n = 2 the arguments are 3 and 2.
                    var arguments = (object[])usual.Clone();
                    arguments[index] = n;
                    var shown = Format(text, language, arguments);
                    var number = NumberText.Of(n, language);
                    if (shown.IndexOfAny(['{', '}', '#']) >= 0) problems.Add($"{key} for {n}: \"{shown}\" keeps the message's syntax");
                    // The digits must appear for each n, so a form that spells a number out, or
                    // drops it at zero, is reported.
                    if (!shown.Contains(number, StringComparison.Ordinal)) problems.Add($"{key} for {n}: \"{shown}\" does not show {number}");
                    // Turkish suffixes change with the number as it is spoken (5'e but 6'ya), so a
                    // text with a fixed suffix would be wrong for some numbers.
                    if (language == "tr" && shown.Contains(number + "'", StringComparison.Ordinal)) problems.Add($"{key} for {n}: \"{shown}\" puts a suffix on the number");
                }
            }
        }
        // One bad text can fail for all 1001 numbers, so repeats are dropped and the list is cut
        // at 40.
        Assert.True(problems.Count == 0, $"{language}:\n" + string.Join("\n", problems.Distinct().Take(40)));
    }

    /// <summary>
    /// The samples sit on the borders of the rules: Russian 21 and 101 go with 1, while 11 and 111
    /// to 114 do not; French and Portuguese count 0 as singular, Spanish does not.
    /// </summary>
    [Theory]
    [InlineData("ru", "Have {0} coins", "1, 21, 101, 1001", "Накопите {0} монету")]
    [InlineData("ru", "Have {0} coins", "2~4, 22, 104", "Накопите {0} монеты")]
    [InlineData("ru", "Have {0} coins", "0, 5~20, 100, 111~114, 1000", "Накопите {0} монет")]
    [InlineData("ru", "Play {0} games", "1, 31", "Сыграйте {0} игру")]
    [InlineData("ru", "Play {0} games", "3, 43", "Сыграйте {0} игры")]
    [InlineData("ru", "Play {0} games", "5, 12, 300", "Сыграйте {0} игр")]
    [InlineData("ru", "Score {0} points in one game", "1, 201", "Наберите {0} очко за одну игру")]
    [InlineData("ru", "Score {0} points in one game", "200, 500", "Наберите {0} очков за одну игру")]
    [InlineData("ru", "Each new level adds {0} seconds.", "1, 21", "Каждый новый уровень даёт {0} секунду.")]
    [InlineData("ru", "Each new level adds {0} seconds.", "10, 11", "Каждый новый уровень даёт {0} секунд.")]
    [InlineData("fr", "Play {0} games", "0, 1", "Jouez {0} partie")]
    [InlineData("fr", "Play {0} games", "2, 1000", "Jouez {0} parties")]
    [InlineData("pt", "{0} scores", "0, 1", "{0} pontuação")]
    [InlineData("es", "{0} scores", "0, 2", "{0} puntuaciones")]
    [InlineData("es", "{0} scores", "1", "{0} puntuación")]
    [InlineData("en", "Throw {0} tiles into the trash", "1", "Throw {0} tile into the bin")]
    [InlineData("de", "Play {0} games", "1", "Spiele {0} Partie")]
    [InlineData("it", "Have {0} coins", "1", "Accumula {0} moneta")]
    [InlineData("tr", "build up to {0}", "1, 2, 6, 9, 10, 40", "{0} sayısına kadar büyüt")]
    public void Counted_words_take_the_language_s_form(string language, string key, string numbers, string expected)
    {
        foreach (var n in NumberTextTests.Expand(numbers))
        {
            var shown = Format(Text(language, key), language, n);
            // The placeholder takes the number as the language writes it, so 1001 is expected with
            // its group separator.
            Assert.Equal(expected.Replace("{0}", NumberText.Of(n, language), StringComparison.Ordinal), shown);
        }
    }

    /// <summary>
    /// Keys read like English but are only identifiers: "Throw {0} tiles into the trash" shows as
    /// "into the bin" in English too.
    /// </summary>
    internal static string Text(string language, string key) => LanguageCatalog.Instance.Find(language)!.Texts[key];
}
