namespace Vinto.Tests.EndToEnd;

/// <summary>One copy of the game per data folder: a second start on the same folder says so and leaves the first alone.</summary>
public sealed class SecondCopyTests
{
    [Fact]
    public void A_second_copy_on_the_same_data_folder_exits_with_its_own_code_and_the_first_plays_on()
    {
        using var desktop = new DesktopSession();
        desktop.Launch(seed: 5);
        var firstLines = desktop.Game.LogText().Split('\n').Length;

        using var second = GameProcess.Start(null, desktop.DataDirectory, "--data-dir", desktop.DataDirectory, "--mode", "classic");
        Assert.Equal(3, second.WaitForExit(GameProcess.ExitTimeout));
        Assert.Contains("already running with the data folder", second.Output);
        Assert.Contains($"process {desktop.Game.Id}", second.Output);

        // Both copies appended to the one log: the first one's lines are all still there, then the refusal.
        var log = desktop.Game.LogText();
        Assert.True(log.Split('\n').Length > firstLines, log);
        Assert.Contains("Loop started", log);
        Assert.Contains("WARNING Vinto is already running", log);
        Assert.False(desktop.Game.HasExited, desktop.Game.Describe());
        Assert.Equal(0, desktop.Close());

        // The lock went with the first copy: a new start gets it.
        desktop.Launch(seed: 5);
        Assert.Equal(0, desktop.Close());
    }

    [Fact]
    public void A_killed_copy_leaves_no_lock_behind_and_read_only_verbs_need_none()
    {
        using var desktop = new DesktopSession();
        desktop.Launch(seed: 6);
        var save = Path.Combine(desktop.DataDirectory, "x.save");
        File.WriteAllBytes(save, [1, 2, 3]);
        using (var inspect = GameProcess.Start(null, desktop.DataDirectory, "save", "inspect", save))
            Assert.Contains("is not a saved game", inspect.WaitForExit(GameProcess.ExitTimeout) == 1 ? inspect.Output : inspect.Describe());

        System.Diagnostics.Process.GetProcessById(desktop.Game.Id).Kill();
        desktop.Game.WaitForExit(GameProcess.ExitTimeout);
        // What a write cut short by the kill leaves goes with the next start, which holds the folder alone.
        var left = Path.Combine(desktop.DataDirectory, $".gamesave.save.{desktop.Game.Id}.tmp");
        File.WriteAllBytes(left, [0]);
        desktop.Launch(seed: 6);
        Assert.False(File.Exists(left), "the temporary file of the killed copy is still there");
        Assert.Equal(0, desktop.Close());
    }

    [Fact]
    public void A_copy_whose_data_folder_is_its_own_but_whose_config_folder_is_held_is_refused_too()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return;
        using var root = new Vinto.Tests.Engine.TempFolder();
        var shared = Directory.CreateDirectory(Path.Combine(root.Path, "config", "vinto")).FullName;
        // This test holds the shared config folder as a running copy would.
        Assert.Equal(Vinto.Desktop.DataFolderLock.Outcome.Taken, Vinto.Desktop.DataFolderLock.TryTake(shared, out var running, out _));
        using (running)
        {
            var environment = new Dictionary<string, string>
            {
                ["XDG_CONFIG_HOME"] = Path.Combine(root.Path, "config"),
                ["XDG_DATA_HOME"] = Path.Combine(root.Path, "data-of-the-second"),
                ["XDG_STATE_HOME"] = Path.Combine(root.Path, "state-of-the-second"),
            };
            using var second = GameProcess.Start(null, root.Path, environment, "--mode", "classic");
            Assert.Equal(3, second.WaitForExit(GameProcess.ExitTimeout));
            Assert.Contains($"already running with the config folder {shared} (process {Environment.ProcessId})", second.Output);
            Assert.False(File.Exists(Path.Combine(root.Path, "data-of-the-second", "vinto", "gamesave.save")));
        }
    }
}
