/*
 * Turns a message pattern into text in one recursive pass that moves a single position, passed by
 * reference, through the string. Emit copies plain text and hands each opening brace to Argument,
 * which calls Emit again for the text of each plural or select branch. Format runs the pass with
 * real arguments, while Arguments runs the same pass without any, throws the text away and keeps
 * the list of what was met. Both therefore reject the same malformed syntax with a
 * FormatException.
 */
using System.Globalization;
using System.Text;

namespace Vinto.Core.Localization;

/// <summary>
/// The language tables' messages, in ICU's MessageFormat: "{0}" puts in an argument (a number in the language's
/// way of writing it), "{0, plural, one {# coin} other {# coins}}" picks the form by the number's plural category
/// ("=5" matches one number exactly, "#" is the number), and "{0, select, on {…} other {…}}" picks by a word. An
/// apostrophe before a brace or "#" quotes it; "''" is one apostrophe; any other apostrophe is itself.
/// </summary>
public static class MessageFormat
{
    /// <summary>The message filled with the arguments; a <see cref="FormatException"/> says what is wrong with it.</summary>
    public static string Format(string pattern, string language, IReadOnlyList<object> arguments)
    {
        var output = new StringBuilder(pattern.Length + 16);
        var at = 0;
        Emit(new Context(pattern, language, arguments), ref at, output, plural: null, nested: false);
        return output.ToString();
    }

    /// <summary>The arguments a message uses, with the kind of each ("", "plural" or "select").</summary>
    public static IReadOnlyList<(int Index, string Kind, IReadOnlyList<string> Keys)> Arguments(string pattern)
    {
        var found = new List<(int, string, IReadOnlyList<string>)>();
        var at = 0;
        // With no arguments given, Value answers 0 for each index, so "en" and the number affect
        // only the discarded text. Branches are parsed whether chosen or not, so arguments inside
        // them are found too.
        Emit(new Context(pattern, "en", null, found), ref at, new StringBuilder(), plural: null, nested: false);
        return found;
    }

    /// <summary>
    /// Arguments is null only while scanning, and Found is null only while formatting.
    /// </summary>
    private sealed record Context(string Pattern, string Language, IReadOnlyList<object>? Arguments, List<(int, string, IReadOnlyList<string>)>? Found = null);

    /// <summary>Copies text up to the closing brace of a branch (or the end), filling arguments on the way.</summary>
    private static void Emit(Context c, ref int at, StringBuilder output, string? plural, bool nested)
    {
        var p = c.Pattern;
        while (at < p.Length)
        {
            var ch = p[at];
            if (ch == '\'')
            {
                at = Quote(p, at, output, plural is not null);
                continue;
            }
            if (ch == '}')
            {
                // The position stays on the brace, and Argument steps over it after the call.
                if (nested) return;
                throw new FormatException($"an unmatched '}}' at {at}");
            }
            if (ch == '{')
            {
                Argument(c, ref at, output);
                continue;
            }
            // "#" is the number only directly inside a plural branch. A select nested there passes
            // null for plural, so its "#" is printed as it stands.
            if (ch == '#' && plural is not null) output.Append(plural);
            else output.Append(ch);
            at++;
        }
        if (nested) throw new FormatException("a branch is not closed");
    }

    /// <summary>
    /// Returns the position after the apostrophe or quoted run. "it''s" gives "it's", "don't" stays
    /// as it is, and "'{0}'" gives "{0}" without filling an argument.
    /// </summary>
    private static int Quote(string p, int at, StringBuilder output, bool inPlural)
    {
        if (at + 1 < p.Length && p[at + 1] == '\'')
        {
            output.Append('\'');
            return at + 2;
        }
        if (at + 1 >= p.Length || !IsSyntax(p[at + 1], inPlural))
        {
            output.Append('\'');
            return at + 1;
        }
        // A quote without a closing apostrophe runs to the end of the pattern. Inside a branch
        // that swallows the closing brace, so Emit then reports the branch as not closed.
        var i = at + 1;
        while (i < p.Length)
        {
            if (p[i] == '\'')
            {
                if (i + 1 < p.Length && p[i + 1] == '\'')
                {
                    output.Append('\'');
                    i += 2;
                    continue;
                }
                return i + 1;
            }
            output.Append(p[i++]);
        }
        return i;
    }

    /// <summary>
    /// "|" also opens a quote, although the parser gives it no other meaning. "#" does so only
    /// where it would be replaced by the number.
    /// </summary>
    private static bool IsSyntax(char ch, bool inPlural) => ch is '{' or '}' or '|' || (inPlural && ch == '#');

    /// <summary>One "{…}" at <paramref name="at"/>: its value goes to the output, <paramref name="at"/> past its end.</summary>
    private static void Argument(Context c, ref int at, StringBuilder output)
    {
        var p = c.Pattern;
        at++;
        var index = Index(p, ref at);
        SkipSpace(p, ref at);
        if (at < p.Length && p[at] == '}')
        {
            at++;
            c.Found?.Add((index, "", []));
            output.Append(Simple(c, index));
            return;
        }
        Expect(p, ref at, ',');
        var kind = Word(p, ref at);
        SkipSpace(p, ref at);
        if (kind is not ("plural" or "select")) throw new FormatException($"argument {index} has the unknown type \"{kind}\"");
        Expect(p, ref at, ',');
        // Read before the branches, so an index beyond the arguments throws here.
        var value = Value(c, index);
        var category = kind == "plural" ? PluralCategory(c.Language, value) : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        // Written invariantly to match keys such as "=1000", whereas the "#" text below follows
        // the language, for example "1,000" in English. Null and non-integer values get no exact
        // key.
        var exact = kind == "plural" && value is not null && IsInteger(value) ? "=" + Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture) : null;
        var shown = kind == "plural" ? Simple(c, index) : null;

        var keys = new List<string>();
        string? chosen = null, fallback = null;
        var branches = new List<(string Key, string Text)>();
        while (true)
        {
            SkipSpace(p, ref at);
            if (at >= p.Length) throw new FormatException($"argument {index} is not closed");
            if (p[at] == '}')
            {
                at++;
                break;
            }
            var key = Word(p, ref at);
            SkipSpace(p, ref at);
            Expect(p, ref at, '{');
            var text = new StringBuilder();
            // Each branch is formatted before one is chosen, so a mistake or a missing argument in
            // an unused branch still throws.
            Emit(c, ref at, text, shown, nested: true);
            at++;
            keys.Add(key);
            branches.Add((key, text.ToString()));
        }
        // This check guarantees that fallback is set, so chosen cannot end up null.
        if (!keys.Contains("other")) throw new FormatException($"argument {index} has no \"other\" form");
        if (keys.Count != keys.Distinct(StringComparer.Ordinal).Count()) throw new FormatException($"argument {index} names a form twice");
        foreach (var (key, text) in branches)
        {
            if (exact is not null && key == exact) chosen = text;
            if (key == "other") fallback = text;
        }
        // An exact key beats the category wherever it stands: in English, 1 with "one {a} =1 {b}
        // other {c}" gives "b". Without a match the default tuple's Text is null and "other" is
        // used.
        chosen ??= branches.FirstOrDefault(b => b.Key == category).Text ?? fallback;
        // Added after the branches are parsed, so arguments nested in them come earlier in the
        // list than this one.
        c.Found?.Add((index, kind, keys));
        output.Append(chosen);
    }

    private static object? Value(Context c, int index) =>
        c.Arguments is null ? 0 : index < c.Arguments.Count ? c.Arguments[index] : throw new FormatException($"argument {index} is not given");

    /// <summary>
    /// Strings pass unchanged and null becomes empty. Integers get the language's grouping from
    /// NumberText, and other formattable values, such as a double, use its culture.
    /// </summary>
    private static string Simple(Context c, int index) => Value(c, index) switch
    {
        null => "",
        string s => s,
        var number when IsInteger(number) => NumberText.Of(Convert.ToInt64(number, CultureInfo.InvariantCulture), c.Language),
        IFormattable f => f.ToString(null, NumberText.CultureOf(c.Language)),
        var other => other.ToString() ?? "",
    };

    /// <summary>
    /// A value that is not an integer type counts as "other", so 1.0 does not take the "one" form.
    /// </summary>
    private static string PluralCategory(string language, object? value) =>
        value is not null && IsInteger(value) ? PluralRules.Category(language, Convert.ToInt64(value, CultureInfo.InvariantCulture)) : PluralRules.Other;

    /// <summary>
    /// These types all fit in a long, which the Convert.ToInt64 calls rely on. A ulong could
    /// overflow there and is treated as a non-integer.
    /// </summary>
    private static bool IsInteger(object value) => value is int or long or short or byte or uint or ushort or sbyte;

    private static int Index(string p, ref int at)
    {
        SkipSpace(p, ref at);
        var start = at;
        while (at < p.Length && char.IsAsciiDigit(p[at])) at++;
        // Digits too large for an int fail to parse and give the same error as no digits.
        if (at == start || !int.TryParse(p.AsSpan(start, at - start), NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            throw new FormatException($"an argument at {start} has no number");
        return index;
    }

    /// <summary>
    /// Stops at white space, a brace or a comma, so "=5" is read as one word, like "one" or
    /// "plural".
    /// </summary>
    private static string Word(string p, ref int at)
    {
        SkipSpace(p, ref at);
        var start = at;
        while (at < p.Length && !char.IsWhiteSpace(p[at]) && p[at] is not ('{' or '}' or ',')) at++;
        if (at == start) throw new FormatException($"a word is missing at {start}");
        return p[start..at];
    }

    private static void Expect(string p, ref int at, char ch)
    {
        SkipSpace(p, ref at);
        if (at >= p.Length || p[at] != ch) throw new FormatException($"'{ch}' is missing at {at}");
        at++;
    }

    private static void SkipSpace(string p, ref int at)
    {
        while (at < p.Length && char.IsWhiteSpace(p[at])) at++;
    }
}
