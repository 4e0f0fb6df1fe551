/*
 * Replays a recorded Classic game in a headless host while a scripted viewer sends input of its
 * own. RecordedGame plays and returns the document with the live end state; Play sets up a sandbox
 * folder, attaches the player and calls the viewer before each frame. One test floods the replay
 * with drags, clicks and keys and expects the recorded end all the same. The other presses Back
 * part-way and expects the replay to stop and the host to be asked to quit.
 */
using System.Numerics;
using Vinto.App.Replays;
using Vinto.Board;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Replays;
using Vinto.Scenes;
using Vinto.Tests.Support;

namespace Vinto.Tests.Replays;

/// <summary>A viewer's pointer and keys while a replay plays: the game gets only the replay's moves; Back stops it.</summary>
public sealed class ReplayInputTests
{
    /// <summary>A short game whose player pauses between moves, so that a viewer has time to act.</summary>
    private static (ReplayDocument Document, ReplayState End) RecordedGame()
    {
        // The starting coins give the later comparison of coins a balance other than zero to
        // check.
        using var game = new ClassicGame(5, prefs => prefs.SetInt("coins", 500));
        for (var i = 0; i < 12 && GreedyMoves.Slot(game.Gm) is { } slot; i++)
        {
            game.DragNextTileTo(slot.Row, slot.Col);
            game.Settle();
            game.Headless.StepSeconds(0.5f);
        }
        game.Gm.SaveGameToFile();
        var document = ReplayFile.TryRead(game.Gm.Recorder.CurrentPath, out var problem) ?? throw new InvalidOperationException(problem);
        return (document, game.Gm.CaptureReplayState("end"));
    }

    /// <summary>The headless replay's set-up, with the viewer's input source at hand; <paramref name="viewer"/> runs before every frame.</summary>
    private static (ReplayPlayer Player, HeadlessHost Headless) Play(ReplayDocument document, string folder, Action<HeadlessHost> viewer)
    {
        // The host below must use these prepared preferences, the same folder and the document's
        // seed, or the replay would start from other conditions than the recording.
        var prefs = ReplaySandbox.Prepare(document, folder, new Log());
        var headless = new HeadlessHost(new HostOptions { Seed = document.Seed, Prefs = prefs, DataDirectory = folder });
        VintoGame.Install(headless.Host, ReplaySandbox.Options(folder));
        // Attached before the mode is entered, so the player is in place when the game's first
        // frame runs. The host's own input is passed in as the viewer's.
        var player = ReplayPlayer.Attach(headless.Host, document, null, headless.Input);
        Assert.Null(VintoGame.EnterMode(headless.Host, document.Mode));
        // The limit ends a replay that never finishes. Its result may then be null, which the
        // callers' assertions report as a failure.
        for (var frame = 0; frame < 20_000 && !player.Finished; frame++)
        {
            viewer(headless);
            headless.Step();
        }
        return (player, headless);
    }

    /// <summary>A restless viewer: drags the next tile onto the last empty slot, clicks, and presses the game's keys.</summary>
    private static void Restless(HeadlessHost headless)
    {
        var frame = headless.Host.Time.FrameCount;
        // Drags only when the game is idle, the next tile is in its first place and the slots
        // exist. The check of slot [0, 0] comes before the search, which would otherwise read
        // IsEmpty on null entries. The array is enumerated row by row, so the last empty slot is
        // the one with the highest row, then column.
        if (ModeManagers.InPlay(headless.Host) is { gameState: Vinto.Board.GameState.None } manager &&
            manager.GetNextTile() is { place: Vinto.Board.Place.NextTileFirst } next &&
            manager.AllSlots[0, 0] is not null && manager.AllSlots.Cast<Vinto.Board.Slot>().LastOrDefault(s => s.IsEmpty) is { } slot)
        {
            var from = next.Transform.Position;
            var to = slot.Transform.Position;
            headless.Drag(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
        }
        // Clicks on every 17th frame, sweeping down from y 100 to at most 1199: frame 34 clicks at
        // y 134, and frame 1105 is back at y 105.
        if (frame % 17 == 0) headless.Click(new Vector2(360, 100 + frame % 1100));
        // Each key comes once in 11 frames, on the frame whose remainder matches its own value, so
        // the presses are spread over the replay.
        foreach (var key in new[] { Key.Left, Key.Up, Key.Confirm, Key.Delete, Key.Digit1, Key.Digit2, Key.Digit3 })
            if (frame % 11 == (int)key % 11) headless.PressKey(key);
    }

    [Fact]
    public void A_viewer_dragging_clicking_and_pressing_keys_changes_nothing_and_the_replay_reaches_its_end()
    {
        var (document, end) = RecordedGame();
        var folder = ReplaySandbox.NewFolder();
        try
        {
            var (player, _) = Play(document, folder, Restless);

            // A null result counts as a failure here, with its own message for a replay that ran
            // out of frames.
            Assert.True(player.Result?.Reached, player.Result?.Message ?? "the replay did not finish");
            Assert.Equal(end.Board, player.Result!.State!.Board);
            Assert.Equal((end.Score, end.Coins), (player.Result.State.Score, player.Result.State.Coins));
        }
        finally
        {
            ReplaySandbox.Delete(folder);
        }
    }

    [Fact]
    public void Back_stops_the_replay_and_quits_without_reaching_the_game()
    {
        var (document, _) = RecordedGame();
        var folder = ReplaySandbox.NewFolder();
        try
        {
            var pressed = false;
            var (player, headless) = Play(document, folder, h =>
            {
                // Pressed once only. A recording with fewer than four moves holds the press back,
                // so the replay is stopped in the middle of play and not during start-up.
                if (pressed || ModeManagers.InPlay(h.Host) is not { } manager || manager.Recorder.Document?.Moves.Count < 4) return;
                h.PressKey(Key.Back);
                pressed = true;
            });

            Assert.True(pressed, "the replay ended before the viewer pressed Back");
            Assert.False(player.Result!.Reached);
            Assert.Contains("stopped by the viewer", player.Result.Message, StringComparison.Ordinal);
            // Fewer moves played than recorded proves that Back cut the replay short and did not
            // arrive after its last move.
            Assert.True(player.MovesPlayed < document.Moves.Count);
            Assert.True(headless.Host.QuitRequested);
            // The game never saw Back, which would have left for the main menu.
            headless.Step(5);
            Assert.Equal(GameModes.Classic, Preferences.GameMode.Read(headless.Host.Prefs));
        }
        finally
        {
            ReplaySandbox.Delete(folder);
        }
    }
}
