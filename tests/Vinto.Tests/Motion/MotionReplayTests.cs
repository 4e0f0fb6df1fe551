/*
 * Plays a game headlessly under one motion setting, turns it into a replay document, runs that
 * document under another setting and compares the two end states. The setting travels as a small
 * JSON file: FolderWith writes it for the recording game, ReplayAt for the replay in a folder of
 * its own, so the document is what links the two runs. Each test captures its end state before
 * replaying and checks that the replay reached its end before reading the replayed state.
 */
using Vinto.App.Replays;
using Vinto.Board;
using Vinto.Core.Settings;
using Vinto.Engine;
using Vinto.Replays;
using Vinto.Scenes;
using Vinto.Tests.Levels;
using Vinto.Tests.Replays;
using Vinto.Tests.Support;

namespace Vinto.Tests.Motion;

/// <summary>The rules never read the motion setting: a game recorded at one speed replays to the same end at another.</summary>
public sealed class MotionReplayTests
{
    /// <summary>
    /// A null motion leaves the folder without a settings file. Otherwise the file is written here,
    /// before the game that receives the folder is constructed.
    /// </summary>
    private static string FolderWith(string? motion)
    {
        var folder = Path.Combine(Path.GetTempPath(), "vinto-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        if (motion is not null) File.WriteAllText(Path.Combine(folder, MotionSettings.FileName), $$"""{"motion": "{{motion}}"}""");
        return folder;
    }

    private static ReplayResult ReplayAt(ReplayDocument document, string motion)
    {
        var folder = ReplaySandbox.NewFolder();
        try
        {
            File.WriteAllText(Path.Combine(folder, MotionSettings.FileName), $$"""{"motion": "{{motion}}"}""");
            return HeadlessReplay.Run(document, folder, new Log(), HeadlessReplay.FrameTime);
        }
        finally
        {
            // Runs after a failed replay too, so a throwing run leaves no folder behind.
            ReplaySandbox.Delete(folder);
        }
    }

    /// <summary>
    /// The property pattern gives false for a null panel as well as for an inactive one.
    /// </summary>
    private static bool Shown(GameObject? panel) => panel is { ActiveInHierarchy: true };

    [Theory]
    [InlineData("fast", "normal")]
    [InlineData("reduced", "fast")]
    [InlineData("normal", "reduced")]
    public void A_classic_game_with_cascades_a_discard_and_an_undo_ends_the_same_at_another_speed(string recordedAt, string replayedAt)
    {
        using var game = new ClassicGame(6, prefs =>
        {
            prefs.SetInt("coins", 3000);
            prefs.SetInt("RatingSubmitted", 1);
        }, FolderWith(recordedAt));
        // Proves that the file took effect; otherwise both runs could share one speed and the
        // comparison would show nothing. Reduced keeps the normal 0.18 here and differs by its
        // flag.
        Assert.Equal(recordedAt == "fast" ? 0.09f : 0.18f, game.Gm.Timings.ReachBoomTime, 3);
        Assert.Equal(recordedAt == "reduced", game.Gm.Timings.ReducedMotion);
        var document = Undo.UndoReplayTests.RecordGameWithUndos(game);
        var end = game.Gm.CaptureReplayState("end");
        // Guards against a recording with too little in it to compare.
        Assert.True(end.Score >= 20, $"too few merges (score {end.Score})");

        var result = ReplayAt(document, replayedAt);

        Assert.True(result.Reached, result.Message);
        Assert.Equal(end.Board, result.State!.Board);
        Assert.Equal((end.Score, end.Coins, end.Level), (result.State.Score, result.State.Coins, result.State.Level));
    }

    [Theory]
    [InlineData("fast", "normal")]
    [InlineData("normal", "fast")]
    [InlineData("reduced", "fast")]
    public void A_level_played_to_its_safe_at_one_speed_replays_to_the_same_stage_and_prize_at_another(string recordedAt, string replayedAt)
    {
        using var game = new LevelsGame(5, folder: FolderWith(recordedAt));
        var gm = game.Gm;
        // Ends when the prize panel shows, when no slot is offered, or after 120 moves; the
        // assertion below tells the first case from the others. Settling after each drop lets the
        // board come to rest before the next slot is chosen.
        for (var i = 0; i < 120 && !Shown(gm.Ending.levelEndingPrizePanel) && GreedyMoves.Slot(gm) is { } slot; i++)
        {
            game.DragNextTileTo(slot.Row, slot.Col);
            game.Settle();
        }
        Assert.True(Shown(gm.Ending.levelEndingPrizePanel), "level 1 was not finished");
        // The prize is taken and the game saved before the state is captured and the recording
        // read, so the expected values are those after the prize.
        gm.GetLevelEndingReward();
        gm.SaveGameToFile();
        var end = gm.CaptureReplayState("end");
        var document = ReplayFile.TryRead(gm.Recorder.CurrentPath, out var problem) ?? throw new InvalidOperationException(problem);

        var result = ReplayAt(document, replayedAt);

        Assert.True(result.Reached, result.Message);
        Assert.Equal(end.Board, result.State!.Board);
        // The level is the literal 2, not end.Level, so the replay itself must have moved on from
        // level 1.
        Assert.Equal((2, end.Stage, end.Coins), (result.State.Level, result.State.Stage, result.State.Coins));
    }
}
