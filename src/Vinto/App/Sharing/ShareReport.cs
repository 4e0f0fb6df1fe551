using Vinto.Core.Localization;
using Vinto.Engine;

namespace Vinto.App.Sharing;

/// <summary>
/// What the player is told after sharing: a key of the language tables and, where a picture was saved, the folder it
/// went to as its {0}; and whether the message is on the clipboard.
/// </summary>
public sealed record ShareReport(string Key, string? Folder = null, bool Copied = false)
{
    public const string NotSaved = "The picture could not be saved";
    public const string Saved = "Saved in {0}";
    public const string MessageCopied = "Message copied";
    /// <summary>The caption of the button beside the report that opens the folder.</summary>
    public const string OpenFolder = "Open folder";

    /// <summary>The longest folder shown whole; a longer one loses its middle, never its last part.</summary>
    public const int ShownPathLength = 24;

    /// <summary>
    /// Shows the report on the label and the clipboard's line on the other, in the current language, the folder
    /// named from <paramref name="home"/>; both follow later language changes.
    /// </summary>
    public void ShowOn(Text label, Text? copiedLabel, string? home)
    {
        if (Folder is null) label.LocalizedAs(Key);
        else label.LocalizedAs(Key, FolderShown(Folder, home));
        if (copiedLabel is null) return;
        copiedLabel.GameObject.SetActive(Copied);
        copiedLabel.LocalizedAs(MessageCopied);
    }

    /// <summary>
    /// The folder as a file manager names it: under the home folder, its way from there ("Pictures/Vinto");
    /// elsewhere its full path, shortened in the middle when long.
    /// </summary>
    public static string FolderShown(string folder, string? home)
    {
        folder = Path.TrimEndingDirectorySeparator(folder);
        if (!string.IsNullOrEmpty(home))
        {
            var relative = Path.GetRelativePath(home, folder);
            var outside = relative == ".." || relative.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal) || Path.IsPathRooted(relative);
            if (!outside && relative != ".") return ShortenMiddle(relative, ShownPathLength);
        }
        return ShortenMiddle(folder, ShownPathLength);
    }

    /// <summary>
    /// The path in at most <paramref name="length"/> characters: the start, "…", and the last part whole (a last
    /// part longer than that is shown whole anyway).
    /// </summary>
    public static string ShortenMiddle(string path, int length)
    {
        if (path.Length <= length) return path;
        var name = Path.GetFileName(path);
        var tail = Path.DirectorySeparatorChar + name;
        var head = length - tail.Length - 1;
        return head <= 0 ? name : path[..head] + "…" + tail;
    }
}
