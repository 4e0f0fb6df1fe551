/*
 * Plays daily games and compares what a player would see or find on disk: board pictures, score,
 * coins, saved files and day records. Play drives a game by PlaceInFirstEmpty and returns its
 * pictures, which the determinism and resume tests compare as whole lists; other tests lay a
 * chosen board and place one number to reach a known score or the end of a game. The date comes
 * from the game's Clock, so a test changes the day by setting Clock.Now and then calling Enter.
 * Tests that look into the saved game file call SaveGameToFile first.
 */
using System.Text.Json.Nodes;
using Vinto.Modes.Daily;
using Vinto.Tests.Support;

namespace Vinto.Tests.Daily;

/// <summary>The daily challenge played as a player plays it: the same day gives the same game on any machine.</summary>
public sealed class DailyChallengeTests
{
    /// <summary>
    /// The texts 2027-01-05 and 2027-01-06 asserted below follow from this day, and the practice
    /// date 2026-12-01 must stay earlier than it.
    /// </summary>
    private static readonly DateOnly Day = new(2027, 1, 5);

    /// <summary>Twelve placements, each in the first empty slot: the pictures of the board after each.</summary>
    private static List<string> Play(DailyGame game, int placements)
    {
        // The opening board counts as a picture, so n placements give n + 1 entries.
        var pictures = new List<string> { game.Picture() };
        // Ends early once PlaceInFirstEmpty returns false, so the list can be shorter than asked.
        for (var i = 0; i < placements && game.PlaceInFirstEmpty(); i++)
            pictures.Add(game.Picture());
        return pictures;
    }

    [Fact]
    public void The_same_placements_on_two_data_folders_give_the_same_tiles_and_another_day_gives_others()
    {
        // Different machines: different folders and different random generators of the host.
        using var first = new DailyGame(Day, seed: 1);
        using var second = new DailyGame(Day, seed: 99);
        using var nextDay = new DailyGame(Day.AddDays(1), seed: 1);

        var a = Play(first, 12);
        var b = Play(second, 12);
        var c = Play(nextDay, 12);

        // One opening picture and twelve placements. Without this check, two games that both
        // stopped early could pass the comparison with short lists.
        Assert.Equal(13, a.Count);
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        Assert.Equal(first.Gm.Score, second.Gm.Score);
        // The seed of the draws comes from the day, not from the seed: 1 handed to the helper.
        Assert.Equal(DailyPlan.SeedOf(Day), first.Gm.Draws.Seed);
    }

    [Fact]
    public void Leaving_and_coming_back_resumes_the_game_which_goes_on_as_if_it_had_never_stopped()
    {
        // The two games get different host seeds, so equal pictures cannot come from a shared host
        // generator.
        using var straight = new DailyGame(Day, seed: 3);
        using var resumed = new DailyGame(Day, seed: 4);

        var expected = Play(straight, 12);
        var before = Play(resumed, 6);
        var coins = resumed.Gm.Coins;
        resumed.LeaveAndComeBack();
        Assert.Equal(before[^1], resumed.Picture());
        Assert.Equal(coins, resumed.Gm.Coins);
        var after = Play(resumed, 6);

        // The first picture after the return repeats the last one before it, so it is skipped: 7 +
        // 7 - 1 = 13, the length of expected.
        Assert.Equal(expected, [.. before, .. after.Skip(1)]);
        Assert.Equal(straight.Gm.Score, resumed.Gm.Score);
    }

    [Fact]
    public void A_daily_game_never_touches_the_Classic_saved_game_best_score_level_or_coins()
    {
        using var classic = new ClassicGame(preferences: p =>
        {
            // The best score of 50 lies below the 120 points scored later, so a daily score
            // written into Classic's record would show.
            p.SetInt("coins", 640);
            p.SetInt("highScore", 50);
            p.SetInt("highestNumber", 25);
        });
        classic.Lay("1 2 3 .");
        classic.Place(0, 3, 9);
        classic.Gm.SaveGameToFile();
        // CopyOf carries over what is on disk, so the preferences have to be written before the
        // copy is made.
        classic.Prefs.Flush();
        var folder = classic.Folder;
        var saved = File.ReadAllBytes(classic.Gm.SaveFilePath);
        var recording = File.ReadAllBytes(Path.Combine(folder, "replays", "classic-current.json"));

        // The daily game runs on a copy, since the Classic game still has its own folder open.
        using (var daily = new DailyGame(Day, folder: CopyOf(folder)))
        {
            // 120 points, above Classic's best, and the coins they earn, which are the daily game's own.
            daily.Lay("60 60 . .");
            daily.Place(1, 0, 60);
            daily.Headless.StepSeconds(3f);
            Assert.Equal(120, daily.Gm.Score);
            Assert.Equal(10, daily.Gm.Coins);
            daily.Lay("1 2 3 4", ". 6 7 8", "9 10 11 12", "13 14 15 .");
            daily.Place(3, 3, 30);
            Assert.True(daily.Gm.GameOverShown);
            Vinto.App.SceneFlow.LeaveMode(daily.Host);
            daily.Headless.Step(3);

            // A new store reads the file itself after the mode was left, so the values are those
            // on disk and not ones remembered by the running game.
            var prefs = new Vinto.Engine.PreferenceStore(Path.Combine(daily.Folder, "preferences.json"));
            Assert.Equal(640, prefs.GetInt("coins"));
            Assert.Equal(50, prefs.GetInt("highScore"));
            Assert.Equal(25, prefs.GetInt("highestNumber"));
            Assert.Equal(saved, File.ReadAllBytes(Path.Combine(daily.Folder, "gamesave.save")));
            Assert.Equal(recording, File.ReadAllBytes(Path.Combine(daily.Folder, "replays", "classic-current.json")));
            Assert.True(File.Exists(Path.Combine(daily.Folder, "replays", "daily-last.json")));
            Assert.Equal(120, DailyRecords.Of(daily.Host).BestOf(Day));
        }
    }

    [Fact]
    public void The_game_over_card_names_the_day_and_the_days_records_keep_its_best()
    {
        using var game = new DailyGame(Day);
        // Leaves one empty slot, which the next line fills with a number found nowhere else on the
        // board, and that ends the game.
        game.Lay("1 2 3 4", "5 6 7 8", "9 10 11 12", "13 14 15 .");
        game.Place(3, 3, 30);
        game.Headless.Step(2);

        var controller = game.Gm.PanelView.gameOverPanel!.GetComponent<DailyGameOverController>()!;
        Assert.Equal("Daily 2027-01-05", controller.dareToBeatText!.Value);
        // A finished game leaves no saved game behind, so there is nothing to resume.
        Assert.False(File.Exists(game.Gm.SaveFilePath));
        // Opened from the file rather than taken from the host, which shows that the records have
        // already reached the disk.
        var records = DailyRecords.Open(Path.Combine(game.Folder, DailyRecords.FileName), game.Host.Log);
        Assert.Equal(1, records.StreakOn(Day));
        Assert.Equal(game.Gm.Score, records.BestOf(Day));
    }

    [Fact]
    public void The_streak_counts_days_in_a_row_and_a_past_day_played_for_practice_touches_no_record()
    {
        using var game = new DailyGame(Day);
        // A single placement is enough to count the day as played.
        game.PlaceInFirstEmpty();
        var records = DailyRecords.Of(game.Host);
        Assert.Equal(1, records.StreakOn(Day));

        game.Clock.Now = game.Clock.Now.AddDays(1);
        game.Enter();
        game.PlaceInFirstEmpty();
        Assert.Equal(2, records.StreakOn(Day.AddDays(1)));

        // A practice game of an earlier day: the streak, the days and their bests stay as they are.
        var days = records.DaysPlayed;
        // An explicit day before the clock's day makes a practice game; Enter without a day takes
        // the clock's.
        game.Enter(new DateOnly(2026, 12, 1));
        Assert.True(game.Gm.Plan.IsPractice);
        for (var i = 0; i < 4; i++) game.PlaceInFirstEmpty();
        Vinto.App.SceneFlow.LeaveMode(game.Host);
        game.Headless.Step(3);
        Assert.Equal(2, records.StreakOn(Day.AddDays(1)));
        Assert.Equal(days, records.DaysPlayed);
        // A day without a record has a best of 0.
        Assert.Equal(0, records.BestOf(new DateOnly(2026, 12, 1)));
        Assert.True(File.Exists(Path.Combine(game.Folder, "dailypractice.json")));

        // A day missed breaks the streak; the longest stays.
        game.Clock.Now = game.Clock.Now.AddDays(2);
        // The clock stood at Day + 1 and now shows Day + 3, so Day + 2 is the missed day. The
        // streak reads 0 until a placement is made today, then 1.
        Assert.Equal(0, records.StreakOn(Day.AddDays(3)));
        game.Enter();
        game.PlaceInFirstEmpty();
        Assert.Equal(1, records.StreakOn(Day.AddDays(3)));
        Assert.Equal(2, records.LongestStreak);
    }

    [Fact]
    public void A_saved_game_of_yesterday_gives_way_to_todays_and_a_damaged_one_is_kept_aside()
    {
        using var game = new DailyGame(Day, expectedErrors: ["could not be read"]);
        game.PlaceInFirstEmpty();
        game.Gm.SaveGameToFile();

        game.Clock.Now = game.Clock.Now.AddDays(1);
        game.Enter();
        Assert.Equal("2027-01-06", game.Gm.Plan.DayText);
        // Board() is a two-dimensional array, so Cast flattens it for Assert.All; an empty slot is
        // null.
        Assert.All(game.Board().Cast<int?>(), n => Assert.Null(n));

        // Well-formed JSON with today's day, so neither syntax nor date is the reason to refuse
        // it: the board is one row of two instead of four by four, and draws and coins are absent.
        File.WriteAllText(game.Gm.SaveFilePath, """{"version": 1, "day": "2027-01-06", "board": [[1, 2]]}""");
        game.Enter();
        Assert.All(game.Board().Cast<int?>(), n => Assert.Null(n));
        Assert.Single(Directory.GetFiles(game.Folder, "dailygame.json.damaged-*"));
    }

    [Fact]
    public void The_saved_game_is_the_games_own_record_with_its_day_board_draws_and_coins()
    {
        using var game = new DailyGame(Day);
        Play(game, 3);
        game.Gm.SaveGameToFile();

        var json = JsonNode.Parse(File.ReadAllText(game.Gm.SaveFilePath))!;
        Assert.Equal("2027-01-05", (string?)json["day"]);
        Assert.Equal(game.Gm.Draws.Operations, (long)json["draws"]!);
        Assert.Equal(game.Gm.Coins, (int)json["coins"]!);
        var board = game.Board();
        var saved = json["board"]!.AsArray();
        // An empty slot is null on the board but 0 in the file.
        for (var row = 0; row < 4; row++)
            for (var col = 0; col < 4; col++)
                Assert.Equal(board[row, col] ?? 0, (int)saved[row]![col]!);
    }

    /// <summary>
    /// Copies files at any depth under a new GUID folder, so File.Copy never meets an existing
    /// target. Empty subfolders are not carried over.
    /// </summary>
    private static string CopyOf(string folder)
    {
        var copy = Path.Combine(Path.GetTempPath(), "vinto-tests", Guid.NewGuid().ToString("N"));
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }
}
