/*
 * Builds a verb's help as one string: title, usage and summary, then the command list if there is
 * more than one verb, then the options in an aligned column.
 */
using System.Text;

namespace Vinto.Desktop.CommandLine;

internal static class HelpText
{
    public static string For(IVerb verb, IReadOnlyList<IVerb> verbs, string title)
    {
        var text = new StringBuilder();
        text.AppendLine(title).AppendLine();
        text.AppendLine($"Usage: {verb.Usage}").AppendLine();
        text.AppendLine(verb.Summary).AppendLine();
        if (verbs.Count > 1)
        {
            text.AppendLine("Commands:");
            foreach (var v in verbs)
                text.AppendLine($"  {v.Name,-16} {v.Summary}");
            text.AppendLine();
        }
        text.AppendLine("Options:");
        var options = verb.Options.Append(CommandLineParser.Help).Append(CommandLineParser.Version).ToList();
        // Max would throw on an empty list, but help and version were just appended, so even a
        // verb without options is fine.
        var width = options.Max(o => o.Syntax.Length) + 2;
        foreach (var option in options)
            text.AppendLine($"  {option.Syntax.PadRight(width)}{option.Help}");
        return text.ToString();
    }
}
