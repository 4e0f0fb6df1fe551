
namespace Vinto.Core.Localization;

/// <summary>A supported language: the code kept in "selectedLanguageCode", its name in itself, and how the log shows it.</summary>
public sealed record LanguageEntry(string Code, string NativeName, string EnglishName)
{
    /// <summary>The form the log uses, e.g. "German (de)".</summary>
    public string DisplayName => $"{EnglishName} ({Code})";

    public override string ToString() => DisplayName;
}
