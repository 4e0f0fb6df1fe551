/*
 * Records a Classic game that contains undos, then plays the recording back headlessly and
 * compares the end states. RecordGameWithUndos drives the game and returns the document read from
 * the recorder's file; the test runs that document once as recorded and once with a changed price.
 * The end state is captured from the live game before either run.
 */
using Vinto.Board;
using Vinto.Engine;
using Vinto.Replays;
using Vinto.Scenes;
using Vinto.Tests.Replays;
using Vinto.Tests.Support;

namespace Vinto.Tests.Undo;

/// <summary>Undos in recordings: played back exactly, at their recorded prices.</summary>
public sealed class UndoReplayTests
{
    /// <summary>Greedy placements with an undo after every third, a discard taken back, and a game left and resumed.</summary>
    internal static ReplayDocument RecordGameWithUndos(ClassicGame game)
    {
        for (var i = 0; i < 24 && game.Gm.gameState == GameState.None; i++)
        {
            // An open level panel is closed before the next drag, since the previous placement may
            // have raised it.
            if (game.Gm.LevelView.levelUpPanel is { ActiveInHierarchy: true }) game.Gm.ButtonLevelUpPanelOk();
            if (game.Gm.LevelView.boosterUnlockedPanel is { ActiveInHierarchy: true }) game.Gm.ButtonBoosterUnlockedPanelOk();
            if (GreedyMoves.Slot(game.Gm) is not { } slot) break;
            game.DragNextTileTo(slot.Row, slot.Col);
            game.Settle();
            // True for i = 2, 5, 8 and so on, so at most eight of the 24 rounds undo a placement,
            // and only when the coins cover it.
            if (i % 3 == 2 && game.Gm.CanUndo && game.Gm.UndoAffordable)
            {
                Assert.Equal(UndoOutcome.Done, game.Gm.TryUndo());
                game.Settle();
            }
            // Round 10 is not an undo round (10 % 3 is 1), so the only undo here is the discard's.
            // Saving before the reload lets the rest of the game continue from the file within the
            // same recording.
            if (i == 10)
            {
                Assert.True(game.Gm.TryDiscardNextTile(game.NextTile));
                game.Settle();
                Assert.Equal(UndoOutcome.Done, game.Gm.TryUndo());
                game.Settle();
                game.Gm.SaveGameToFile();
                game.Reload();
            }
        }
        game.Gm.SaveGameToFile();
        return ReplayFile.TryRead(game.Gm.Recorder.CurrentPath, out var problem) ?? throw new InvalidOperationException(problem);
    }

    [Fact]
    public void A_game_with_undos_replays_to_the_same_end_and_a_recording_whose_price_differs_is_caught()
    {
        using var game = new ClassicGame(5, prefs =>
        {
            prefs.SetInt("coins", 5000);
            prefs.SetInt("RatingSubmitted", 1);
        });
        var document = RecordGameWithUndos(game);
        var undos = document.Moves.Where(m => m.Kind == ReplayMoveKinds.Undo).ToList();
        Assert.True(undos.Count >= 4, $"only {undos.Count} undos were recorded");
        Assert.Contains(undos, u => u.Cost > 0);
        var end = game.Gm.CaptureReplayState("end");

        var result = HeadlessReplay.Run(document, new Log());

        Assert.True(result.Reached, result.Message);
        Assert.Equal(end.Board, result.State!.Board);
        Assert.Equal((end.Score, end.Coins, end.TrashPrice), (result.State.Score, result.State.Coins, result.State.TrashPrice));

        // The list holds the document's own move objects, so raising this cost changes the
        // document itself; it must come after the faithful run.
        undos[^1].Cost += 100;
        var tampered = HeadlessReplay.Run(document, new Log());
        Assert.False(tampered.Reached);
        Assert.Contains("(undo) cost", tampered.Message, StringComparison.Ordinal);
    }
}
