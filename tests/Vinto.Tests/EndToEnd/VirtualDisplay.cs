using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Vinto.Tests.EndToEnd;

/// <summary>
/// A private X server (Xvfb) for one test: the game and xdotool talk only to it, so the test neither depends on the
/// size and depth of whatever display the test command has nor moves a developer's real mouse. Its screen is kept
/// in a file (-fbdir) that the test reads to see what the window shows.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 1440;
    private const int SigTerm = 15;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);
    private readonly Process _server;
    private readonly string _folder;

    private VirtualDisplay(Process server, string folder, string name)
    {
        _server = server;
        _folder = folder;
        Name = name;
    }

    /// <summary>The DISPLAY value, e.g. ":12".</summary>
    public string Name { get; }

    /// <summary>
    /// Starts a server on a display number of its own, picked at random from a range that desktops and xvfb-run do
    /// not use; a number that turns out to be taken is given up for another one.
    /// </summary>
    public static VirtualDisplay Start()
    {
        var problems = new List<string>();
        for (var attempt = 0; attempt < 8; attempt++)
        {
            var number = Random.Shared.Next(300, 3000);
            if (File.Exists($"/tmp/.X{number}-lock")) continue;
            var folder = Directory.CreateTempSubdirectory("vinto-xvfb-").FullName;
            if (TryStart(number, folder, out var server, out var problem))
                return new VirtualDisplay(server, folder, ":" + number.ToString(CultureInfo.InvariantCulture));
            problems.Add($":{number}: {problem}");
            TryDelete(folder);
        }
        throw new InvalidOperationException($"no virtual display could be started:\n{string.Join('\n', problems)}");
    }

    private static bool TryStart(int number, string folder, [NotNullWhen(true)] out Process? server, out string problem)
    {
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // With -displayfd the server writes its number to standard output once it accepts connections; -noreset
        // keeps it from resetting (and refusing connections for a moment) each time the last of its clients leaves.
        foreach (var arg in new[] { $":{number}", "-displayfd", "1", "-noreset", "-screen", "0", $"{ScreenWidth}x{ScreenHeight}x24", "-fbdir", folder, "-nolisten", "tcp" })
            start.ArgumentList.Add(arg);
        try
        {
            server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb could not be started");
        }
        catch (Win32Exception e)
        {
            throw new InvalidOperationException($"the end-to-end tests need Xvfb and xdotool (Debian: apt-get install xvfb xdotool; scripts/test.sh installs them): {e.Message}", e);
        }
        var error = server.StandardError.ReadToEndAsync();
        var line = server.StandardOutput.ReadLineAsync();
        if (line.Wait(StartTimeout) && line.Result?.Trim() == number.ToString(CultureInfo.InvariantCulture))
        {
            problem = "";
            return true;
        }
        Stop(server);
        problem = error.Wait(TimeSpan.FromSeconds(5)) ? error.Result.Trim() : $"no answer within {StartTimeout.TotalSeconds} s";
        server.Dispose();
        server = null;
        return false;
    }

    /// <summary>The screen as it is now.</summary>
    public XwdImage Capture() => XwdImage.Read(Path.Combine(_folder, "Xvfb_screen0"));

    public void Dispose()
    {
        Stop(_server);
        _server.Dispose();
        TryDelete(_folder);
    }

    /// <summary>Ends the server with SIGTERM, so that it removes its lock file and socket, and kills it if it lingers.</summary>
    private static void Stop(Process server)
    {
        try
        {
            if (server.HasExited) return;
            if (Signal(server.Id, SigTerm) == 0 && server.WaitForExit(TimeSpan.FromSeconds(5))) return;
            server.Kill(entireProcessTree: true);
            server.WaitForExit(TimeSpan.FromSeconds(10));
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's clean-up of temporary files.
        }
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Signal(int pid, int signal);
}
