
namespace Vinto.App.Documents;

/// <summary>What a line of a laid-out document is: a heading, body text, the first or a later line of a list item, or a gap.</summary>
public enum DocumentLineKind { Heading, Body, Bullet, BulletMore, Gap }

public readonly record struct DocumentLine(string Text, DocumentLineKind Kind);

/// <summary>
/// Breaks a document into lines that fit a width. The document's own marks: a line starting with "## " is a
/// heading, one starting with "- " a list item, and an empty line a gap between paragraphs.
/// </summary>
public static class DocumentLayout
{
    public const string HeadingMark = "## ";
    public const string BulletMark = "- ";
    public const string Bullet = "•  ";

    /// <param name="measure">The width of a text at the kind's size.</param>
    /// <param name="width">The width of a body line; list items are indented by <paramref name="indent"/>.</param>
    public static List<DocumentLine> Lay(string text, Func<string, DocumentLineKind, float> measure, float width, float indent)
    {
        var lines = new List<DocumentLine>();
        foreach (var raw in text.Replace("\r", "", StringComparison.Ordinal).Split('\n'))
        {
            var line = raw.TrimEnd();
            if (line.Length == 0)
            {
                if (lines.Count > 0 && lines[^1].Kind != DocumentLineKind.Gap) lines.Add(new DocumentLine("", DocumentLineKind.Gap));
            }
            else if (line.StartsWith(HeadingMark, StringComparison.Ordinal))
            {
                if (lines.Count > 0 && lines[^1].Kind != DocumentLineKind.Gap) lines.Add(new DocumentLine("", DocumentLineKind.Gap));
                Wrap(lines, line[HeadingMark.Length..], DocumentLineKind.Heading, DocumentLineKind.Heading, measure, width);
            }
            else if (line.StartsWith(BulletMark, StringComparison.Ordinal))
            {
                Wrap(lines, line[BulletMark.Length..], DocumentLineKind.Bullet, DocumentLineKind.BulletMore, measure, width - indent);
            }
            else
            {
                Wrap(lines, line, DocumentLineKind.Body, DocumentLineKind.Body, measure, width);
            }
        }
        while (lines.Count > 0 && lines[^1].Kind == DocumentLineKind.Gap) lines.RemoveAt(lines.Count - 1);
        return lines;
    }

    /// <summary>Word-wraps one paragraph; a word longer than the width gets a line of its own.</summary>
    private static void Wrap(List<DocumentLine> lines, string paragraph, DocumentLineKind first, DocumentLineKind more,
        Func<string, DocumentLineKind, float> measure, float width)
    {
        var current = "";
        var kind = first;
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = current.Length == 0 ? word : current + " " + word;
            if (current.Length > 0 && measure(candidate, kind) > width)
            {
                lines.Add(new DocumentLine(current, kind));
                kind = more;
                current = word;
            }
            else
            {
                current = candidate;
            }
        }
        if (current.Length > 0) lines.Add(new DocumentLine(current, kind));
    }
}
