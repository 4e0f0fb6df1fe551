using Vinto.Engine;

namespace Vinto.App.Sharing;

/// <summary>Where a host's shared pictures go: "Vinto" in the player's pictures folder unless the host puts them elsewhere (the gallery, a test).</summary>
public sealed class SharePlace
{
    public static SharePlace Of(GameHost host) => host.Services.GetOrAdd(() => new SharePlace());

    public string Folder { get; set; } = Path.Combine(ScoreCardSharing.PicturesFolder(), "Vinto");

    /// <summary>The player's home folder, from which the report names the folder; null when there is none.</summary>
    public string? Home { get; set; } = HomeFolder();

    private static string? HomeFolder()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) ? Environment.GetEnvironmentVariable("HOME") : home;
    }
}
