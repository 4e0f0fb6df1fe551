using System.Globalization;

namespace Vinto.Desktop.CommandLine;

/// <summary>The options and plain arguments given to a verb, with typed, checked access.</summary>
internal sealed class ParsedArguments(IReadOnlyDictionary<string, string?> options, IReadOnlyList<string> positionals)
{
    public IReadOnlyList<string> Positionals { get; } = positionals;

    public bool Has(string name) => options.ContainsKey(name);

    public string? Value(string name) => options.TryGetValue(name, out var value) ? value : null;

    /// <summary>A whole number within the bounds, or null when the option is absent.</summary>
    public int? Int(string name, int min = int.MinValue, int max = int.MaxValue)
    {
        if (Value(name) is not { } text) return null;
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            throw new UsageException($"--{name} needs a whole number, not '{text}'");
        if (value < min || value > max)
            throw new UsageException(max == int.MaxValue
                ? $"--{name} must be at least {min}, not {value}"
                : $"--{name} must be between {min} and {max}, not {value}");
        return value;
    }

    /// <summary>One of the choices (compared without case), or null when the option is absent.</summary>
    public string? Choice(string name, IReadOnlyList<string> choices)
    {
        if (Value(name) is not { } text) return null;
        return choices.FirstOrDefault(c => string.Equals(c, text, StringComparison.OrdinalIgnoreCase))
            ?? throw new UsageException($"--{name} must be one of {string.Join(", ", choices)}, not '{text}'");
    }

    /// <summary>A size written WIDTHxHEIGHT, each within the bounds, or null when the option is absent.</summary>
    public (int Width, int Height)? Size(string name, int min, int max)
    {
        if (Value(name) is not { } text) return null;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
            throw new UsageException($"--{name} needs a size such as 1600x900, not '{text}'");
        if (width < min || width > max || height < min || height > max)
            throw new UsageException($"--{name}: each side must be between {min} and {max}, not {text}");
        return (width, height);
    }

    /// <summary>A non-empty text, or null when the option is absent.</summary>
    public string? Text(string name)
    {
        if (Value(name) is not { } text) return null;
        return text.Trim().Length > 0 ? text : throw new UsageException($"--{name} needs a value that is not empty");
    }

    public void ExpectNoPositionals()
    {
        if (Positionals.Count > 0)
            throw new UsageException($"unexpected argument '{Positionals[0]}'");
    }
}
