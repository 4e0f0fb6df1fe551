namespace Vinto.Desktop.CommandLine;

/// <summary>A command of the program ("play", "save", "replay", "icon"; vinto-sim's "classic" and the others), with its own options.</summary>
internal interface IVerb
{
    string Name { get; }
    /// <summary>The line after "Usage:", e.g. "vinto [play] [options]".</summary>
    string Usage { get; }
    string Summary { get; }
    IReadOnlyList<OptionDefinition> Options { get; }
    /// <summary>Runs the verb and returns the exit code. May throw <see cref="UsageException"/> for bad values.</summary>
    int Run(ParsedArguments arguments, TextWriter output, TextWriter error);
}
