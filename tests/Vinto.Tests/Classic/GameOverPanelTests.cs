/*
 * Checks how a game ends: the title, the share message, the stored results, the best-score badge
 * and the single continue. Some tests call static helpers directly. The others start a classic
 * game, often with a stored best score, end it through FillAndEnd and run two frames before
 * reading the game over panel's controller. The store is checked beside the panel, so what is
 * shown and what is kept are held to agree.
 */
using Vinto.App.Sharing;
using Vinto.Board;
using Vinto.Modes.Classic;
using Vinto.Tests.Support;

namespace Vinto.Tests.Classic;

public class GameOverPanelTests
{
    /// <summary>
    /// Fifteen different numbers leave only the last slot free, and the 30 put there equals no
    /// neighbour. Nothing merges, the board is full and the game ends, with 30 as its biggest
    /// number.
    /// </summary>
    private static void FillAndEnd(ClassicGame game, string lastRow = "13 14 15 .")
    {
        game.Lay("1 2 3 4", "5 6 7 8", "9 10 11 12", lastRow);
        game.Place(3, 3, 30);
    }

    /// <summary>
    /// The pairs 16 and 15, and 10 and 9, pin the edges between grades; 0 stands for a board with
    /// no number at all.
    /// </summary>
    [Theory]
    [InlineData(20, "MARVELOUS!")]
    [InlineData(16, "SUPERB!")]
    [InlineData(15, "GOOD STUFF!")]
    [InlineData(10, "GOOD STUFF!")]
    [InlineData(9, "NOT BAD!")]
    [InlineData(0, "IMPOSSIBLE!")]
    public void The_title_grades_the_biggest_number(int biggest, string title)
    {
        Assert.Equal(title, GameOverController.TitleKey(biggest));
    }

    /// <summary>
    /// An empty setting, a reserved example domain and text that is no address all give the bare
    /// message. The last case also shows that spaces around a usable link are trimmed.
    /// </summary>
    [Theory]
    [InlineData("", "Beat my score! #vintogame")]
    [InlineData("https://vinto.example/get", "Beat my score! #vintogame")]
    [InlineData("not an address", "Beat my score! #vintogame")]
    [InlineData(" https://games.org/vinto ", "Beat my score! #vintogame https://games.org/vinto")]
    public void The_share_message_carries_only_a_link_that_can_exist(string shareLink, string message)
    {
        Assert.Equal(message, ScoreCardSharing.Message(shareLink));
    }

    [Fact]
    public void A_game_over_records_results_removes_the_file_and_fills_the_card()
    {
        using var game = new ClassicGame(preferences: p => p.SetInt("highScore", 50));
        // Writes the save first, so that the check below sees a file removed rather than one that
        // was never there.
        game.Gm.SaveGameToFile();
        FillAndEnd(game);

        Assert.False(File.Exists(game.Gm.SaveFilePath));
        Assert.Equal(1, game.Prefs.GetInt("PlayGamesCount"));
        Assert.Equal(30, game.Prefs.GetInt("highestNumber"));
        game.Headless.Step(2);
        var controller = game.Gm.PanelView.gameOverPanel!.GetComponent<GameOverController>()!;
        Assert.Equal("MARVELOUS!", controller.TitleText!.Value);
        Assert.Equal("50", controller.gameOverPanelBestScoreText!.Value);
        var card = controller.screenShareObject!.Transform.Find("ScoreGameField")!;
        Assert.Equal(16, card.ChildCount);
        // The card's tiles run row by row, so child 15 is row 3, column 3 (3 * 4 + 3), where the
        // 30 was placed.
        Assert.Equal(30, card.Children[15].GameObject.GetComponent<NumberTile>()!.Number);
        Assert.True(controller.RewardedAdButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// With 50 stored, 80 beats it and 30 does not; 50 only equals it, and a tie reached in a fresh
    /// game earns no badge.
    /// </summary>
    [Theory]
    [InlineData(80, true)]
    [InlineData(30, false)]
    [InlineData(50, false)]
    public void A_new_best_score_is_celebrated_with_a_badge_in_place_of_the_best_caption(int score, bool newBest)
    {
        using var game = new ClassicGame(preferences: p => p.SetInt("highScore", 50));
        game.Gm.Score = score;
        FillAndEnd(game);
        game.Headless.Step(2);

        var controller = game.Gm.PanelView.gameOverPanel!.GetComponent<GameOverController>()!;
        // Comparing both flags at once requires exactly one of badge and caption to be active.
        Assert.Equal((newBest, !newBest), (controller.newBestBadge!.ActiveSelf, controller.bestCaption!.ActiveSelf));
        Assert.Equal(Math.Max(score, 50), game.Prefs.GetInt("highScore"));
    }

    /// <summary>
    /// A resumed game of 800 points whose best score was lost meanwhile (the store holds less than the saved score):
    /// the badge shows only beside a best that this game's score is, as stored and shown.
    /// </summary>
    [Theory]
    [InlineData(50, 0, false, 50)]
    [InlineData(0, 0, false, 0)]
    [InlineData(50, 5, true, 805)]
    [InlineData(800, 0, true, 800)]
    public void A_resumed_game_shows_the_badge_only_beside_the_best_it_holds(int bestAfterLoss, int gained, bool newBest, int bestShown)
    {
        using var game = new ClassicGame();
        game.Gm.Score = 800;
        game.Gm.SaveGameToFile();
        // Changed after the save and before the reload, so the resumed game meets a best score
        // that disagrees with its own 800 points.
        game.Prefs.SetInt("highScore", bestAfterLoss);
        game.Reload();
        game.Settle();
        Assert.Equal(800, game.Gm.Score);
        // Without a gain the score is left unassigned, and the stored best stays as it was, even
        // at 0. A gain of 5 makes 805, which is then stored and shown as the best.
        if (gained > 0) game.Gm.Score += gained;
        FillAndEnd(game);
        game.Headless.Step(2);

        var controller = game.Gm.PanelView.gameOverPanel!.GetComponent<GameOverController>()!;
        Assert.Equal(bestShown.ToString(System.Globalization.CultureInfo.InvariantCulture), controller.gameOverPanelBestScoreText!.Value);
        Assert.Equal(bestShown, game.Prefs.GetInt("highScore"));
        Assert.Equal((newBest, !newBest), (controller.newBestBadge!.ActiveSelf, controller.bestCaption!.ActiveSelf));
    }

    [Fact]
    public void The_continue_removes_the_five_smallest_once_and_the_game_then_counts_no_more()
    {
        using var game = new ClassicGame();
        FillAndEnd(game);
        Assert.Equal(1, game.Prefs.GetInt("PlayGamesCount"));

        game.Gm.RemoveSmallestFiveTilesClicked();
        Assert.True(game.Gm.IsRemoveTilesBoosterUsed);
        // The tiles go over a number of frames, so the test waits for the flag that marks the end
        // of the removal, for at most 900 frames.
        game.Headless.StepUntil(() => game.Gm.isEndTilesRemoved, maxFrames: 900);

        // The full board held 16 tiles; without 1 to 5, 11 remain.
        Assert.Equal(11, game.Board().Cast<int?>().Count(n => n is not null));
        Assert.All(new[] { 1, 2, 3, 4, 5 }, n => Assert.DoesNotContain(n, game.Board().Cast<int?>()));
        Assert.False(game.Gm.PanelView.gameOverPanel!.ActiveSelf);
        game.Headless.StepSeconds(3);

        // A second request is turned down, which shows in the log.
        game.Gm.RemoveSmallestFiveTilesClicked();
        Assert.Contains(game.Host.Log.Recent, l => l.Contains("No adv. available"));

        // The removal emptied the top row (1 to 4) and the slot of the 5 at row 1, column 0.
        // Laying that row again and placing 50 in that slot fills the board a second time.
        game.Lay("1 2 3 4");
        game.Place(1, 0, 50);
        Assert.True(game.Gm.PanelView.gameOverPanel.ActiveSelf);
        // The second ending adds nothing to the count of games, and the continue is no longer
        // offered.
        Assert.Equal(1, game.Prefs.GetInt("PlayGamesCount"));
        Assert.False(game.Gm.PanelView.gameOverPanel.GetComponent<GameOverController>()!.RewardedAdButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_shared_area_is_rounded_and_starts_half_its_size_below_and_left()
    {
        using var game = new ClassicGame();
        var rect = game.Host.CreateObject("Card").Transform;
        rect.Position = new System.Numerics.Vector3(400, 300, 0);
        rect.SizeDelta = new System.Numerics.Vector2(301.5f, 200);
        // The position is the centre: 400 - 301.5 / 2 = 249.25 rounds to 249, and 300 - 200 / 2 =
        // 200. The width of 301.5 rounds to 302, giving whole pixels.
        Assert.Equal((249, 200, 302, 200), GameOverController.ShareArea(rect));
    }
}
