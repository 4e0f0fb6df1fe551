using Vinto.Engine;
using System.ComponentModel;
using System.Diagnostics;

namespace Vinto.Services.Notifications;

/// <summary>
/// Shows notifications through the freedesktop notification service on the D-Bus session bus, by running
/// notify-send or, without it, gdbus. The tool is started directly with an argument list (never through a shell)
/// and is stopped when it does not finish within <see cref="Timeout"/>.
/// </summary>
public sealed class FreedesktopNotifier : IDesktopNotifier
{
    public const string AppName = "Vinto";
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    private readonly string _tool;
    private readonly Func<LocalNotification, IReadOnlyList<string>> _arguments;

    private FreedesktopNotifier(string tool, Func<LocalNotification, IReadOnlyList<string>> arguments)
    {
        _tool = tool;
        _arguments = arguments;
    }

    /// <summary>The notifier of this session, or null with the reason when the session has none.</summary>
    public static FreedesktopNotifier? Detect(bool enabled, out string reason)
    {
        reason = "";
        if (!enabled) reason = "turned off in the settings";
        else if (!OperatingSystem.IsLinux()) reason = "used on Linux only";
        else if (!HasSessionBus()) reason = "no D-Bus session";
        else if (ToolPath.Find("notify-send") is { } notifySend) return new FreedesktopNotifier(notifySend, NotifySendArguments);
        else if (ToolPath.Find("gdbus") is { } gdbus) return new FreedesktopNotifier(gdbus, GdbusArguments);
        else reason = "neither notify-send nor gdbus is installed";
        return null;
    }

    public async Task<string?> ShowAsync(LocalNotification notification)
    {
        var start = new ProcessStartInfo(_tool)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        foreach (var argument in _arguments(notification)) start.ArgumentList.Add(argument);
        var name = Path.GetFileName(_tool);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return $"{name} did not start";
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            using var timeout = new CancellationTokenSource(Timeout);
            try
            {
                await process.WaitForExitAsync(timeout.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                process.Kill(entireProcessTree: true);
                return $"{name} did not finish within {Timeout.TotalSeconds:0} s";
            }
            await Task.WhenAll(output, errors).ConfigureAwait(false);
            return process.ExitCode == 0 ? null : $"{name} exited with {process.ExitCode}: {FirstLine(errors.ResultOfCompleted())}";
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return $"{name} could not be run ({e.Message})";
        }
    }

    public static IReadOnlyList<string> NotifySendArguments(LocalNotification n)
    {
        List<string> arguments = ["--app-name=" + AppName, "--urgency=normal"];
        if (n.Silent) arguments.Add("--hint=boolean:suppress-sound:true");
        arguments.AddRange(["--", n.Title, n.Text]);
        return arguments;
    }

    public static IReadOnlyList<string> GdbusArguments(LocalNotification n) =>
    [
        "call", "--session", "--timeout", ((int)Timeout.TotalSeconds).ToString(System.Globalization.CultureInfo.InvariantCulture),
        "--dest", "org.freedesktop.Notifications", "--object-path", "/org/freedesktop/Notifications",
        "--method", "org.freedesktop.Notifications.Notify",
        GVariantText.String(AppName), "uint32 0", GVariantText.String(""), GVariantText.String(n.Title), GVariantText.String(n.Text),
        "@as []", n.Silent ? "@a{sv} {'suppress-sound': <true>}" : "@a{sv} {}", "int32 -1",
    ];

    private static bool HasSessionBus()
    {
        if (!string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrWhiteSpace(runtime) && Path.IsPathRooted(runtime) && File.Exists(Path.Combine(runtime, "bus"));
    }

    private static string FirstLine(string text)
    {
        var line = text.Split('\n', 2)[0].Trim();
        return line.Length > 160 ? line[..160] : line;
    }
}
