/*
 * Parses in one pass from left to right: first the verb, then options checked against that verb's
 * definitions, with everything else kept as positional arguments. Any mistake throws a
 * UsageException whose message is meant for the user, so a ParseResult exists only for a line that
 * parsed completely, even when it asks for help.
 */
namespace Vinto.Desktop.CommandLine;

/// <summary>
/// Reads "vinto [VERB] [--option value | --option=value | --flag]... [ARGUMENT]...". Without a verb the default one
/// runs. "--" ends the options. "--help" and "--version" are understood by every verb.
/// </summary>
internal sealed class CommandLineParser(IReadOnlyList<IVerb> verbs, string defaultVerb)
{
    public static readonly OptionDefinition Help = new("help", null, "show this help and exit");
    public static readonly OptionDefinition Version = new("version", null, "show the version and exit");

    public IReadOnlyList<IVerb> Verbs => verbs;

    public ParseResult Parse(IReadOnlyList<string> args)
    {
        var index = 0;
        // Throws InvalidOperationException if the default verb is not in the list.
        var verb = verbs.First(v => v.Name == defaultVerb);
        var verbGiven = false;
        // A first word without a dash must name a verb; to give the default verb an argument
        // first, write "--" before it.
        if (args.Count > 0 && !args[0].StartsWith('-'))
        {
            verb = verbs.FirstOrDefault(v => v.Name == args[0])
                ?? throw new UsageException($"'{args[0]}' is not a command (commands: {string.Join(", ", verbs.Select(v => v.Name))})");
            verbGiven = true;
            index = 1;
        }

        // A verb must not define "help" or "version" itself, since a repeated key makes
        // ToDictionary throw.
        var definitions = verb.Options.Append(Help).Append(Version).ToDictionary(o => o.Name, StringComparer.Ordinal);
        var options = new Dictionary<string, string?>(StringComparer.Ordinal);
        var positionals = new List<string>();
        for (; index < args.Count; index++)
        {
            var arg = args[index];
            if (arg == "--")
            {
                positionals.AddRange(args.Skip(index + 1));
                break;
            }
            if (arg is "-h" or "-?") arg = "--help";
            if (!arg.StartsWith('-') || arg == "-")
            {
                positionals.Add(arg);
                continue;
            }
            if (!arg.StartsWith("--", StringComparison.Ordinal))
                throw new UsageException($"unknown option '{arg}' (options start with --)");

            // Only the first equals sign splits, so "--a=b=c" is option "a" with the value "b=c".
            var equals = arg.IndexOf('=');
            var name = equals < 0 ? arg[2..] : arg[2..equals];
            if (!definitions.TryGetValue(name, out var definition))
                throw new UsageException(verbGiven ? $"unknown option '--{name}' for '{verb.Name}'" : $"unknown option '--{name}'");
            if (options.ContainsKey(name))
                throw new UsageException($"--{name} is given more than once");

            string? value = null;
            if (definition.TakesValue)
            {
                // A separate value may start with one dash, as in "--name -5", but one starting
                // with two needs the equals form. "--name=" gives an empty value.
                if (equals >= 0) value = arg[(equals + 1)..];
                else if (index + 1 < args.Count && !args[index + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++index];
                else throw new UsageException($"--{name} needs a value ({definition.ValueName})");
            }
            else if (equals >= 0)
            {
                throw new UsageException($"--{name} takes no value");
            }
            // A flag is stored with a null value, so its presence is tested by key.
            options[name] = value;
        }
        return new ParseResult(verb, new ParsedArguments(options, positionals), options.ContainsKey(Help.Name), options.ContainsKey(Version.Name));
    }
}
