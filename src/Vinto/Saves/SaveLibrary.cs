namespace Vinto.Saves;

/// <summary>The game's code library as saved-game streams name it.</summary>
public static class SaveLibrary
{
    /// <summary>The library-name form of the stream: version 0.0.0.0, neutral culture, no public key token.</summary>
    public static string FullName(string simpleName) =>
        $"{simpleName}, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// Why a simple name cannot be written, or null when it can. The name goes into assembly-qualified type names,
    /// so separators such as commas or brackets would make the stream mean something else.
    /// </summary>
    public static string? Problem(string? simpleName)
    {
        if (string.IsNullOrEmpty(simpleName)) return "the library name is empty";
        if (simpleName.Length > SaveLimits.MaxLibraryNameLength)
            return $"the library name is longer than {SaveLimits.MaxLibraryNameLength} characters";
        foreach (var c in simpleName)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-'))
                return $"the library name \"{simpleName}\" may hold only letters, digits, '.', '_' and '-'";
        return null;
    }
}
