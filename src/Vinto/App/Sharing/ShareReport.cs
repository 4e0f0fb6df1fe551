using Vinto.Core.Localization;
using Vinto.Engine;

namespace Vinto.App.Sharing;

/// <summary>What the player is told after sharing: a key of the language tables and, where it has one, the picture's path as its {0}.</summary>
public sealed record ShareReport(string Key, string? PicturePath = null)
{
    public const string NothingToShare = "Nothing to share here";
    public const string NotSaved = "The picture could not be saved";
    public const string Saved = "Saved to {0}";
    public const string SavedAndCopied = "Saved to {0}; the message is on the clipboard";

    /// <summary>The longest path shown whole; a longer one loses the middle of its folder, never its file name.</summary>
    public const int ShownPathLength = 44;

    /// <summary>Shows the report on the label in the current language; it follows later language changes.</summary>
    public void ShowOn(Text label)
    {
        if (PicturePath is null) label.LocalizedAs(Key);
        else label.LocalizedAs(Key, ShortenMiddle(PicturePath, ShownPathLength));
    }

    /// <summary>
    /// The path in at most <paramref name="length"/> characters: the start of the folder, "…", and the file name
    /// whole (a file name longer than that is shown whole anyway).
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
