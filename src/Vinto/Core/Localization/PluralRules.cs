namespace Vinto.Core.Localization;

/// <summary>
/// The plural category of a whole number in each of the game's languages, after CLDR's cardinal rules (only the
/// integer operands matter: the game counts, it never shows fractions). A language the game does not know counts
/// as English.
/// </summary>
public static class PluralRules
{
    public const string One = "one";
    public const string Few = "few";
    public const string Many = "many";
    public const string Other = "other";

    /// <summary>The categories a language gives whole numbers, "other" last.</summary>
    public static IReadOnlyList<string> Categories(string language) => Normal(language) switch
    {
        "ru" => [One, Few, Many, Other],
        "es" or "fr" or "pt" or "it" => [One, Many, Other],
        _ => [One, Other],
    };

    public static string Category(string language, long number)
    {
        var i = Math.Abs(number);
        return Normal(language) switch
        {
            // one: i = 0,1 (fr) or i = 0..1 (pt); many: e = 0 and i != 0 and i % 1000000 = 0
            "fr" or "pt" => i <= 1 ? One : Millions(i) ? Many : Other,
            // one: n = 1 (es) or i = 1 and v = 0 (it); many as above
            "es" or "it" => i == 1 ? One : Millions(i) ? Many : Other,
            // one: v = 0 and i % 10 = 1 and i % 100 != 11; few: i % 10 = 2..4 and i % 100 != 12..14; many: the rest
            "ru" => (i % 10, i % 100) switch
            {
                (1, not 11) => One,
                ( >= 2 and <= 4, < 12 or > 14) => Few,
                _ => Many,
            },
            // en, de, tr: one: i = 1 and v = 0 (n = 1 in tr)
            _ => i == 1 ? One : Other,
        };
    }

    private static bool Millions(long i) => i != 0 && i % 1_000_000 == 0;

    private static string Normal(string language) => language.Trim().ToLowerInvariant();
}
