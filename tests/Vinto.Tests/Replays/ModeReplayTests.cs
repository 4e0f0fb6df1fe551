/*
 * Records games in Time challenge, Level mode and the classic tutorial, then checks that a
 * headless replay ends with the same board, score, coins and level. Two tests play long scripted
 * games with boosters, extra time or a level prize. The theory takes its cases from Paths, and
 * Record plays the named path and returns the recording with the live end state. Moves come from
 * GreedyMoves: Slot seeks merges, Spread avoids them to fill the board. Games in play are saved
 * before their current recording is read, while those ended by time are read from the last one.
 */
using Vinto.Board;
using Vinto.Economy;
using Vinto.Engine;
using Vinto.Replays;
using Vinto.Scenes;
using Vinto.Tests.Levels;
using Vinto.Tests.Support;
using Vinto.Tests.TimeChallenge;

namespace Vinto.Tests.Replays;

/// <summary>Time challenge and Level mode recorded through the real drag and the panels' own operations, then replayed headless.</summary>
public sealed class ModeReplayTests
{
    private static void PlayGreedy(TimeChallengeGame game, int placements)
    {
        // Stops early when GreedyMoves returns null, which means no next tile or a full board. A
        // level-up panel is closed before the drag.
        for (var i = 0; i < placements && GreedyMoves.Slot(game.Tcm) is { } slot; i++)
        {
            if (game.Shown(game.Tcm.LevelView.levelUpPanel)) game.Tcm.ButtonLevelUpPanelOk();
            game.DragNextTileTo(slot.Row, slot.Col);
            game.Settle();
        }
    }

    [Fact]
    public void A_time_challenge_with_a_level_up_boosters_and_extra_time_after_the_time_ran_out_replays_to_its_end()
    {
        using var game = new TimeChallengeGame(5, prefs =>
        {
            prefs.SetInt("coins", 1000);
            // One M booster is in stock from the start. The script uses it, buys another and uses
            // that too, which gives the two owned M moves and the stock of 0 asserted below.
            prefs.SetInt("booster_m_count", 1);
        });
        var tcm = game.Tcm;
        var boosters = game.Host.Singletons.Get<BoosterController>()!;
        // Places a single tile per pass, so play stops soon after level 2 is reached; the 80
        // passes only bound the loop.
        for (var i = 0; i < 80 && tcm.currentLevel < 2; i++)
        {
            PlayGreedy(game, 1);
            game.Headless.Step(20);
        }
        Assert.Equal(2, tcm.currentLevel);
        // The panel opens some frames after the level changes, so it is awaited before being
        // closed and before the boosters are pressed.
        Assert.True(game.Headless.StepUntil(() => game.Shown(tcm.LevelView.levelUpPanel)), "no level-up panel");
        tcm.ButtonLevelUpPanelOk();
        boosters.ButtonM();
        game.Settle();
        PlayGreedy(game, 6);
        boosters.BuyMBooster1XWithGameCoin();
        boosters.ButtonM();
        game.Settle();
        PlayGreedy(game, 3);
        // Extra time is granted only after the clock has run out once. The second run-out then
        // ends the game, and the recording is read from LastPath after that.
        game.RunOutOfTime();
        tcm.Extra60SecondsForLevelEnding();
        PlayGreedy(game, 2);
        game.RunOutOfTime();
        Assert.True(game.Shown(tcm.PanelView.gameOverPanel));
        var end = tcm.CaptureReplayState("end");
        var document = ReplayFile.TryRead(tcm.Recorder.LastPath, out var problem) ?? throw new InvalidOperationException(problem);
        Assert.Equal(2, document.Moves.Count(m => m is { Kind: ReplayMoveKinds.Booster, Booster: "M", Owned: true }));
        Assert.Single(document.Moves, m => m.Kind == ReplayMoveKinds.Buy);
        Assert.Single(document.Moves, m => m.Kind == ReplayMoveKinds.ExtraTime);
        var clocks = document.Moves.Where(m => m.Kind == ReplayMoveKinds.Place).Select(m => m.Clock!.Value).ToList();
        // Counts neighbouring placements whose clock value falls. Extra time makes the clock jump
        // up, so not every pair can fall: with 10 placements there are 9 pairs, of which at least
        // 5 must.
        Assert.True(clocks.Zip(clocks.Skip(1)).Count(p => p.Second < p.First) >= clocks.Count / 2, "the moves' clock values do not run down");

        var result = HeadlessReplay.Run(document, new Log());

        Assert.True(result.Reached, result.Message);
        Assert.Equal(end.Board, result.State!.Board);
        // The literals are the level reached, 2, and the M boosters left, 0, tying the replay to
        // the script as well as to the captured state.
        Assert.Equal((end.Score, end.Coins, 2, 0), (result.State.Score, result.State.Coins, result.State.Level, result.State.Boosters[1]));
        Assert.True(result.State.Clock <= 0, "the replay did not end by time");
    }

    [Fact]
    public void A_finished_level_with_its_prize_and_the_next_level_begun_replays_to_the_same_level_stage_board_and_coins()
    {
        using var game = new LevelsGame(5);
        var gm = game.Gm;
        // Ends at the prize panel, after 120 placements or when no slot is left; the assertion
        // after the loop accepts only the first.
        for (var i = 0; i < 120 && !Shown(gm.Ending.levelEndingPrizePanel) && GreedyMoves.Slot(gm) is { } slot; i++)
        {
            game.DragNextTileTo(slot.Row, slot.Col);
            game.Settle();
        }
        Assert.True(Shown(gm.Ending.levelEndingPrizePanel), "level 1 was not finished");
        // Takes the plain prize, which must be recorded with Double false. The doubled one has its
        // own path in Record.
        gm.GetLevelEndingReward();
        for (var i = 0; i < 4 && GreedyMoves.Slot(gm) is { } slot; i++)
        {
            game.DragNextTileTo(slot.Row, slot.Col);
            game.Settle();
        }
        gm.SaveGameToFile();
        var end = gm.CaptureReplayState("end");
        Assert.True(end.Coins > 0, "the prize paid nothing");
        var document = ReplayFile.TryRead(gm.Recorder.CurrentPath, out var problem) ?? throw new InvalidOperationException(problem);
        Assert.Single(document.Moves, m => m is { Kind: ReplayMoveKinds.Prize, Double: false });

        var result = HeadlessReplay.Run(document, new Log());

        Assert.True(result.Reached, result.Message);
        Assert.Equal(end.Board, result.State!.Board);
        // Level 2 is written out because taking the prize must have begun the next level;
        // comparing with the live state alone would miss it if both stayed on level 1.
        Assert.Equal((2, end.Stage, end.Coins), (result.State.Level, result.State.Stage, result.State.Coins));
    }

    /// <summary>Plays the moves the strategy picks until the count is reached, a panel is up or the board is full.</summary>
    private static void Play(BoardManager manager, Action<int, int> drop, Action settle, int placements, Func<BoardManager, (int Row, int Col)?> pick)
    {
        // The drag and the settling are passed in because the Level and Time challenge games are
        // different classes, and because Time challenge needs a longer wait. The state and the
        // slot are looked up again on every pass, so a game over ends the loop at once.
        for (var i = 0; i < placements; i++)
        {
            if (Shown(manager.LevelView.levelUpPanel)) manager.ButtonLevelUpPanelOk();
            if (Shown(manager.LevelView.boosterUnlockedPanel)) manager.ButtonBoosterUnlockedPanelOk();
            if (manager.gameState != GameState.None || pick(manager) is not { } slot) return;
            drop(slot.Row, slot.Col);
            settle();
        }
    }

    private static void PlayLevels(LevelsGame game, int placements, bool spread = false) =>
        Play(game.Gm, game.DragNextTileTo, () => game.Settle(), placements, spread ? GreedyMoves.Spread : GreedyMoves.Slot);

    private static ReplayDocument Read(string path) => ReplayFile.TryRead(path, out var problem) ?? throw new InvalidOperationException(problem);

    /// <summary>
    /// Level mode one tile short of a full board where nothing merges, saved and resumed so that the recording starts
    /// from it; the next tile fills the board (a game over).
    /// </summary>
    private static void LevelsToGameOver(LevelsGame game)
    {
        // Equal numbers stand two rows or columns apart, so no tile touches its equal, even
        // diagonally. The only gap, (3,3), touches 5, 6 and 7; a next tile with one of those
        // numbers would have an equal neighbour, and the final assertion would then report the
        // board.
        game.Lay("5 6 5 6", "7 8 7 8", "5 6 5 6", "7 8 7 .");
        game.Gm.SaveGameToFile();
        // Done between the save and the reload: the save supplies the laid board, and without the
        // old recording the new one starts from it.
        Directory.Delete(Path.GetDirectoryName(game.Gm.Recorder.CurrentPath)!, recursive: true);
        game.Reload();
        game.Settle();
        game.DragNextTileTo(3, 3);
        game.Settle();
        Assert.True(Shown(game.Gm.PanelView.gameOverPanel), $"the level did not end in a game over: {game.Board()}");
    }

    /// <summary>The tutorial, Level mode's doubled prize, restarts and continue, and Time challenge's continue.</summary>
    public static TheoryData<string, string> Paths => new()
    {
        // the path, the move it must have recorded
        { "classic tutorial", ReplayMoveKinds.Place },
        { "levels double prize", ReplayMoveKinds.Prize },
        { "levels restart in play", ReplayMoveKinds.RestartLevel },
        { "levels restart after game over", ReplayMoveKinds.RestartLevel },
        { "levels continue", ReplayMoveKinds.Continue },
        { "time continue", ReplayMoveKinds.Continue },
    };

    /// <summary>Plays the path's game and returns its recording and its end.</summary>
    private static (ReplayDocument Document, ReplayState End) Record(string path)
    {
        // Each case disposes its game on leaving, but the returned tuple is built first, so the
        // recording is already parsed and the state captured by then.
        switch (path)
        {
            case "classic tutorial":
            {
                using var game = new ClassicGame(6, prefs => prefs.SetInt("isTutorialShown", 0));
                Assert.True(game.Gm.isTutorialMode);
                // The recording must keep the preference it started with, because a replay that
                // began with the tutorial marked as shown would not play the tutorial.
                Assert.Equal(0, game.Gm.Recorder.Document!.Start.Prefs["isTutorialShown"]);
                // Drops each tile on the slot the tutorial asks for. Four steps are the limit, and
                // the loop ends sooner if the tutorial does.
                for (var step = 0; step < 4 && game.Gm.isTutorialMode; step++)
                {
                    var slot = game.Gm.tutorialSlots[step];
                    game.DragNextTileTo(slot.indRow, slot.indColumn);
                    game.Settle();
                }
                Assert.False(game.Gm.isTutorialMode, "the tutorial did not end");
                var end = game.Gm.CaptureReplayState("end");
                // The tutorial ends on its info panel, which stays to be read; a pause there saves the game.
                Assert.True(game.Headless.StepUntil(() => game.Gm.gamePlayPanel!.GetComponentInChildren<Vinto.Modes.Classic.StartingInfoPanelController>() is not null, 600));
                game.Host.Pause(true);
                return (Read(game.Gm.Recorder.CurrentPath), end);
            }
            case "levels double prize":
            {
                using var game = new LevelsGame(5);
                // Plays one placement per pass so that the prize panel is noticed at once.
                for (var i = 0; i < 120 && !Shown(game.Gm.Ending.levelEndingPrizePanel); i++) PlayLevels(game, 1);
                Assert.True(Shown(game.Gm.Ending.levelEndingPrizePanel), "level 1 was not finished");
                // Taken while the prize is still unpaid, as the figure that the doubled payment
                // must exceed.
                var coins = game.Gm.CaptureReplayState("prize").Coins;
                game.Gm.WatchAdForDoubleCoinLevelEndingReward();
                Assert.True(game.Headless.StepUntil(() => !Shown(game.Gm.Ending.levelEndingPrizePanel), 600), "the video did not pay the prize");
                game.Headless.StepSeconds(1);
                Assert.True(game.Gm.CaptureReplayState("paid").Coins > coins);
                PlayLevels(game, 3);
                game.Gm.SaveGameToFile();
                return (Read(game.Gm.Recorder.CurrentPath), game.Gm.CaptureReplayState("end"));
            }
            case "levels restart in play":
            {
                using var game = new LevelsGame(6);
                PlayLevels(game, 5);
                // Restarts a level that is still in play; the next case does the same after a game
                // over, where the board is full.
                game.Gm.RestartCurrentLevel();
                game.Settle();
                PlayLevels(game, 4);
                game.Gm.SaveGameToFile();
                return (Read(game.Gm.Recorder.CurrentPath), game.Gm.CaptureReplayState("end"));
            }
            case "levels restart after game over":
            {
                using var game = new LevelsGame(7);
                LevelsToGameOver(game);
                game.Gm.RestartCurrentLevel();
                game.Settle();
                PlayLevels(game, 4);
                game.Gm.SaveGameToFile();
                return (Read(game.Gm.Recorder.CurrentPath), game.Gm.CaptureReplayState("end"));
            }
            case "levels continue":
            {
                using var game = new LevelsGame(8);
                LevelsToGameOver(game);
                // In Level mode as in Time challenge, this reward is what the recording must hold
                // as a Continue move.
                game.Gm.RewardRemoveSmallestFiveTiles();
                game.Settle();
                PlayLevels(game, 3);
                game.Gm.SaveGameToFile();
                return (Read(game.Gm.Recorder.CurrentPath), game.Gm.CaptureReplayState("end"));
            }
            default:
            {
                using var game = new TimeChallengeGame(5);
                var tcm = game.Tcm;
                // A level-up panel comes a moment after the cascade that reached the level.
                void Settle()
                {
                    game.Settle();
                    // The condition also acts: it closes a level-up panel whenever one shows, and
                    // is met once the board is idle or the game is over. The result is ignored
                    // after 600 frames, since Play checks the state itself before the next drop.
                    game.Headless.StepUntil(() =>
                    {
                        if (game.Shown(tcm.LevelView.levelUpPanel)) tcm.ButtonLevelUpPanelOk();
                        return (tcm.gameState == GameState.None && !tcm.AreThereMovingTiles()) || game.Shown(tcm.PanelView.gameOverPanel);
                    }, 600);
                }
                Play(tcm, game.DragNextTileTo, Settle, 300, GreedyMoves.Spread);
                // Time left on the clock shows that the full board ended the game; an ending by
                // time would show the same panel.
                Assert.True(game.Shown(tcm.PanelView.gameOverPanel) && tcm.CurrentTime > 0, "the board did not fill before the time ran out");
                tcm.RewardRemoveSmallestFiveTiles();
                game.Settle();
                Play(tcm, game.DragNextTileTo, Settle, 3, GreedyMoves.Slot);
                // Lets the continued game end by time, so that its recording can be read from
                // LastPath.
                game.RunOutOfTime();
                Assert.True(game.Shown(tcm.PanelView.gameOverPanel));
                return (Read(tcm.Recorder.LastPath), tcm.CaptureReplayState("end"));
            }
        }
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_recorded_path_replays_to_the_same_board_score_coins_level_and_stage(string path, string kind)
    {
        var (document, end) = Record(path);
        // Double is nullable: moves that do not set it pass as null, a doubled prize passes as
        // true, and only a plain prize (false) is turned down.
        Assert.Contains(document.Moves, m => m.Kind == kind && m.Double != false);

        var result = HeadlessReplay.Run(document, new Log());

        Assert.True(result.Reached, result.Message);
        Assert.Equal(end.Board, result.State!.Board);
        Assert.Equal((end.Score, end.Coins, end.Level, end.Stage), (result.State.Score, result.State.Coins, result.State.Level, result.State.Stage));
    }

    private static bool Shown(GameObject? panel) => panel is { ActiveInHierarchy: true };
}
