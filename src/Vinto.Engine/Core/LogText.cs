using System.Globalization;
using System.Text;

namespace Vinto.Engine;

/// <summary>
/// Keeps outside text from forging log lines: a player's name, a path or a reply with a line break or a terminal
/// escape code must not start a line of its own or colour the terminal.
/// </summary>
public static class LogText
{
    /// <summary>The value on one line: every control character written as an escape (\n, \r, \t, \e, \uXXXX).</summary>
    public static string Escape(string value)
    {
        if (!NeedsEscape(value, keepLineBreaks: false)) return value;
        var text = new StringBuilder(value.Length + 8);
        foreach (var c in value) Append(text, c);
        return text.ToString();
    }

    /// <summary>
    /// A message as one record of the log: control characters escaped, except the line breaks of a multi-line message
    /// (a stack trace), whose further lines are indented so that none can pass for a line of its own.
    /// </summary>
    public static string Record(string message)
    {
        if (!NeedsEscape(message, keepLineBreaks: true) && !message.Contains('\n', StringComparison.Ordinal)) return message;
        var text = new StringBuilder(message.Length + 16);
        foreach (var c in message)
        {
            if (c == '\n') text.Append("\n    ");
            else Append(text, c);
        }
        return text.ToString();
    }

    private static bool NeedsEscape(string value, bool keepLineBreaks)
    {
        foreach (var c in value)
            if (IsControl(c) && !(keepLineBreaks && c == '\n')) return true;
        return false;
    }

    // Also the Unicode line and paragraph separators, which some viewers break lines at.
    private static bool IsControl(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';

    private static void Append(StringBuilder text, char c)
    {
        if (!IsControl(c))
        {
            text.Append(c);
            return;
        }
        text.Append(c switch
        {
            '\n' => "\\n",
            '\r' => "\\r",
            '\t' => "\\t",
            '\u001b' => "\\e",
            _ => "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture),
        });
    }
}
