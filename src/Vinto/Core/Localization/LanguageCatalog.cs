using System.Reflection;

namespace Vinto.Core.Localization;

/// <summary>
/// The language tables that ship with the game as resource files, read once per process and kept in their fixed
/// order. A resource that cannot be read is left out and its problem kept for the log.
/// </summary>
public sealed class LanguageCatalog
{
    public const string ResourcePrefix = "Vinto.Localization.";
    public const string DefaultLanguageCode = "en";

    private static readonly Lazy<LanguageCatalog> Shipped = new(() => Load(typeof(LanguageCatalog).Assembly));

    public LanguageCatalog(IEnumerable<LanguageTable> tables, IReadOnlyList<string> problems)
    {
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var kept = new List<LanguageTable>();
        var all = new List<string>(problems);
        foreach (var table in tables.OrderBy(t => t.Order).ThenBy(t => t.Language.Code, StringComparer.Ordinal))
        {
            if (seen.Add(table.Language.Code)) kept.Add(table);
            else all.Add($"language \"{table.Language.Code}\" is given twice; the first is used");
        }
        Tables = kept;
        Problems = all;
    }

    /// <summary>The tables built into the game.</summary>
    public static LanguageCatalog Instance => Shipped.Value;

    public IReadOnlyList<LanguageTable> Tables { get; }
    public IReadOnlyList<string> Problems { get; }
    public IReadOnlyList<LanguageEntry> Languages => [.. Tables.Select(t => t.Language)];

    public LanguageTable? Find(string? code) =>
        string.IsNullOrWhiteSpace(code) ? null : Tables.FirstOrDefault(t => string.Equals(t.Language.Code, code.Trim(), StringComparison.OrdinalIgnoreCase));

    /// <summary>Every text of every table, and the languages' own names: what the font has to draw.</summary>
    public IEnumerable<string> AllTexts() =>
        Tables.SelectMany(t => t.Texts.Values.Prepend(t.Language.NativeName));

    /// <summary>The default language's table: English, or the first one there is.</summary>
    public LanguageTable? Default => Find(DefaultLanguageCode) ?? Tables.FirstOrDefault();

    public static LanguageCatalog Load(Assembly assembly)
    {
        var tables = new List<LanguageTable>();
        var problems = new List<string>();
        foreach (var name in assembly.GetManifestResourceNames().Where(n => n.StartsWith(ResourcePrefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal))
        {
            try
            {
                using var stream = assembly.GetManifestResourceStream(name) ?? throw new InvalidDataException("the resource cannot be opened");
                if (stream.Length > LanguageFile.MaxBytes) throw new InvalidDataException($"the file is larger than {LanguageFile.MaxBytes} bytes");
                using var memory = new MemoryStream();
                stream.CopyTo(memory);
                tables.Add(LanguageFile.Parse(memory.ToArray()));
            }
            catch (InvalidDataException e)
            {
                problems.Add($"{name[ResourcePrefix.Length..]}: {e.Message}");
            }
        }
        if (tables.Count == 0) problems.Add("no language file could be read; the texts show their keys");
        return new LanguageCatalog(tables, problems);
    }
}
