using System.Diagnostics;
using Vinto.Tests.EndToEnd;

namespace Vinto.Tests.Desktop;

/// <summary>What scripts/run.sh tells the player on a machine without a display, read from its own functions.</summary>
public sealed class RunScriptTests
{
    /// <summary>The line the script prints before it starts the game with these arguments, or "" for none.</summary>
    private static string Told(string? display, params string[] args)
    {
        var info = new ProcessStartInfo("bash")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            WorkingDirectory = DesktopBuild.RepositoryRoot(),
        };
        foreach (var item in (string[])["-c", "source scripts/lib/setup.sh && vinto_tell_virtual_display \"$@\"", "run.sh", .. args])
            info.ArgumentList.Add(item);
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (display is not null) info.Environment["DISPLAY"] = display;
        using var bash = Process.Start(info)!;
        var error = bash.StandardError.ReadToEndAsync();
        bash.StandardOutput.ReadToEnd();
        Assert.True(bash.WaitForExit(TimeSpan.FromSeconds(30)), "the script did not end");
        Assert.Equal(0, bash.ExitCode);
        return error.Result.Trim();
    }

    [Fact]
    public void Without_a_display_the_game_says_its_window_is_on_a_virtual_display_and_how_to_end_it()
    {
        if (!OperatingSystem.IsLinux()) return;
        foreach (var args in new[] { Array.Empty<string>(), ["--mode", "time"], ["replay", "classic-last.json"] })
        {
            var line = Told(null, args);
            Assert.Contains("virtual display", line, StringComparison.Ordinal);
            Assert.Contains("Ctrl+C ends the game", line, StringComparison.Ordinal);
            Assert.DoesNotContain('\n', line);
        }
        Assert.Equal("", Told(":0"));
        Assert.Equal("", Told(null, "save", "inspect", "gamesave.save"));
        Assert.Equal("", Told(null, "replay", "classic-last.json", "--headless"));
    }
}
