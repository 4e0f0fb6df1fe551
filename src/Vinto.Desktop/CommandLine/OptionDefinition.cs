namespace Vinto.Desktop.CommandLine;

/// <summary>An option of a verb: "--name" alone (a flag) or "--name VALUE".</summary>
internal sealed record OptionDefinition(string Name, string? ValueName, string Help)
{
    public bool TakesValue => ValueName is not null;

    public string Syntax => TakesValue ? $"--{Name} {ValueName}" : $"--{Name}";
}
