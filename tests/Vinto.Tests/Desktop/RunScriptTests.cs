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
        // After bash -c and its script, the next argument becomes $0, so run.sh fills that place
        // and the game's arguments begin at $1, where "$@" picks them up.
        foreach (var item in (string[])["-c", "source scripts/lib/setup.sh && vinto_tell_virtual_display \"$@\"", "run.sh", .. args])
            info.ArgumentList.Add(item);
        // Both variables are cleared so that the answer does not depend on the display of the
        // machine running the tests.
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (display is not null) info.Environment["DISPLAY"] = display;
        using var bash = Process.Start(info)!;
        // Reading the error stream starts before the output is drained; otherwise bash could block
        // on a full pipe while the test waits on the other one.
        var error = bash.StandardError.ReadToEndAsync();
        bash.StandardOutput.ReadToEnd();
        Assert.True(bash.WaitForExit(TimeSpan.FromSeconds(30)), "the script did not end");
        Assert.Equal(0, bash.ExitCode);
        return error.Result.Trim();
    }

    /// <summary>
    /// A stand-in for the game that answers Ctrl+C as the game does, by still drawing (here: asking its display for
    /// its size) before it ends.
    /// </summary>
    private const string StandIn = """
        #!/usr/bin/env bash
        trap 'xdotool getdisplaygeometry > "$OUT/after" 2>&1; echo $? > "$OUT/code"; exit 0' INT
        echo "$DISPLAY" > "$OUT/display"
        xdotool getdisplaygeometry > "$OUT/before"
        while true; do sleep 0.1; done
        """;

    /// <summary>
    /// The text of a failed assertion is built even when the assertion passes, so a missing file
    /// must give "" and not throw.
    /// </summary>
    private static string Errors(string folder) => File.Exists(Path.Combine(folder, "errors")) ? File.ReadAllText(Path.Combine(folder, "errors")) : "";

    [Fact]
    public void A_Ctrl_C_reaches_the_game_while_its_virtual_display_stays_until_the_game_has_ended()
    {
        if (!OperatingSystem.IsLinux()) return;
        var folder = Directory.CreateTempSubdirectory("vinto-run-script-").FullName;
        try
        {
            var game = Path.Combine(folder, "game.sh");
            // Source files with Windows line ends would put carriage returns into the script and
            // break its first line.
            File.WriteAllText(game, StandIn.Replace("\r", "", StringComparison.Ordinal));
            File.SetUnixFileMode(game, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            // A session of its own, as a terminal gives the command it runs: Ctrl+C goes to the whole group.
            var info = new ProcessStartInfo("setsid") { WorkingDirectory = DesktopBuild.RepositoryRoot() };
            foreach (var item in (string[])["bash", "-c", "source scripts/lib/setup.sh && vinto_with_game_display \"$@\" 2>\"$OUT/errors\"", "run.sh", game])
                info.ArgumentList.Add(item);
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
            info.Environment["OUT"] = folder;
            using var run = Process.Start(info)!;
            var before = Path.Combine(folder, "before");
            var started = SpinWait.SpinUntil(() => File.Exists(before) && new FileInfo(before).Length > 0 || run.HasExited, TimeSpan.FromSeconds(30));
            Assert.True(started && !run.HasExited, $"the stand-in did not start on a virtual display: {Errors(folder)}");

            // A negative number addresses the whole process group, and the -- keeps kill from
            // reading it as an option.
            using (var interrupt = Process.Start("kill", ["-INT", "--", $"-{run.Id}"])) interrupt.WaitForExit();

            Assert.True(run.WaitForExit(TimeSpan.FromSeconds(30)), "the script did not end after Ctrl+C");
            // The exit code of the display query made inside the trap: 0 means the display still
            // answered after the interrupt.
            Assert.Equal("0", File.ReadAllText(Path.Combine(folder, "code")).Trim());
            Assert.Equal(File.ReadAllText(before), File.ReadAllText(Path.Combine(folder, "after")));
            // A display of :99 gives /tmp/.X11-unix/X99. The socket may go a little after the
            // script ends, hence the wait.
            var socket = "/tmp/.X11-unix/X" + File.ReadAllText(Path.Combine(folder, "display")).Trim().TrimStart(':');
            Assert.True(SpinWait.SpinUntil(() => !File.Exists(socket), TimeSpan.FromSeconds(10)), "the virtual display outlived the game");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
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
            // Told has trimmed the final line end, so a line break left here would mean a second
            // line.
            Assert.DoesNotContain('\n', line);
        }
        // Silence is expected when a display exists, and for commands that open no window: save
        // inspect and a headless replay.
        Assert.Equal("", Told(":0"));
        Assert.Equal("", Told(null, "save", "inspect", "gamesave.save"));
        Assert.Equal("", Told(null, "replay", "classic-last.json", "--headless"));
    }
}
