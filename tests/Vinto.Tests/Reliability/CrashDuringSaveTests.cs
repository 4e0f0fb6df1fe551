/*
 * Runs child processes that save or play, kills them, and checks what is left on disk; one further
 * test checks that a pause alone writes everything. The kill tests hand a loop a function that
 * builds the child's start information, and the loop's report supplies the counts and failures the
 * asserts read. The children are this same test assembly started through dotnet, told what to do
 * by environment variables. Tests share no data, because xUnit builds a new instance, and so a new
 * folder name, for each one.
 */
using System.Diagnostics;
using Vinto.Balancing;
using Vinto.Reliability;
using Xunit.Abstractions;

namespace Vinto.Tests.Reliability;

/// <summary>A process killed with SIGKILL while it saves leaves the old record or the new one, never a broken file.</summary>
public sealed class CrashDuringSaveTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// This is only a path; nothing is created here. The pause test creates the folder itself
    /// before it writes into it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vinto-crash-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, which would hide the real failure of a test
        // that stopped before the folder existed.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Fifty_kills_during_saves_always_leave_a_complete_record_old_or_new()
    {
        var loop = new CrashLoop(SaverChild, _folder, seed: 8);

        var report = loop.Run(kills: 50);
        output.WriteLine(report.Summary());

        Assert.True(report.Failures.Count == 0, report.Summary());
        // Old and new records must add up to the number of kills, so a kill that left neither
        // cannot go unnoticed even if no failure was listed.
        Assert.Equal(50, report.OldRecord + report.NewRecord);
        Assert.True(report.Writes >= 50, report.Summary());
        // Names that start with a dot are left out of the comparison; any other extra file beside
        // the record fails the test.
        Assert.Equal(["gamesave.save"], Directory.GetFiles(_folder).Select(Path.GetFileName).Where(n => !n!.StartsWith('.')));
    }

    [Fact]
    public void Everything_the_game_had_is_on_disk_once_it_is_paused_so_a_kill_then_loses_nothing()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "preferences.json"), """{"ints": {"isTutorialShown": 1}}""");
        var game = HeadlessGame.Start(_folder);
        game.DragNextTileTo(0, 0);
        game.Prefs.SetInt("highScore", 321);
        game.Prefs.SetString("selectedLanguageCode", "de");

        game.Host.Pause(true);

        // A second store built from the file sees what was written, whereas game.Prefs could
        // answer from memory.
        var disk = new Vinto.Engine.PreferenceStore(Path.Combine(_folder, "preferences.json"));
        Assert.Equal((321, "de"), (disk.GetInt("highScore"), disk.GetString("selectedLanguageCode")));
        Assert.True(Vinto.Saves.SavedGameFiles.TryRead<Vinto.Modes.Classic.Save>(game.SavePath, "Vinto", game.Log, out var save));
        Assert.Equal(1, save.GetFilledTileCount());
    }

    [Fact]
    public void Kills_in_play_restore_the_game_at_most_the_move_in_flight_behind_and_never_damaged()
    {
        var loop = new PlayKillLoop(PlayerChild, _folder, seed: 5);

        var report = loop.Run(kills: 6, maxPlayMilliseconds: 600);
        output.WriteLine(report.Summary());

        Assert.True(report.Failures.Count == 0, report.Summary());
        Assert.True(report.Moves > 0, report.Summary());
    }

    /// <summary>This test assembly run as a program, with its startup hook turning it into the player.</summary>
    private static ProcessStartInfo PlayerChild(string folder, int seed)
    {
        // The same path serves twice: as the program dotnet runs and as the startup hook, which
        // .NET calls before the program's entry point.
        var assembly = typeof(StartupHook).Assembly.Location;
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", [assembly]);
        info.Environment["DOTNET_STARTUP_HOOKS"] = assembly;
        info.Environment[PlayerLoop.FolderVariable] = folder;
        info.Environment[PlayerLoop.SeedVariable] = seed.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return info;
    }

    /// <summary>This test assembly run as a program, with its startup hook turning it into the saver.</summary>
    private static ProcessStartInfo SaverChild(string file, long start)
    {
        var assembly = typeof(StartupHook).Assembly.Location;
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", [assembly]);
        info.Environment["DOTNET_STARTUP_HOOKS"] = assembly;
        info.Environment[SaverLoop.FileVariable] = file;
        info.Environment[SaverLoop.StartVariable] = start.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return info;
    }
}
