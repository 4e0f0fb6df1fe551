using System.Runtime.Versioning;
using Vinto.Balancing;
using Vinto.Modes.Classic;
using Vinto.Reliability;
using Vinto.Saves;
using Xunit.Abstractions;

namespace Vinto.Tests.Reliability;

/// <summary>
/// A full disk and a read-only data folder while the game plays: the save fails with a log line that says why, the
/// game goes on, the previous saved game stays whole, and the next save after the fault works again. Each fault is
/// tried on a real file system where this machine allows one, and always injected at the temporary file.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class WriteFaultTests(ITestOutputHelper output)
{
    public static TheoryData<DiskFault, bool> Faults => new()
    {
        { DiskFault.FullDisk, false },
        { DiskFault.FullDisk, true },
        { DiskFault.ReadOnly, false },
        { DiskFault.ReadOnly, true },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_failed_save_is_logged_the_game_goes_on_and_the_previous_save_stays(DiskFault fault, bool injectOnly)
    {
        var path = Path.Combine(Path.GetTempPath(), "vinto-fault-tests", Guid.NewGuid().ToString("N"));
        using var folder = FaultyFolder.Create(path, fault, injectOnly);
        File.WriteAllText(Path.Combine(folder.Path, "preferences.json"), """{"ints": {"isTutorialShown": 1}}""");
        var game = HeadlessGame.Start(folder.Path);
        game.DragNextTileTo(0, 0);
        game.Host.Pause(true);
        var previous = File.ReadAllBytes(game.SavePath);

        game.Headless.ExpectError(folder.Path);
        folder.Arm("gamesave.save", "preferences.json");
        output.WriteLine(folder.Method);
        game.Host.Pause(false);
        var before = game.Problems.Count;
        // The settled move is kept at once, and fails; an injected fault is made again for the pause.
        game.DragNextTileTo(3, 3);
        game.Prefs.SetInt("highScore", 4321);
        folder.Arm("gamesave.save", "preferences.json");
        game.Host.Pause(true);

        var problems = game.Problems.Skip(before).ToList();
        foreach (var line in problems) output.WriteLine(line);
        Assert.Contains(problems, l => l.StartsWith("Exception: ", StringComparison.Ordinal) && Says(fault, l));
        Assert.Contains(problems, l => l.StartsWith("Preferences not saved", StringComparison.Ordinal) && Says(fault, l));
        Assert.Equal(previous, File.ReadAllBytes(game.SavePath));
        Assert.True(SavedGameFiles.TryRead<Save>(game.SavePath, "Vinto", game.Log, out var kept));
        Assert.Equal(1, kept.GetFilledTileCount());

        game.Host.Pause(false);
        game.DragNextTileTo(0, 3);
        Assert.Equal(3, game.Board().Cast<int?>().Count(n => n is not null));

        folder.Disarm();
        game.Host.Pause(true);
        Assert.True(SavedGameFiles.TryRead<Save>(game.SavePath, "Vinto", game.Log, out var saved));
        Assert.Equal(3, saved.GetFilledTileCount());
        Assert.Contains("4321", File.ReadAllText(Path.Combine(folder.Path, "preferences.json")), StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(folder.Path, ".*.tmp"));
    }

    /// <summary>Whether the line gives the system's reason for the fault.</summary>
    private static bool Says(DiskFault fault, string line) => fault == DiskFault.FullDisk
        ? line.Contains("No space left on device", StringComparison.Ordinal)
        : new[] { "Read-only file system", "Operation not permitted", "Permission denied", "Access to the path" }.Any(r => line.Contains(r, StringComparison.Ordinal));
}
