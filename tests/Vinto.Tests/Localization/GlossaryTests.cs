/*
 * Checks the texts of each catalogue language against a glossary embedded in the test assembly as
 * a JSON resource. Each theory runs once per language code from the catalogue, loads the glossary
 * through Read and the texts through LanguageCatalog, and works on words that Letters cuts out of
 * a text. Two of the theories collect their findings in a list and assert once at the end, so one
 * run shows a translator everything that is wrong in a language. No state is shared between runs.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Vinto.Core.Localization;

namespace Vinto.Tests.Localization;

/// <summary>
/// Each language's glossary (beside its language file): the key texts name each thing by the glossary's word, no
/// word names two things, the modes carry their names, and the texts speak to the player in one form of address.
/// </summary>
public class GlossaryTests
{
    /// <summary>
    /// Stems are matched as word beginnings by Uses, so inflected forms count; Word only appears in
    /// failure messages. Keys lists the texts that must name this thing.
    /// </summary>
    private sealed record Term(string Name, string Word, string[] Stems, string[] Keys);

    private sealed record Glossary(string Code, string[] AvoidWords, string[] AvoidEndings, IReadOnlyDictionary<string, string> Modes, Term[] Terms);

    /// <summary>
    /// Taken from the catalogue, so a language added there fails until it has a glossary resource
    /// too.
    /// </summary>
    public static TheoryData<string> Languages => [.. LanguageCatalog.Instance.Languages.Select(l => l.Code)];

    private static Glossary Read(string language)
    {
        // The stream is null when no resource has that name, so the next line fails with the
        // language's code instead of a parser error.
        using var stream = typeof(GlossaryTests).Assembly.GetManifestResourceStream($"Glossary.{language}.json");
        Assert.True(stream is not null, $"{language} has no glossary");
        using var document = JsonDocument.Parse(stream);
        var root = document.RootElement;
        // Copies the strings into an array at once; the glossary stays usable after the JSON
        // document is disposed on return.
        string[] Strings(JsonElement e) => [.. e.EnumerateArray().Select(x => x.GetString()!)];
        var address = root.GetProperty("address");
        return new Glossary(root.GetProperty("code").GetString()!, Strings(address.GetProperty("avoidWords")), Strings(address.GetProperty("avoidEndings")),
            root.GetProperty("modes").EnumerateObject().ToDictionary(m => m.Name, m => m.Value.GetString()!),
            [.. root.GetProperty("terms").EnumerateObject().Select(t => new Term(t.Name, t.Value.GetProperty("term").GetString()!,
                Strings(t.Value.GetProperty("stems")), Strings(t.Value.GetProperty("keys"))))]);
    }

    private static IEnumerable<string> Words(string text, CultureInfo culture) => Letters(text.ToLower(culture));

    /// <summary>
    /// Anything that is not a letter ends a word: "Have {0} coins" gives Have and coins, and
    /// "Vinto'dan" gives Vinto and dan.
    /// </summary>
    private static string[] Letters(string text) => [.. Regex.Matches(text, @"\p{L}+").Select(m => m.Value)];

    /// <summary>Whether a word of the text (or, for a stem of two words, a run of them) starts with the stem.</summary>
    private static bool Uses(string text, string stem, CultureInfo culture)
    {
        var words = Words(text, culture).ToArray();
        var parts = stem.ToLower(culture).Split(' ');
        // The bound leaves room for the whole stem, so a text with fewer words than the stem never
        // matches.
        for (var i = 0; i + parts.Length <= words.Length; i++)
        {
            // Words before the last must match exactly and only the last may go on: the stem "high
            // scor" is found in "high scores" but not in "higher scores".
            if (parts.Select((p, k) => k < parts.Length - 1 ? words[i + k] == p : words[i + k].StartsWith(p, StringComparison.Ordinal)).All(x => x)) return true;
        }
        return false;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_key_texts_use_the_glossary_s_words_and_no_word_names_two_things(string language)
    {
        var glossary = Read(language);
        var culture = CultureInfo.GetCultureInfo(language);
        var texts = LanguageCatalog.Instance.Find(language)!.Texts;
        Assert.Equal(language, glossary.Code);
        // Both sides are sorted, so the order in the glossary file is free, but a missing, extra
        // or renamed term fails.
        Assert.Equal(["achievement", "bin", "booster", "coins", "leaderboard", "level", "merge", "target", "tile"], glossary.Terms.Select(t => t.Name).Order());
        var problems = new List<string>();
        foreach (var term in glossary.Terms)
        {
            foreach (var key in term.Keys)
            {
                // One matching stem is enough; a term lists several when its forms do not share a
                // beginning.
                if (!term.Stems.Any(s => Uses(texts[key], s, culture))) problems.Add($"\"{texts[key]}\" ({key}) does not say \"{term.Word}\"");
                // A title or a label names one thing: it must not use another thing's word.
                if (Words(texts[key], culture).Count() > 3) continue;
                // Reached only by texts of up to three words, since a longer sentence may well
                // name several things.
                foreach (var other in glossary.Terms.Where(o => o != term))
                    if (other.Stems.FirstOrDefault(s => Uses(texts[key], s, culture)) is { } stem)
                        problems.Add($"\"{texts[key]}\" ({key}, {term.Name}) uses \"{stem}\", the word for {other.Name}");
            }
            // Looks for a stem of another term that begins with one of this term's. Testing one
            // direction is enough, because the outer loop visits each pair from both sides.
            foreach (var other in glossary.Terms.Where(o => o != term))
                if (term.Stems.Any(s => other.Stems.Any(o => o.StartsWith(s, StringComparison.Ordinal))))
                    problems.Add($"{term.Name} and {other.Name} share a word");
        }
        Assert.True(problems.Count == 0, $"{language}:\n" + string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_modes_carry_their_names_on_the_menu_and_the_leaderboards(string language)
    {
        var glossary = Read(language);
        var texts = LanguageCatalog.Instance.Find(language)!.Texts;
        Assert.Equal(["Classic", "Levels", "Time challenge"], glossary.Modes.Keys.Order());
        foreach (var (mode, name) in glossary.Modes) Assert.Equal(name, texts[mode]);
        // French sets the colon off from the word before it, so its expected prefix differs from
        // that of the other languages.
        Assert.StartsWith(glossary.Modes["Classic"] + (language == "fr" ? " :" : ":"), texts["Vinto Leaderboard"], StringComparison.Ordinal);
        Assert.StartsWith(glossary.Modes["Classic"] + (language == "fr" ? " :" : ":"), texts["Vinto Max Number Leaderboard"], StringComparison.Ordinal);
        Assert.StartsWith(glossary.Modes["Time challenge"] + (language == "fr" ? " :" : ":"), texts["Vinto Time Challenge Score Leaderboard"], StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_speaks_to_the_player_in_one_form_of_address(string language)
    {
        var glossary = Read(language);
        var culture = CultureInfo.GetCultureInfo(language);
        var problems = new List<string>();
        foreach (var (key, text) in LanguageCatalog.Instance.Find(language)!.Texts)
        {
            // German capitalises the polite forms, so there the case tells them from "sie" and "ihr".
            var words = language == "de" ? Letters(text) : Words(text, culture).ToArray();
            // The spaces at both ends let the search below match whole words, even the first and
            // last: " du " is not found in " dunkel ". A form of several words works too.
            var joined = " " + string.Join(' ', words) + " ";
            foreach (var avoid in glossary.AvoidWords)
            {
                // German forms keep their capitals, because the words they are compared with keep
                // theirs.
                var form = language == "de" ? avoid : avoid.ToLower(culture);
                if (joined.Contains(" " + form + " ", StringComparison.Ordinal)) problems.Add($"\"{text}\" ({key}) says \"{avoid}\"");
            }
            // A word must have at least two letters before the ending, so for a two-letter ending
            // only words of four letters or more count. The first match per ending is reported.
            foreach (var ending in glossary.AvoidEndings)
                if (words.FirstOrDefault(w => w.EndsWith(ending, StringComparison.Ordinal) && w.Length > ending.Length + 1) is { } word)
                    problems.Add($"\"{text}\" ({key}) says \"{word}\"");
        }
        Assert.True(problems.Count == 0, $"{language}:\n" + string.Join("\n", problems));
    }
}
