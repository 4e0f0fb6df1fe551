using System.Globalization;
using Vinto.Core.Localization;
using Vinto.Engine;

namespace Vinto.Ui.Type;

/// <summary>
/// The one case style of titles: sentence case. A title written all in capitals ("GOOD STUFF!") is drawn with only
/// its first letter capital, in the casing rules of the language shown; any other title is drawn as it stands.
/// </summary>
public static class TitleCase
{
    public static Text Apply(Text title)
    {
        var host = title.Host;
        title.DrawnForm = text => Sentence(text, Culture(host));
        return title;
    }

    public static string Sentence(string text, CultureInfo culture)
    {
        if (!text.Any(char.IsUpper) || text.Any(char.IsLower)) return text;
        var lower = text.ToLower(culture);
        var first = lower.IndexOf(lower.First(char.IsLetter));
        return lower[..first] + lower[first].ToString().ToUpper(culture) + lower[(first + 1)..];
    }

    private static CultureInfo Culture(GameHost host)
    {
        var code = LocalizationManager.Of(host).CurrentLanguage?.Code;
        try
        {
            return string.IsNullOrEmpty(code) ? CultureInfo.InvariantCulture : CultureInfo.GetCultureInfo(code);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }
}
