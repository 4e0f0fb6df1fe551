using System.ComponentModel;
using System.Diagnostics;
using Vinto.Engine;

namespace Vinto.Desktop;

/// <summary>
/// Opens web addresses in the player's browser and the game's folders in the file manager. Only http and https
/// addresses and existing folders named by a full path are opened, each handed over as one argument, never through
/// a shell.
/// </summary>
internal static class UrlLauncher
{
    public static void Open(string url, Log log)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Warning($"Not opening '{url}': only http and https addresses are opened");
            return;
        }
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        if (!OperatingSystem.IsWindows())
            start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            log.Info($"Opened {uri.AbsoluteUri}");
        }
        catch (Win32Exception e)
        {
            log.Warning($"Could not open {uri.AbsoluteUri}: {e.Message}");
        }
    }

    public static void OpenFolder(string folder, Log log)
    {
        if (!Path.IsPathFullyQualified(folder) || !Directory.Exists(folder))
        {
            log.Warning($"Not opening '{folder}': it is not a folder");
            return;
        }
        var program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(folder);
        try
        {
            using var process = Process.Start(start);
            log.Info($"Opened the folder {folder}");
        }
        catch (Win32Exception e)
        {
            log.Warning($"Could not open the folder {folder}: {e.Message}");
        }
    }
}
