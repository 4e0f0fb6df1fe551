/*
 * Drives the main menu's daily-challenge and statistics panels through a headless game and checks
 * what they show and save. Each test seeds DailyRecords or StatisticsBook through the game's host
 * before it opens the panel, then clicks objects by name and reads their Text components. Value
 * reads one row of the statistics panel. The tests also check that Back closes just the topmost
 * panel, and that the chart's parts stay inside its frame.
 */
using Vinto.App.Statistics;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Modes.Daily;
using Vinto.Scenes;

namespace Vinto.Tests.Shell;

/// <summary>The main menu's daily-challenge and statistics panels, by mouse and keyboard.</summary>
public sealed class DailyAndStatisticsMenuTests
{
    [Fact]
    public void The_daily_challenge_panel_shows_the_day_and_streak_closes_on_Escape_and_Play_opens_todays_game()
    {
        using var game = MainMenuTests.InMenu();
        var today = DateOnly.FromDateTime(game.Clock.Now.Date);
        var records = DailyRecords.Of(game.Host);
        // Only yesterday is marked as played, so the streak is 1 although today's game is still
        // open.
        records.MarkPlayed(today.AddDays(-1));
        records.RaiseBest(today.AddDays(-1), 1500);

        game.Click("DailyChallengeButton");
        Assert.True(game.IsShown("DailyChallengePanel"));
        Assert.Equal("2025-03-10", game.Find("Day").GetComponent<Text>()!.Value);
        Assert.Equal("1", game.Find("StreakValue").GetComponent<Text>()!.Value);
        // Day1 is yesterday's entry, with 1500 written as 1,500. There is no second record, so
        // Day2 must stay hidden.
        Assert.Equal("1,500", game.Find("Day1").Transform.Find("Score")!.GameObject.GetComponent<Text>()!.Value);
        Assert.False(game.IsShown("Day2"));

        game.PressBack();
        Assert.False(game.IsShown("DailyChallengePanel"));
        // The press that closed the panel must not also reach the menu behind it, where Back would
        // ask about quitting.
        Assert.False(game.IsShown("QuitPanel"));

        game.Click("DailyChallengeButton");
        game.Click("PlayDaily");
        // The click only asks for the scene; the frames stepped here let the change happen before
        // the scene name is read.
        game.Headless.Step(2);
        Assert.Equal(DailySceneBuilder.SceneName, game.SceneName);
        Assert.Equal(GameModes.Classic, game.Flushed.GetInt("GameMode"));
        Assert.False(DailyPlan.Of(game.Host)!.IsPractice);
        Assert.Equal("Daily 2025-03-10", game.Find("DayText").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_statistics_go_through_the_modes_and_their_reset_asks_first_with_keeping_the_default()
    {
        using var game = MainMenuTests.InMenu();
        var book = StatisticsBook.Of(game.Host)!;
        // The one game goes to "time" and none to "classic", so the two modes must show different
        // rows: 0 games and no score, against 1 game and 12,345.
        book.Add("time", new Vinto.Board.Statistics.GameTally(), new Vinto.Board.Statistics.EndedGame(12345, 17));

        game.Click("StatisticsButton");
        Assert.True(game.IsShown("StatisticsPanel"));
        // The button's caption names the mode on show, not the one a click leads to: it reads
        // Classic while the rows hold Classic's figures.
        Assert.Equal("Classic", game.Find("NextMode").Transform.Find("Caption")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal("0", Value(game, 1));
        Assert.Equal(StatisticsPanel.NoScore, Value(game, 2));
        game.Click("NextMode");
        Assert.Equal("Time challenge", game.Find("NextMode").Transform.Find("Caption")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal("1", Value(game, 1));
        Assert.Equal("12,345", Value(game, 2));
        // Inactive children are left out of the count, since one recorded game must give one
        // visible bar.
        Assert.Equal(1, game.Find("Chart").Transform.Children.Count(c => c.GameObject.ActiveSelf && c.GameObject.Name.StartsWith("Bar", StringComparison.Ordinal)));

        // The question: Enter with no ring keeps, and so does Escape; only Reset resets.
        game.Click("ResetStatistics");
        Assert.True(game.IsShown("ResetStatisticsPanel"));
        game.Headless.PressKey(Key.Confirm);
        game.Headless.Step();
        Assert.False(game.IsShown("ResetStatisticsPanel"));
        // Read from the book rather than the panel, to prove that closing the question left the
        // data alone.
        Assert.Equal(1, book.For("time").GamesPlayed);
        game.Click("ResetStatistics");
        game.PressBack();
        Assert.False(game.IsShown("ResetStatisticsPanel"));
        Assert.True(game.IsShown("StatisticsPanel"));
        game.Click("ResetStatistics");
        game.Click("Reset");
        Assert.Equal(0, book.For("time").GamesPlayed);
        Assert.Equal("0", Value(game, 1));
        // The reset must reach the file on disk too, or the old score would be back at the next
        // start.
        Assert.DoesNotContain("12345", File.ReadAllText(book.FilePath), StringComparison.Ordinal);

        game.PressBack();
        Assert.False(game.IsShown("StatisticsPanel"));
        Assert.False(game.IsShown("QuitPanel"));
    }

    [Theory]
    [InlineData("de", "12.345")]
    [InlineData("ru", "12 345")]
    [InlineData("en", "12,345")]
    public void The_statistics_write_numbers_as_the_games_language_does(string language, string shown)
    {
        using var game = new ShellGame(p =>
        {
            p.SetInt("Gdpr_Control", 1);
            p.SetInt("isTutorialShown", 1);
            p.SetString("selectedLanguageCode", language);
        });
        // With today stored as the last claimed day the menu does not open the daily reward panel,
        // which would otherwise stand over the button clicked below.
        game.Prefs.SetString("LastOnlineDate", Vinto.App.Daily.DailyCalendar.DateText(game.Clock.Now.Date));
        game.Load(MainMenuSceneBuilder.SceneName);
        StatisticsBook.Of(game.Host)!.Add("classic", new Vinto.Board.Statistics.GameTally(), new Vinto.Board.Statistics.EndedGame(12345, 17));

        game.Click("StatisticsButton");
        Assert.Equal(shown, Value(game, 2));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_charts_bars_and_best_label_stand_inside_the_chart_in_either_window_shape(bool wide)
    {
        using var game = MainMenuTests.InMenu();
        if (wide) game.Host.SetCanvasSize(Vinto.Ui.WideLayout.WideCanvas);
        // The new canvas size gets a frame to take effect before the panel is opened and measured.
        game.Headless.Step();
        var book = StatisticsBook.Of(game.Host)!;
        foreach (var score in new[] { 300, 1200, 800 })
            book.Add("classic", new Vinto.Board.Statistics.GameTally(), new Vinto.Board.Statistics.EndedGame(score, 5));

        game.Click("StatisticsButton");
        var chart = game.Find("Chart").Transform;
        var box = chart.WorldRect;
        var shown = chart.Children.Where(c => c.GameObject.ActiveSelf).ToList();
        // Three games give three bars, and the best label is the fourth visible part. The count
        // also keeps the loop below from passing on an empty chart.
        Assert.Equal(4, shown.Count);
        foreach (var part in shown)
        {
            var r = part.WorldRect;
            // Touching the edge is allowed: a part may start at box.X and end exactly at box.X +
            // box.Width.
            Assert.True(r.X >= box.X && r.Y >= box.Y && r.X + r.Width <= box.X + box.Width && r.Y + r.Height <= box.Y + box.Height,
                $"{part.GameObject.Name} at {r} lies outside the chart at {box}");
        }
    }

    /// <summary>The value of the row, counted from 1.</summary>
    private static string Value(ShellGame game, int row) =>
        game.Find($"Row{row}").Transform.Find("Value")!.GameObject.GetComponent<Text>()!.Value;
}
