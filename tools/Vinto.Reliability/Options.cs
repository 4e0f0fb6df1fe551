/*
 * Splits the command line into a verb, positional arguments and named text values, which stay text
 * until Number or Text looks them up with a fallback. Parse is the only way to get an instance.
 */
using System.Globalization;

namespace Vinto.Reliability;

/// <summary>The command line: a verb, then "--name value" pairs.</summary>
internal sealed class Options
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    private Options(string verb, IReadOnlyList<string> positional)
    {
        Verb = verb;
        Positional = positional;
    }

    public string Verb { get; }
    public IReadOnlyList<string> Positional { get; }

    public static Options Parse(string[] args)
    {
        var positional = new List<string>();
        // The list is handed over while still empty; the loop below fills the same list, so
        // Positional sees the additions.
        var options = new Options(args.Length > 0 ? args[0] : "help", positional);
        for (var i = 1; i < args.Length; i++)
        {
            if (args[i].StartsWith("--", StringComparison.Ordinal))
            {
                if (i + 1 >= args.Length) throw new ArgumentException($"{args[i]} needs a value");
                // Stores the name without its dashes and steps over the value, whatever that looks
                // like; a repeated name keeps its last value.
                options._values[args[i][2..]] = args[++i];
            }
            else
            {
                positional.Add(args[i]);
            }
        }
        return options;
    }

    public long Number(string name, long fallback)
    {
        if (!_values.TryGetValue(name, out var text)) return fallback;
        // Negative numbers are refused like text that is no number; the exception becomes exit
        // code 2 in the main program.
        return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= 0
            ? value
            : throw new ArgumentException($"--{name} takes a whole number, not \"{text}\"");
    }

    public string Text(string name, string fallback) => _values.GetValueOrDefault(name, fallback);
}
