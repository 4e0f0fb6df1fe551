/*
 * Plays Time-challenge games to their end on the headless host and checks what follows: the
 * game-over panel, the two offers on it, the score card, the saved file and a restart. A test lays
 * a board from text rows, ends the game by running out the clock or by filling the board, then
 * reads the manager, the log and the preferences. Tests that click an offer need a game made by
 * WithAds, since the reward comes from a video the test plays through. A manager held in a local
 * belongs to one scene, so it must be fetched again after a restart or reload.
 */
using Vinto.Board;
using Vinto.Engine;

namespace Vinto.Tests.TimeChallenge;

public class GameOverTests
{
    /// <summary>
    /// A bar parts the rows and a dot is an empty cell, so the ten tiles leave six cells free, the
    /// last of them at row 3, column 3.
    /// </summary>
    private const string TenTiles = "1 2 3 4|5 6 7 8|9 10 . .|. . . .";
    private const string FullBoard = "1 2 3 4|5 6 7 8|9 10 11 12|13 14 15 16";

    /// <summary>
    /// The extra time goes with the clock having run out, and the continue with a full board. The
    /// third case meets both conditions and so expects both offers.
    /// </summary>
    public static TheoryData<string, bool, bool, bool> Cases => new()
    {
        // board, ended by time, extra time offered, continue offered
        { TenTiles, true, true, false },
        { FullBoard, false, false, true },
        { FullBoard, true, true, true },
    };

    private static void LayBoard(TimeChallengeGame game, string board) => game.Lay(board.Split('|'));

    /// <summary>
    /// RunOutOfTime runs a frame itself. The direct call to GameOver does not, so a frame is
    /// stepped after it before the test looks at the panel.
    /// </summary>
    private static void EndGame(TimeChallengeGame game, bool byTime)
    {
        if (byTime)
        {
            game.RunOutOfTime();
            return;
        }
        game.Tcm.GameOver();
        game.Headless.Step();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_offers_follow_how_the_game_ended(string board, bool byTime, bool extraTime, bool continueOffer)
    {
        using var game = new TimeChallengeGame();
        var tcm = game.Tcm;
        LayBoard(game, board);
        EndGame(game, byTime);

        Assert.True(game.Shown(tcm.PanelView.gameOverPanel));
        Assert.Equal(GameState.MenuPanelOpened, tcm.gameState);
        Assert.False(tcm.timerActive);
        Assert.Equal(extraTime, tcm.RewardedAdButtonForExtraTime!.ActiveSelf);
        Assert.Equal(continueOffer, tcm.RewardedAdButtonForRemove5Tiles!.ActiveSelf);
        // Exactly one, so a game over that is handled twice would fail here.
        Assert.Equal(1, game.Prefs.GetInt("PlayGamesCount"));
    }

    [Fact]
    public void A_game_ended_by_time_shows_its_empty_cells_on_the_card_and_keeps_the_file()
    {
        using var game = new TimeChallengeGame();
        var tcm = game.Tcm;
        LayBoard(game, TenTiles);
        // The file must exist before the clock runs out, or the later check that it was kept would
        // prove nothing.
        tcm.SaveGameToFile();
        game.RunOutOfTime();
        game.Headless.Step();

        var card = CardTiles(game);
        Assert.Equal(16, card.Count);
        // The card lists the board row by row, with 0 for each of the six empty cells.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 0, 0, 0, 0, 0, 0], card.Select(t => t.Number));
        // Empty cells are drawn as the board's empty slots, without a number.
        var slot = game.Slot(3, 3).GetComponent<Image>()!;
        // Tiles 10 to 15 of the card are the empty ones. They are compared with the board's own
        // slot at row 3, column 3, which is empty in this layout.
        Assert.All(card.Skip(10), t => Assert.Equal((slot.Sprite, slot.Color, ""), (t.TileImage!.Sprite, t.TileImage.Color, t.TileText!.Value)));
        Assert.All(card.Take(10), t => Assert.Equal(Color.White, t.TileImage!.Color));
        Assert.True(File.Exists(tcm.SaveFilePath));
        Assert.Contains(game.Host.Log.Recent, line => line.StartsWith("ReportScoreMaxTimeChallengeScoreEM", StringComparison.Ordinal));
    }

    [Fact]
    public void The_extra_time_sets_the_clock_to_a_minute_once_per_game()
    {
        using var game = TimeChallengeGame.WithAds();
        var tcm = game.Tcm;
        LayBoard(game, TenTiles);
        game.RunOutOfTime();
        // One frame takes more than the 0.001 seconds left, so the clock may end below zero rather
        // than exactly on it.
        Assert.True(tcm.currentTime <= 0);

        game.Click(tcm.RewardedAdButtonForExtraTime!);
        Assert.Equal(1, game.Ads!.Shows);
        game.WatchVideo();
        // WatchVideo steps one frame after the reward, so the clock has already lost one frame
        // from 60. That is also why the text below reads 00:59: part seconds are dropped.
        Assert.Equal(60f - game.Headless.FrameTime, tcm.currentTime, 0.001f);
        Assert.False(game.Shown(tcm.PanelView.gameOverPanel));
        Assert.False(tcm.RewardedAdButtonForExtraTime!.ActiveSelf);
        Assert.True(tcm.timerActive);
        Assert.Equal(GameState.None, tcm.gameState);
        Assert.Equal("00:59", tcm.currentTimeText!.Value);
        Assert.Equal(10, game.Board().Cast<int?>().Count(n => n is not null));

        game.RunOutOfTime();
        Assert.True(game.Shown(tcm.PanelView.gameOverPanel));
        Assert.False(tcm.RewardedAdButtonForExtraTime.ActiveSelf);
        // The button is hidden by now, so its handler is called directly. The number of videos
        // shown must stay at 1, which proves that the handler itself refuses a second use.
        tcm.Extra60SecondsForLevelEndingButtonClicked();
        Assert.Equal(1, game.Ads.Shows);
        Assert.Contains(game.Host.Log.Recent, line => line == "No adv. available");
        // Both endings count, although they belong to the same game.
        Assert.Equal(2, game.Prefs.GetInt("PlayGamesCount"));
    }

    [Fact]
    public void The_continue_on_a_full_board_lets_the_clock_run_on_from_where_it_stopped()
    {
        using var game = TimeChallengeGame.WithAds();
        var tcm = game.Tcm;
        // The only free cell lies beside 12 and 15, so the 16 dropped there has no equal neighbour
        // and the board ends up full.
        game.Lay("1 2 3 4", "5 6 7 8", "9 10 11 12", "13 14 15 .");
        game.SetNextNumber(16);
        game.DragNextTileTo(3, 3);
        tcm.CurrentTime = 42;
        game.Settle();
        Assert.True(game.Shown(tcm.PanelView.gameOverPanel));
        // Frames run by Settle may take a little off the 42 seconds, so the time is read here
        // instead of assumed.
        var stoppedAt = tcm.currentTime;
        game.Headless.StepSeconds(2);
        Assert.Equal(stoppedAt, tcm.currentTime);

        game.Click(tcm.RewardedAdButtonForRemove5Tiles!);
        game.WatchVideo();
        Assert.False(game.Shown(tcm.PanelView.gameOverPanel));
        Assert.False(tcm.RewardedAdButtonForRemove5Tiles!.ActiveSelf);
        Assert.True(tcm.isEndTilesRemoved);
        // The continue takes five of the sixteen tiles, which leaves 11.
        Assert.Equal(11, game.Board().Cast<int?>().Count(n => n is not null));
        game.Headless.StepSeconds(1);
        // The tolerance covers the odd frame, such as the one WatchVideo runs after the reward.
        Assert.Equal(stoppedAt - 1, tcm.currentTime, 0.05f);
    }

    [Fact]
    public void A_second_game_over_by_time_refills_the_same_card_with_zero_for_each_empty_slot()
    {
        using var game = new TimeChallengeGame();
        var tcm = game.Tcm;
        LayBoard(game, TenTiles);
        game.RunOutOfTime();
        var first = CardTiles(game);

        // The reward is granted directly, without a video, because only the second ending matters
        // here.
        tcm.Extra60SecondsForLevelEnding();
        game.Headless.Step();
        // A dot leaves a cell as it was, so this adds one tile to the ten already there: 11 filled
        // and 5 empty, as the last check expects.
        game.Lay(". . . .", ". . . .", ". . 11 .");
        game.RunOutOfTime();

        var second = CardTiles(game);
        // The card must reuse its tiles: a second set added beside the first would make the lists
        // differ.
        Assert.Equal(first, second);
        Assert.Equal(game.Board().Cast<int?>().Select(n => n ?? 0), second.Select(t => t.Number));
        Assert.Equal(5, second.Count(t => t.Number == 0));
    }

    /// <summary>
    /// Returns the tiles in child order, which the tests compare with the board read row by row.
    /// The list is a snapshot, so one taken earlier can be compared with a later one.
    /// </summary>
    private static List<NumberTile> CardTiles(TimeChallengeGame game) =>
        game.Host.FindWithTag(BoardTags.ScoreGameField)!.Transform.Children.Select(c => c.GameObject.GetComponent<NumberTile>()!).ToList();

    [Fact]
    public void Restarting_reports_the_game_deletes_the_file_and_starts_at_level_one_with_100_seconds()
    {
        using var game = new TimeChallengeGame();
        var tcm = game.Tcm;
        // One short of the maximum, so that joining the two 3s below is enough to bring up the
        // level-up panel and reach level 2.
        tcm.LevelView.levelSlider!.Value = tcm.LevelView.levelSlider.MaxValue - 1;
        game.Lay("3 . . .");
        game.Place(0, 1, 3);
        game.Headless.StepUntil(() => game.Shown(tcm.LevelView.levelUpPanel), 120);
        game.Click(TimeChallengeGame.Widget(tcm.LevelView.levelUpPanel!, "Ok"));
        tcm.SaveGameToFile();
        // The dotted first row leaves the joined tile where it is.
        LayBoard(game, ". . . .|5 6 7 8|9 10 11 12|13 14 15 16");
        game.RunOutOfTime();

        game.Click(TimeChallengeGame.Widget(tcm.PanelView.gameOverPanel!, "NewGame"));
        game.Headless.Step(3);

        Assert.Equal(2, game.Host.Log.Recent.Count(line => line == "ReportScoreMaxTimeChallengeScoreEM3"));
        Assert.Contains(game.Host.Log.Recent, line => line == "Event: c_tcm_max_level_reach_2");
        Assert.False(File.Exists(tcm.SaveFilePath));
        // The restart builds a new manager, so the static instance is read again; the old one
        // served above only for its file path.
        var fresh = Vinto.Modes.TimeChallenge.TCMGameManager.instance!;
        Assert.NotSame(tcm, fresh);
        // The same mode number that Reload sets before it loads the scene.
        Assert.Equal(3, game.Prefs.GetInt("GameMode"));
        Assert.Equal((1, 0, 100f), (fresh.currentLevel, fresh.TcmScore, fresh.currentTime));
        Assert.True(fresh.isBoardEmpty());
        Assert.True(game.Shown(fresh.tcmStartingPanel));
    }

    [Fact]
    public void A_game_that_ran_out_of_time_and_was_left_for_the_menu_is_not_resumed()
    {
        using var game = new TimeChallengeGame();
        LayBoard(game, TenTiles);
        game.RunOutOfTime();
        Vinto.App.SceneFlow.BactToMainMenuFromTCM(game.Host);
        // The ended game is not kept for the next visit.
        Assert.False(File.Exists(game.Tcm.SaveFilePath));
        game.Reload();

        // Reload does not press Start, so the clock has not run and a new game shows exactly 100
        // seconds.
        Assert.True(game.Tcm.isBoardEmpty());
        Assert.Equal(100f, game.Tcm.currentTime);
    }
}
