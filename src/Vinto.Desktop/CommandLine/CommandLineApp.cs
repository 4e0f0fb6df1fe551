/*
 * Turns a command line into an exit code: the parser picks the verb and its arguments, then help,
 * version or the verb itself answers. Results go to the output writer and usage errors to the
 * error writer.
 */
using System.Reflection;

namespace Vinto.Desktop.CommandLine;

/// <summary>Parses the command line, answers --help and --version, and runs the chosen verb.</summary>
internal sealed class CommandLineApp(string programName, IReadOnlyList<IVerb> verbs, string defaultVerb)
{
    public static string Version { get; } = ReadVersion();

    public int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var parser = new CommandLineParser(verbs, defaultVerb);
        try
        {
            var parsed = parser.Parse(args);
            // Help comes before version when both are given, and neither runs the verb.
            if (parsed.WantsHelp)
            {
                output.Write(HelpText.For(parsed.Verb, verbs, $"Vinto {Version}: a number-tile merge puzzle"));
                return ExitCodes.Ok;
            }
            if (parsed.WantsVersion)
            {
                output.WriteLine($"{programName} {Version}");
                return ExitCodes.Ok;
            }
            // Inside the try, so a UsageException thrown by the verb is also reported as a usage
            // error.
            return parsed.Verb.Run(parsed.Arguments, output, error);
        }
        catch (UsageException e)
        {
            error.WriteLine($"{programName}: {e.Message}");
            error.WriteLine($"Try '{programName} --help'.");
            return ExitCodes.Usage;
        }
    }

    private static string ReadVersion()
    {
        var assembly = typeof(CommandLineApp).Assembly;
        // For example, "1.2.0+abc" becomes "1.2.0"; without the attribute, the first three parts
        // of the assembly version serve.
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        // The SDK appends "+<commit>" to the informational version; the player needs the number only.
        return informational?.Split('+')[0] ?? assembly.GetName().Version?.ToString(3) ?? "unknown";
    }
}
