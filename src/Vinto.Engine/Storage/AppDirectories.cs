/*
 * Works out the config, data and state folders for an app name. Resolve only computes paths,
 * taking a single override folder first and the platform's convention otherwise; Create then makes
 * the folders, so it must run before anything is written to them.
 */
namespace Vinto.Engine;

/// <summary>
/// Where the game keeps its files, by the platform's conventions (XDG on Linux). One folder given by a
/// --data-dir option or the VINTO_HOME variable replaces them all.
/// </summary>
public sealed record AppDirectories(string Config, string Data, string State)
{
    public static AppDirectories Resolve(string appName, string? singleFolder = null)
    {
        // The argument wins over the variable. Only null falls back to it: a blank argument skips
        // the variable and leads to the platform folders.
        singleFolder ??= Environment.GetEnvironmentVariable("VINTO_HOME");
        if (!string.IsNullOrWhiteSpace(singleFolder))
        {
            // Made absolute now, so a later change of working directory does not move the files.
            // The app name is not appended.
            var root = Path.GetFullPath(singleFolder);
            return new AppDirectories(root, root, root);
        }
        if (OperatingSystem.IsWindows())
        {
            var roaming = Folder(Environment.SpecialFolder.ApplicationData);
            var local = Folder(Environment.SpecialFolder.LocalApplicationData);
            return new AppDirectories(Path.Combine(roaming, appName), Path.Combine(local, appName), Path.Combine(local, appName, "Logs"));
        }
        if (OperatingSystem.IsMacOS())
        {
            var support = Path.Combine(Home(), "Library", "Application Support", appName);
            return new AppDirectories(support, support, Path.Combine(Home(), "Library", "Logs", appName));
        }
        return new AppDirectories(
            Path.Combine(Xdg("XDG_CONFIG_HOME", ".config"), appName),
            Path.Combine(Xdg("XDG_DATA_HOME", Path.Combine(".local", "share")), appName),
            Path.Combine(Xdg("XDG_STATE_HOME", Path.Combine(".local", "state")), appName));
    }

    public void Create()
    {
        // Existing folders are left alone, so equal paths or a second call do no harm.
        Directory.CreateDirectory(Config);
        Directory.CreateDirectory(Data);
        Directory.CreateDirectory(State);
    }

    private static string Xdg(string variable, string fallbackUnderHome)
    {
        var value = Environment.GetEnvironmentVariable(variable);
        // A relative value is ignored like an unset one. With home /home/me, an unset
        // XDG_CONFIG_HOME gives /home/me/.config.
        return !string.IsNullOrWhiteSpace(value) && Path.IsPathRooted(value) ? value : Path.Combine(Home(), fallbackUnderHome);
    }

    private static string Home()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Environment.GetEnvironmentVariable("HOME") ?? "";
        // The temp folder is the last resort, so callers never combine paths with an empty home.
        return string.IsNullOrEmpty(home) ? Path.GetTempPath() : home;
    }

    private static string Folder(Environment.SpecialFolder folder)
    {
        var path = Environment.GetFolderPath(folder);
        // An empty result means the system knows no such folder; roaming and local then share one
        // AppData.
        return string.IsNullOrEmpty(path) ? Path.Combine(Home(), "AppData") : path;
    }
}
