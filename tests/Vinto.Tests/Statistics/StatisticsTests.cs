using System.Numerics;
using Vinto.App.Statistics;
using Vinto.Tests.Support;

namespace Vinto.Tests.Statistics;

/// <summary>The statistics after scripted games are what was played, and they live in a file of their own.</summary>
public sealed class StatisticsTests
{
    private static void DiscardByDrag(ClassicGame game)
    {
        var tile = game.NextTile.Transform.Position;
        var bin = game.Gm.TrashButton!.Transform.Position;
        game.Headless.PointerMoveTo(new Vector2(tile.X, tile.Y));
        game.Headless.PointerDown();
        game.Headless.Step();
        for (var i = 1; i <= 6; i++)
        {
            game.Headless.PointerMoveTo(Vector2.Lerp(new Vector2(tile.X, tile.Y), new Vector2(bin.X, bin.Y), i / 6f));
            game.Headless.Step();
        }
        game.Headless.StepSeconds(0.3f);
        game.Headless.PointerUp();
        game.Headless.Step();
        game.Settle();
        // The discarded tile flies into the bin and the waiting tile moves up.
        game.Headless.StepSeconds(1f);
    }

    /// <summary>Fills every empty slot but the last with numbers that merge with nothing, and places the last.</summary>
    private static void EndTheGame(ClassicGame game)
    {
        game.Lay("1 2 3 4", game.Slot(1, 1).numberTile is null ? "5 6 7 8" : "5 . 7 8", "9 10 11 12", "13 14 15 .");
        game.Place(3, 3, 30);
    }

    [Fact]
    public void A_scripted_Classic_game_gives_its_merges_cascade_coins_score_and_highest_tile_and_a_second_game_its_average()
    {
        using var game = new ClassicGame(preferences: p => p.SetInt("coins", 500));
        // Three 60s merge into the placed 60 (one merge, 180 points, one coin award), which grows to 61 and pulls in
        // the 61 (a second merge of the cascade, 61 points, another award).
        game.Lay("60 60 61 .", "60 . . .");
        game.Place(1, 1, 60);
        game.Headless.StepSeconds(3f);
        Assert.Equal(62, game.Slot(1, 1).numberTile!.Number);
        DiscardByDrag(game);
        EndTheGame(game);

        var classic = new StatisticsBook(game.Host).For("classic");
        Assert.Equal(1, classic.GamesPlayed);
        Assert.Equal(241, classic.BestScore);
        Assert.Equal([241], classic.LastScores);
        Assert.Equal(62, classic.HighestTile);
        Assert.Equal(2, classic.Merges);
        Assert.Equal(2, classic.LongestCascade);
        Assert.Equal(20, classic.CoinsWon);
        Assert.Equal(100, classic.CoinsSpent);
        Assert.Equal(0, classic.LevelsCompleted);

        game.Gm.RestartGame();
        game.Reload();
        EndTheGame(game);
        classic = new StatisticsBook(game.Host).For("classic");
        Assert.Equal(2, classic.GamesPlayed);
        Assert.Equal([241, 0], classic.LastScores);
        Assert.Equal(120.5, StatisticsBook.Average(classic));
        Assert.Equal(241, classic.BestScore);
        Assert.Equal(0, new StatisticsBook(game.Host).For("daily").GamesPlayed);
    }

    [Fact]
    public void A_completed_level_is_counted_at_once_and_a_game_left_keeps_its_counts()
    {
        using var game = new ClassicGame();
        game.Gm.LevelView.levelSlider!.Value = game.Gm.LevelView.levelSlider.MaxValue - 1;
        game.Lay("4 . . .");
        game.Place(0, 1, 4);

        // Written when the level was completed, before the game ends or is left.
        var written = new StatisticsBook(game.Host).For("classic");
        Assert.Equal(1, written.LevelsCompleted);
        Assert.Equal(0, written.GamesPlayed);

        game.Gm.ButtonLevelUpPanelOk();
        game.Lay(". . . .", "2 . . .");
        game.Place(1, 1, 2);
        Vinto.App.SceneFlow.LeaveMode(game.Host);
        game.Headless.Step(3);
        Assert.Equal(2, new StatisticsBook(game.Host).For("classic").Merges);
    }

    [Fact]
    public void Only_the_last_30_scores_are_kept_and_a_damaged_file_is_kept_aside()
    {
        using var game = new ClassicGame(expectedErrors: ["are damaged"]);
        var book = StatisticsBook.Of(game.Host)!;
        for (var i = 1; i <= 45; i++)
            book.Add("daily", new Vinto.Board.Statistics.GameTally(), new Vinto.Board.Statistics.EndedGame(i * 10, 5));
        var daily = new StatisticsBook(game.Host).For("daily");
        Assert.Equal(45, daily.GamesPlayed);
        Assert.Equal(StatisticsBook.ScoresKept, daily.LastScores.Count);
        Assert.Equal(160, daily.LastScores[0]);
        Assert.Equal((260 + 450) / 2.0, StatisticsBook.Average(daily));

        File.WriteAllText(book.FilePath, """{"version": 1, "modes": [{"mode": "classic", "gamesPlayed": -4}]}""");
        Assert.Equal(0, new StatisticsBook(game.Host).For("classic").GamesPlayed);
        Assert.Single(Directory.GetFiles(game.Folder, "statistics.json.damaged-*"));
    }
}
