/*
 * Pins how NumberText writes whole numbers and percentages, and which category PluralRules gives a
 * number, by comparing both with literal tables. The plural samples use the compact CLDR notation,
 * which Expand turns into single numbers; MessageTests uses the same helper for its own samples.
 */
using Vinto.Core.Localization;

namespace Vinto.Tests.Localization;

/// <summary>Numbers, percentages and plural categories in each of the eight languages.</summary>
public class NumberTextTests
{
    /// <summary>
    /// Separates digit groups in French and Russian and precedes the percent sign in German,
    /// Spanish, French and Russian. The tests compare exactly, so a different kind of space would
    /// fail.
    /// </summary>
    private const string Space = " ";

    /// <summary>
    /// Four sizes are needed because Spanish starts grouping only at five digits: 1000 stays whole,
    /// 12345 becomes 12.345. Turkish puts the percent sign first.
    /// </summary>
    [Theory]
    [InlineData("en", "7", "1,000", "12,345", "1,234,567", "86%")]
    [InlineData("de", "7", "1.000", "12.345", "1.234.567", "86" + Space + "%")]
    [InlineData("es", "7", "1000", "12.345", "1.234.567", "86" + Space + "%")]
    [InlineData("fr", "7", "1" + Space + "000", "12" + Space + "345", "1" + Space + "234" + Space + "567", "86" + Space + "%")]
    [InlineData("pt", "7", "1.000", "12.345", "1.234.567", "86%")]
    [InlineData("it", "7", "1.000", "12.345", "1.234.567", "86%")]
    [InlineData("tr", "7", "1.000", "12.345", "1.234.567", "%86")]
    [InlineData("ru", "7", "1" + Space + "000", "12" + Space + "345", "1" + Space + "234" + Space + "567", "86" + Space + "%")]
    public void Numbers_and_percentages_are_written_the_language_s_way(string language, string seven, string thousand, string tens, string millions, string percent)
    {
        Assert.Equal(seven, NumberText.Of(7, language));
        Assert.Equal(thousand, NumberText.Of(1000, language));
        Assert.Equal(tens, NumberText.Of(12345, language));
        Assert.Equal(millions, NumberText.Of(1234567, language));
        // The argument is already in percent: 86, not 0.86.
        Assert.Equal(percent, NumberText.Percent(86, language));
    }

    /// <summary>CLDR's own integer samples of each category.</summary>
    public static TheoryData<string, string, string> CldrSamples => new()
    {
        { "en", "one", "1" }, { "en", "other", "0, 2~16, 100, 1000, 10000, 100000, 1000000" },
        { "de", "one", "1" }, { "de", "other", "0, 2~16, 100, 1000, 10000, 100000, 1000000" },
        { "tr", "one", "1" }, { "tr", "other", "0, 2~16, 100, 1000, 10000, 100000, 1000000" },
        { "es", "one", "1" }, { "es", "many", "1000000, 2000000, 3000000" }, { "es", "other", "0, 2~16, 100, 1000, 10000, 100000" },
        { "it", "one", "1" }, { "it", "many", "1000000, 2000000, 3000000" }, { "it", "other", "0, 2~16, 100, 1000, 10000, 100000" },
        { "fr", "one", "0, 1" }, { "fr", "many", "1000000, 2000000, 3000000" }, { "fr", "other", "2~17, 100, 1000, 10000, 100000" },
        { "pt", "one", "0, 1" }, { "pt", "many", "1000000, 2000000, 3000000" }, { "pt", "other", "2~17, 100, 1000, 10000, 100000" },
        { "ru", "one", "1, 21, 31, 41, 51, 61, 71, 81, 101, 1001" },
        { "ru", "few", "2~4, 22~24, 32~34, 42~44, 52~54, 62, 102, 1002" },
        { "ru", "many", "0, 5~19, 100, 1000, 10000, 100000, 1000000" },
    };

    /// <summary>
    /// Russian has no row for other, since its whole numbers all fall into one, few or many. In the
    /// Romance languages many begins at whole millions.
    /// </summary>
    [Theory]
    [MemberData(nameof(CldrSamples))]
    public void Whole_numbers_fall_into_the_plural_categories_CLDR_gives(string language, string category, string samples)
    {
        foreach (var n in Expand(samples))
            Assert.True(PluralRules.Category(language, n) == category, $"{language} {n}: {PluralRules.Category(language, n)}, not {category}");
        // Categories must list what Category can return, because MessageTests uses that list to
        // reject unknown plural forms.
        Assert.Contains(category, PluralRules.Categories(language));
    }

    /// <summary>
    /// A part with ~ is a range with both ends included: "2~4, 100" gives 2, 3, 4, 100. Ranges must
    /// ascend and fit an int; an empty part fails to parse.
    /// </summary>
    internal static IEnumerable<long> Expand(string samples) =>
        samples.Split(',', StringSplitOptions.TrimEntries).SelectMany(part => part.Split('~') is [var from, var to]
            ? Enumerable.Range(int.Parse(from), int.Parse(to) - int.Parse(from) + 1).Select(i => (long)i)
            : [long.Parse(part)]);
}
