using Vinto.App.Localization;
using Vinto.Engine;

namespace Vinto.App.Sharing;

/// <summary>What the player is told after sharing: a key of the language tables and, where it has one, the picture's path as its {0}.</summary>
public sealed record ShareReport(string Key, string? PicturePath = null)
{
    public const string NothingToShare = "Nothing to share here";
    public const string NotSaved = "The picture could not be saved";
    public const string Saved = "Saved to {0}";
    public const string SavedAndCopied = "Saved to {0}; the message is on the clipboard";

    /// <summary>Shows the report on the label in the current language; it follows later language changes.</summary>
    public void ShowOn(Text label)
    {
        if (PicturePath is null) label.LocalizedAs(Key);
        else label.LocalizedAs(Key, PicturePath);
    }
}
