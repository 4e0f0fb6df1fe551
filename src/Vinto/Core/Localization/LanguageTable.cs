
namespace Vinto.Core.Localization;

/// <summary>One language's texts by key, as read from its resource file.</summary>
public sealed record LanguageTable(LanguageEntry Language, int Order, IReadOnlyDictionary<string, string> Texts);
