using System.Text;

namespace Vinto.Services.Notifications;

/// <summary>Values written in GVariant text form, as gdbus parses its arguments.</summary>
public static class GVariantText
{
    /// <summary>A quoted string: backslashes and quotes are escaped, line breaks written as \n, other control characters dropped.</summary>
    public static string String(string value)
    {
        var quoted = new StringBuilder("'", value.Length + 2);
        foreach (var c in value)
        {
            switch (c)
            {
                case '\\': quoted.Append(@"\\"); break;
                case '\'': quoted.Append(@"\'"); break;
                case '\n': quoted.Append(@"\n"); break;
                default:
                    if (!char.IsControl(c)) quoted.Append(c);
                    break;
            }
        }
        return quoted.Append('\'').ToString();
    }
}
