using System.Globalization;

namespace Vinto.Core.Localization;

/// <summary>
/// The desktop's language as a two-letter code. On Linux and macOS the locale variables decide, in the order the C
/// library reads them for messages (LANGUAGE's first entry, LC_ALL, LC_MESSAGES, LANG; "C" and "POSIX" name no
/// language); elsewhere, or when none is set, the user interface culture of the process.
/// </summary>
public static class DeviceLanguage
{
    private static readonly string[] Variables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    public static string Detect() =>
        OperatingSystem.IsWindows() ? FromCulture(CultureInfo.CurrentUICulture) : FromEnvironment(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture);

    public static string FromEnvironment(Func<string, string?> variable, CultureInfo fallback)
    {
        foreach (var name in Variables)
        {
            var value = variable(name);
            if (string.IsNullOrWhiteSpace(value)) continue;
            if (name == "LANGUAGE") value = value.Split(':', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "";
            if (CodeOfLocale(value) is { } code) return code;
            // A C locale in LC_ALL or LANG means "no language": the culture of the process decides.
            if (name != "LANGUAGE") break;
        }
        return FromCulture(fallback);
    }

    /// <summary>"de_DE.UTF-8@euro" gives "de"; "C", "POSIX" and anything that is not letters give null.</summary>
    public static string? CodeOfLocale(string locale)
    {
        var end = locale.IndexOfAny(['_', '-', '.', '@']);
        var language = (end < 0 ? locale : locale[..end]).Trim();
        if (language.Length is < 2 or > 3 || !language.All(char.IsAsciiLetter)) return null;
        return language.ToLowerInvariant();
    }

    private static string FromCulture(CultureInfo culture) => culture.TwoLetterISOLanguageName.ToLowerInvariant();
}
