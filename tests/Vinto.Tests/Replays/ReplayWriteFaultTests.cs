using System.Runtime.Versioning;
using Vinto.Engine;
using Vinto.Reliability;
using Vinto.Replays;
using Vinto.Saves;
using Vinto.Scenes;
using Vinto.Tests.Support;

namespace Vinto.Tests.Replays;

/// <summary>
/// A replay file that cannot be written (a full disk, a folder that cannot be changed, injected at the temporary file
/// every write goes through): logged once, the game and its saved game go on, and the next write has every move.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class ReplayWriteFaultTests
{
    [Theory]
    [InlineData(DiskFault.FullDisk)]
    [InlineData(DiskFault.ReadOnly)]
    public void A_replay_that_cannot_be_written_is_logged_once_and_the_game_and_its_save_go_on(DiskFault fault)
    {
        using var game = new ClassicGame(5);
        var errors = new List<string>();
        game.Host.Log.AddSink((level, line) =>
        {
            if (level == LogLevel.Error) errors.Add(line);
        });
        var replays = Path.GetDirectoryName(game.Gm.Recorder.CurrentPath)!;
        using var folder = FaultyFolder.Create(replays, fault, injectOnly: true);
        game.Headless.ExpectError(replays);
        var name = Path.GetFileName(game.Gm.Recorder.CurrentPath);

        for (var save = 0; save < 3; save++)
        {
            for (var i = 0; i < 3 && GreedyMoves.Slot(game.Gm) is { } slot; i++)
            {
                // Every settled move is kept too, so the fault is there for those writes as well.
                folder.Arm(name);
                game.DragNextTileTo(slot.Row, slot.Col);
                game.Settle();
            }
            // A failed write takes its temporary file away; the fault is put back before each save.
            folder.Arm(name);
            game.Gm.SaveGameToFile();
        }

        var line = Assert.Single(errors);
        Assert.Contains(game.Gm.Recorder.CurrentPath, line, StringComparison.Ordinal);
        Assert.Contains("could not be written", line, StringComparison.Ordinal);
        Assert.False(File.Exists(game.Gm.Recorder.CurrentPath));
        Assert.True(SavedGameFiles.TryRead<Vinto.Modes.Classic.Save>(game.Gm.SaveFilePath, "Vinto", game.Host.Log, out var saved));
        Assert.Equal(game.Gm.CaptureReplayState("now").Board.SelectMany(r => r).Count(n => n > 0), saved.GetFilledTileCount());

        folder.Disarm();
        game.Gm.SaveGameToFile();
        var document = ReplayFile.TryRead(game.Gm.Recorder.CurrentPath, out var problem) ?? throw new InvalidOperationException(problem);
        Assert.Equal(9, document.Moves.Count(m => m.Kind == ReplayMoveKinds.Place));
        var end = game.Gm.CaptureReplayState("end");
        var result = HeadlessReplay.Run(document, new Log());
        Assert.True(result.Reached, result.Message);
        Assert.Equal(end.Board, result.State!.Board);
    }
}
