/*
 * Picks the action from the exact shape of the positional arguments and returns the SaveTool's
 * result as the exit code. The words are case-sensitive, and a wrong word or count is a usage
 * error. Only encode writes a file, so only its target passes through OutputFile.Check first.
 */
using Vinto.Desktop.CommandLine;
using Vinto.Modes;
using Vinto.Saves;

namespace Vinto.Desktop.Verbs;

/// <summary>The support tool for players' saved games: "save inspect FILE" and "save encode JSON FILE".</summary>
internal sealed class SaveVerb : IVerb
{
    public string Name => "save";
    public string Usage => "vinto save inspect FILE | vinto save encode JSON FILE";
    public string Summary => "Prints a saved game as JSON, or writes a saved game from such JSON.";
    public IReadOnlyList<OptionDefinition> Options { get; } = [];

    private static SaveTool Tool { get; } = new(SaveSchemas.All);

    public int Run(ParsedArguments arguments, TextWriter output, TextWriter error) => arguments.Positionals switch
    {
        ["inspect", var file] => Tool.Inspect(file, output, error),
        ["encode", var json, var file] => Tool.Encode(json, OutputFile.Check(file), output, error),
        _ => throw new UsageException("expected 'save inspect FILE' or 'save encode JSON FILE'"),
    };
}
