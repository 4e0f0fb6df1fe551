/*
 * Records classic games and checks that a headless replay of the recording ends as the live game
 * did. NewGame opens a seeded game, PlayGreedy and RecordGame drive it with real drags and return
 * the parsed recording, and Replay runs that document. A test captures the live end state and
 * compares it with the state the replay returns, after checking Reached. The variations change the
 * frame time, the speed, the moves, or how the game was interrupted and resumed. The live end must
 * be captured once the last move has settled, or the two states would not be comparable.
 */
using Vinto.App.Replays;
using Vinto.Engine;
using Vinto.Replays;
using Vinto.Scenes;
using Vinto.Tests.Support;

namespace Vinto.Tests.Replays;

/// <summary>Classic games recorded through the real drag and played back headless in a folder of their own.</summary>
public sealed class ClassicReplayTests
{
    /// <summary>
    /// The default seed matters: two games opened with it draw alike, which lets one test compare
    /// an interrupted game with an uninterrupted one. The coins give the discard in RecordGame
    /// something to pay with.
    /// </summary>
    private static ClassicGame NewGame(int seed = 5) => new(seed, prefs =>
    {
        prefs.SetInt("coins", 1000);
        // No rating question over the board at a game over.
        prefs.SetInt("RatingSubmitted", 1);
    });

    /// <summary>Greedy placements through pointer drags until the count is reached or the game is over.</summary>
    private static void PlayGreedy(ClassicGame game, int placements)
    {
        // The count is only an upper limit. The loop also ends when gameState leaves None, or when
        // GreedyMoves finds no next tile or no empty slot, so callers that need a game over pass a
        // large number and check the panel afterwards.
        for (var i = 0; i < placements && game.Gm.gameState == Vinto.Board.GameState.None; i++)
        {
            // The player closes the level-up and booster panels that cover the board.
            if (Shown(game.Gm.LevelView.levelUpPanel)) game.Gm.ButtonLevelUpPanelOk();
            if (Shown(game.Gm.LevelView.boosterUnlockedPanel)) game.Gm.ButtonBoosterUnlockedPanelOk();
            if (GreedyMoves.Slot(game.Gm) is not { } slot) return;
            game.DragNextTileTo(slot.Row, slot.Col);
            game.Settle();
        }
    }

    /// <summary>Placements with cascades, a discard, the random booster, more placements (with something in the middle), then the game is saved.</summary>
    private static ReplayDocument RecordGame(ClassicGame game, Action? middle = null)
    {
        PlayGreedy(game, 14);
        // Asserted because a refused discard would quietly leave the recording without the move
        // that a test looks for.
        Assert.True(game.Gm.TryDiscardNextTile(game.NextTile));
        game.Settle();
        game.Gm.RewardRemoveRandomFourTiles();
        game.Settle();
        middle?.Invoke();
        PlayGreedy(game, 14);
        // The save comes last, immediately before the recording is read from disk, so that the
        // document reaches up to the final placement.
        game.Gm.SaveGameToFile();
        return ReadCurrent(game);
    }

    /// <summary>
    /// A recording that cannot be read throws with the reader's own reason instead of handing a
    /// null to the test.
    /// </summary>
    private static ReplayDocument ReadCurrent(ClassicGame game) =>
        ReplayFile.TryRead(game.Gm.Recorder.CurrentPath, out var problem) ?? throw new InvalidOperationException(problem);

    private static bool Shown(GameObject? panel) => panel is { ActiveInHierarchy: true };

    private static ReplayResult Replay(ReplayDocument document, float frameTime = 1f / 60f) => HeadlessReplay.Run(document, new Log(), frameTime);

    [Fact]
    public void A_recorded_game_replays_to_the_same_board_score_and_coins_without_touching_the_players_folder()
    {
        using var game = NewGame();
        var document = RecordGame(game);
        Assert.Contains(document.Moves, m => m.Kind == ReplayMoveKinds.Discard);
        // The reward call is recorded as booster M with Owned false, unlike one taken from the
        // player's stock.
        Assert.Contains(document.Moves, m => m is { Kind: ReplayMoveKinds.Booster, Booster: "M", Owned: false });
        var end = game.Gm.CaptureReplayState("end");
        // Guards the test itself: a game with hardly any merges would replay correctly without
        // exercising cascades.
        Assert.True(end.Score >= 20, $"too few merges to show cascades (score {end.Score})");
        // Keeps the bytes of every file by path. Comparing the sorted names afterwards catches
        // files added or removed by the replay, and comparing the bytes catches files it rewrote.
        var folderBefore = Directory.GetFiles(game.Folder, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);

        var result = Replay(document);

        Assert.True(result.Reached, result.Message);
        Assert.Equal(end.Board, result.State!.Board);
        Assert.Equal((end.Score, end.Coins, end.Level), (result.State.Score, result.State.Coins, result.State.Level));
        var folderAfter = Directory.GetFiles(game.Folder, "*", SearchOption.AllDirectories);
        Assert.Equal(folderBefore.Keys.Order(), folderAfter.Order());
        Assert.All(folderAfter, f => Assert.Equal(folderBefore[f], File.ReadAllBytes(f)));
    }

    /// <summary>
    /// Steps of about 41.7 ms and 6.9 ms, against the 16.7 ms that Replay uses by default.
    /// </summary>
    [Theory]
    [InlineData(1f / 24)]
    [InlineData(1f / 144)]
    public void A_replay_at_another_frame_rate_than_the_recording_reaches_the_same_end(float frameTime)
    {
        using var game = NewGame(8);
        var document = RecordGame(game);
        var end = game.Gm.CaptureReplayState("end");

        var result = Replay(document, frameTime);

        Assert.True(result.Reached, result.Message);
        Assert.Equal(end.Board, result.State!.Board);
        Assert.Equal((end.Score, end.Coins), (result.State.Score, result.State.Coins));
    }

    [Theory]
    [InlineData(50f)]
    [InlineData(100f)]
    public void A_replay_played_fast_meets_each_cascade_as_the_recording_did(float speed)
    {
        using var game = NewGame(8);
        var document = RecordGame(game);
        var end = game.Gm.CaptureReplayState("end");
        // This overload takes the folder from the caller, so the test must delete it itself, and
        // does so even when an assertion fails.
        var folder = ReplaySandbox.NewFolder();
        try
        {
            var result = HeadlessReplay.Run(document, folder, new Log(), 1f / 60f, speed);

            Assert.True(result.Reached, result.Message);
            Assert.Equal(end.Board, result.State!.Board);
            Assert.Equal((end.Score, end.Coins), (result.State.Score, result.State.Coins));
        }
        finally
        {
            ReplaySandbox.Delete(folder);
        }
    }

    [Fact]
    public void A_game_played_to_its_end_with_the_continue_and_ended_again_replays_from_the_last_game_file()
    {
        using var game = NewGame(3);
        // 400 is a ceiling that the game should not reach; the assertion on the panel tells a real
        // game over from a loop that merely ran out of placements.
        PlayGreedy(game, 400);
        Assert.True(Shown(game.Gm.PanelView.gameOverPanel), "the first game did not end");
        game.Gm.RewardRemoveSmallestFiveTiles();
        game.Settle();
        PlayGreedy(game, 400);
        Assert.True(Shown(game.Gm.PanelView.gameOverPanel), "the continued game did not end");
        var end = game.Gm.CaptureReplayState("end");
        // A finished game is read from LastPath, not from CurrentPath as in ReadCurrent. The
        // single Continue move and the end reason show that one file covers the play before and
        // after the continue.
        var document = ReplayFile.TryRead(game.Gm.Recorder.LastPath, out var problem) ?? throw new InvalidOperationException(problem);
        Assert.Equal("over", document.End!.Reason);
        Assert.Single(document.Moves, m => m.Kind == ReplayMoveKinds.Continue);

        var result = Replay(document);

        Assert.True(result.Reached, result.Message);
        Assert.Equal(end.Board, result.State!.Board);
        Assert.Equal((end.Score, end.Coins, end.Level), (result.State.Score, result.State.Coins, result.State.Level));
    }

    [Fact]
    public void A_replay_whose_moves_were_changed_does_not_claim_the_recorded_end()
    {
        using var game = NewGame();
        var document = RecordGame(game);
        var first = document.Moves.First(m => m.Kind == ReplayMoveKinds.Place);
        // Moves the first placement one column to the right, wrapping 3 to 0 since (3 + 1) % 4 is
        // 0. The column therefore stays on the board yet always differs from the recorded one.
        first.Col = (first.Col + 1) % 4;

        var result = Replay(document);

        Assert.False(result.Reached, result.Message);
    }

    [Fact]
    public void A_game_saved_and_resumed_in_the_middle_draws_on_as_the_uninterrupted_game_and_replays_to_its_end()
    {
        using var interrupted = NewGame();
        // The callback runs between the booster and the last fourteen placements. The second game
        // follows the same script from the same seed without it, so a differing board can only
        // come from the save and reload.
        var document = RecordGame(interrupted, () =>
        {
            interrupted.Gm.SaveGameToFile();
            interrupted.Reload();
            interrupted.Settle();
        });
        using var uninterrupted = NewGame();
        RecordGame(uninterrupted);

        var resumed = interrupted.Gm.CaptureReplayState("end");
        Assert.Equal(uninterrupted.Gm.CaptureReplayState("end").Board, resumed.Board);
        Assert.Single(document.Moves, m => m.Kind == ReplayMoveKinds.Resume);
        var result = Replay(document);
        Assert.True(result.Reached, result.Message);
        Assert.Equal((resumed.Score, resumed.Coins), (result.State!.Score, result.State.Coins));
    }
    /// <summary>
    /// The third value need only occur somewhere in the result's message, so the wording around it
    /// may change.
    /// </summary>
    public static TheoryData<string, bool, string> ResumeRecords => new()
    {
        // how the resume's saved game is changed, whether the replay reaches the end, what it says
        { "left out, as older recordings have it", true, "reached the recorded end state" },
        { "damaged", false, "the saved game it resumed from cannot be written" },
    };

    [Theory]
    [MemberData(nameof(ResumeRecords))]
    public void A_resume_without_its_saved_game_replays_and_one_with_a_damaged_saved_game_is_refused_with_its_reason(string change, bool reaches, string says)
    {
        using var game = NewGame();
        var document = RecordGame(game, () =>
        {
            game.Gm.SaveGameToFile();
            game.Reload();
            game.Settle();
        });
        var resume = document.Moves.Single(m => m.Kind == ReplayMoveKinds.Resume);
        if (change == "damaged")
        {
            using var damaged = System.Text.Json.JsonDocument.Parse("""{"class":"Save","library":"Vinto","members":{"score":"many"}}""");
            // The clone is needed because the parsed document is disposed at the end of this
            // block, and an element still tied to it could not be serialized below.
            resume.Record = damaged.RootElement.Clone();
        }
        else
        {
            (resume.Record, resume.Saved) = (null, null);
        }

        // The altered document goes through JSON and back, so the replay sees what a player would
        // load from a file.
        var result = Replay(ReplayFile.TryParse(ReplayFile.ToJson(document), out var problem) ?? throw new InvalidOperationException(problem));

        Assert.Equal(reaches, result.Reached);
        Assert.Contains(says, result.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(50f)]
    [InlineData(100f)]
    public void A_game_quit_in_the_middle_of_a_cascade_and_resumed_replays_to_its_end_with_the_coins_of_the_rest_of_the_cascade(float? speed)
    {
        // Not disposed: its folder goes with the resumed game's.
        var first = NewGame(4);
        // A saved game to start from: dropping 20 on (1,1) merges 20 to 27 in one cascade of 188 points.
        first.Lay(
            "20 21 22 .",
            "23 . 24 .",
            "25 26 27 .",
            ". . . .");
        // The eight cells around (1,1) hold 20 to 27, so each merge makes the number that matches
        // the next neighbour: eight merges, 20 up to 28, worth 20 + 21 + ... + 27 = 188. When the
        // tile shows 22, 20 + 21 = 41 points are earned and 147 remain.
        first.SetNextNumber(20);
        first.Gm.SaveGameToFile();
        // Removes the recording made so far, so that the one read later begins from the laid board
        // and not from moves before it. The game must be saved first, as the reload starts from
        // that save.
        Directory.Delete(Path.GetDirectoryName(first.Gm.Recorder.CurrentPath)!, recursive: true);
        first.Reload();
        first.Settle();
        var coinsBefore = first.Gm.CaptureReplayState("start").Coins;
        first.DragNextTileTo(1, 1);
        // Two merges done, 147 points (a coin) still to come: the player quits, which saves.
        Assert.True(first.Headless.StepUntil(() => first.Slot(1, 1).numberTile?.Number == 22), "the cascade did not start");
        // Proves that the quit falls inside the cascade; a cascade already finished would make the
        // rest of the test meaningless.
        Assert.True(first.Gm.gameState == Vinto.Board.GameState.CheckForSuccess, "the cascade was already over");
        first.Host.Quit();

        // The next start resumes the saved game and finishes the cascade from the saved board.
        using var game = new ClassicGame(9, folder: first.Folder);
        game.Headless.StepSeconds(1);
        game.Settle();
        Assert.Equal(28, game.Slot(1, 1).numberTile?.Number);
        PlayGreedy(game, 4);
        game.Gm.SaveGameToFile();
        var end = game.Gm.CaptureReplayState("end");
        Assert.True(end.Coins > coinsBefore, "the rest of the cascade earned no coin");
        var document = ReadCurrent(game);
        var resume = Assert.Single(document.Moves, m => m.Kind == ReplayMoveKinds.Resume);
        // The resume must carry the board as it stood at the quit. A 28 here would mean it was
        // taken after the cascade had been finished.
        Assert.NotEqual(28, resume.Saved!.Board[1][1]);

        var folder = ReplaySandbox.NewFolder();
        var result = HeadlessReplay.Run(document, folder, new Log(), 1f / 60f, speed);
        // Deleted before the assertions, so a failed comparison leaves no folder behind.
        ReplaySandbox.Delete(folder);

        Assert.True(result.Reached, result.Message);
        Assert.Equal(end.Board, result.State!.Board);
        Assert.Equal((end.Score, end.Coins), (result.State.Score, result.State.Coins));
    }
}
