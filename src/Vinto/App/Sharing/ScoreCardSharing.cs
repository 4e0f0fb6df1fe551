using System.Globalization;
using Vinto.Engine;

namespace Vinto.App.Sharing;

/// <summary>
/// Shares the score card the desktop way: a picture of it is saved as a PNG in the player's pictures folder and the
/// message goes to the desktop's clipboard. Returns what the player is told, as a key of the language tables.
/// </summary>
public static class ScoreCardSharing
{
    /// <summary>
    /// The share message, ending with the share link when the settings name a real one: with none (the game has no
    /// web site), or the dead default older settings files carry, it ends at the hashtag.
    /// </summary>
    public static string Message(string shareLink)
    {
        const string message = "Beat my score! #vintogame";
        var link = shareLink.Trim();
        var usable = Uri.TryCreate(link, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" && !Shell.ShellLinks.IsReserved(address);
        return usable ? message + " " + link : message;
    }

    /// <summary>Saves a picture of the card over the area and copies the message; the report says where it went.</summary>
    public static ShareReport Share(GameHost host, GameObject card, RectF area, string pictureName, string message)
    {
        var picture = CardPicture.Draw(host, card, area);
        var folder = SharePlace.Of(host).Folder;
        string path;
        try
        {
            path = FreePath(folder, PictureFileName(pictureName, Splash.ShellServices.Of(host).Clock.GetLocalNow()));
            AtomicFile.WriteAllBytes(path, PngWriter.Encode(picture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.Log.Error($"Share: the picture could not be saved ({e.Message})");
            return new ShareReport(ShareReport.NotSaved);
        }
        host.Log.Info($"Share: picture saved to {path} ({picture.Width}x{picture.Height})");
        var copied = CopyToClipboard(message, host);
        return new ShareReport(ShareReport.Saved, folder, copied);
    }

    /// <summary>Shows the folder the pictures are saved in, when there is one yet and a file manager to show it.</summary>
    public static void OpenFolder(GameHost host)
    {
        var folder = SharePlace.Of(host).Folder;
        if (!Directory.Exists(folder))
        {
            host.Log.Warning($"Share: the folder {folder} does not exist; nothing to open");
            return;
        }
        if (host.FolderOpener is not { } open)
        {
            host.Log.Info($"Share: no file manager to open {folder} in");
            return;
        }
        open(folder);
    }

    /// <summary>The picture's file name: the name and the local date and minute, "vinto-score-2026-12-25-1530.png".</summary>
    public static string PictureFileName(string pictureName, DateTimeOffset now) =>
        $"{pictureName}-{now.ToString("yyyy-MM-dd-HHmm", CultureInfo.InvariantCulture)}.png";

    /// <summary>The path in the folder, with "-2", "-3" … before the extension when a picture of that minute exists.</summary>
    private static string FreePath(string folder, string fileName)
    {
        var path = Path.Combine(folder, fileName);
        var stem = Path.GetFileNameWithoutExtension(fileName);
        for (var n = 2; File.Exists(path); n++)
            path = Path.Combine(folder, $"{stem}-{n}.png");
        return path;
    }

    /// <summary>The XDG pictures folder, else ~/Pictures, else the temporary folder.</summary>
    public static string PicturesFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return xdg;
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        if (!string.IsNullOrEmpty(pictures)) return pictures;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) ? Path.GetTempPath() : Path.Combine(home, "Pictures");
    }

    private static bool CopyToClipboard(string text, GameHost host)
    {
        if (host.Clipboard?.SetText(text) == true) return true;
        host.Log.Info("Share: there is no clipboard; the message was not copied");
        return false;
    }
}
