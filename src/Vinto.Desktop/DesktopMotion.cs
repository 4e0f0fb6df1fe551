using System.Diagnostics;

namespace Vinto.Desktop;

/// <summary>
/// The desktop's reduced-motion preference, where one can be read: GTK_ENABLE_ANIMATIONS when it is set, otherwise
/// GNOME's org.gnome.desktop.interface enable-animations through gsettings, started directly (no shell) and given a
/// second. Anything else (no GNOME, no gsettings, another desktop) says nothing.
/// </summary>
internal static class DesktopMotion
{
    public const string GtkVariable = "GTK_ENABLE_ANIMATIONS";
    private static readonly TimeSpan GsettingsTimeout = TimeSpan.FromSeconds(1);

    /// <summary>True when the desktop has animations off, false when on, null when it does not say.</summary>
    public static bool? PrefersReduced() =>
        FromGtkVariable(Environment.GetEnvironmentVariable(GtkVariable)) ?? (OperatingSystem.IsLinux() ? FromGsettings(RunGsettings()) : null);

    /// <summary>GTK's switch: 0, false, no or off turn animations off; 1, true, yes or on keep them.</summary>
    public static bool? FromGtkVariable(string? value) => value?.Trim().ToLowerInvariant() switch
    {
        "0" or "false" or "no" or "off" => true,
        "1" or "true" or "yes" or "on" => false,
        _ => null,
    };

    /// <summary>What gsettings prints for the boolean key: "false" means animations are off.</summary>
    public static bool? FromGsettings(string? output) => output?.Trim() switch
    {
        "false" => true,
        "true" => false,
        _ => null,
    };

    private static string? RunGsettings()
    {
        var start = new ProcessStartInfo("gsettings")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            CreateNoWindow = true,
        };
        foreach (var argument in new[] { "get", "org.gnome.desktop.interface", "enable-animations" })
            start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            process.StandardInput.Close();
            // Its answer is one short line, which the pipe holds until it is read.
            if (!process.WaitForExit(GsettingsTimeout))
            {
                process.Kill(entireProcessTree: true);
                return null;
            }
            return process.ExitCode == 0 ? process.StandardOutput.ReadToEnd() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // No gsettings on this desktop.
            return null;
        }
    }
}
