using System.Collections;
using Vinto.App.DailyChallenge;
using Vinto.App.Statistics;
using Vinto.Board.Statistics;
using Vinto.Core;
using Vinto.Modes.Daily;
using Vinto.Scenes;

namespace Vinto.App.Gallery;

/// <summary>How the gallery reaches the daily challenge's and the statistics' screens.</summary>
public static partial class GalleryShots
{
    /// <summary>Four days played before today, the last of them yesterday: a streak of four, and their best scores.</summary>
    private static readonly int[] PastDays = [2140, 3875, 1620, 2960];

    private static IEnumerator DailyChallengePanel(GalleryStage stage)
    {
        var today = DailyChallengeDays.Today(stage.Host);
        var records = DailyRecords.Of(stage.Host);
        for (var i = 0; i < PastDays.Length; i++)
        {
            var day = today.AddDays(i - PastDays.Length);
            records.MarkPlayed(day);
            records.RaiseBest(day, PastDays[i]);
        }
        records.Save(stage.Host.Files, now: true);
        yield return MainMenu(stage);
        yield return stage.Click("DailyChallengeButton");
    }

    /// <summary>The statistics of a player with some Classic games behind them.</summary>
    private static IEnumerator StatisticsPanel(GalleryStage stage)
    {
        if (StatisticsBook.Of(stage.Host) is { } book)
        {
            int[] scores = [820, 1460, 2210, 940, 3120, 1780, 2650, 4820, 1330, 2480, 3010, 1990, 2760, 3460];
            for (var i = 0; i < scores.Length; i++)
            {
                var counts = new GameTally();
                for (var step = 1; step <= 40 + i * 3; step++) counts.Merged(1 + step % (3 + i % 4));
                counts.CoinsChanged(scores[i] / 10);
                if (i % 3 == 0) counts.CoinsChanged(-200);
                for (var level = 0; level < 2 + i % 3; level++) counts.LevelCompleted();
                book.Add("classic", counts, new EndedGame(scores[i], 8 + i % 7));
            }
        }
        yield return MainMenu(stage);
        yield return stage.Click("StatisticsButton");
    }

    /// <summary>Today's game some way in, in the daily challenge's own scene.</summary>
    private static IEnumerator DailyBoard(GalleryStage stage, int[,]? board = null)
    {
        var today = DailyChallengeDays.Today(stage.Host);
        DailyPlan.Choose(stage.Host, today, today);
        // The game holds the day's best score.
        DailyRecords.Of(stage.Host).RaiseBest(today, DailyScore);
        Preferences.GameMode.Write(stage.Prefs, GameModes.Classic);
        yield return stage.Load(DailySceneBuilder.SceneName);
        // The achievements the game before unlocked have had their toasts, which waited under its panel.
        if (stage.Find<ServiceScreens.AchievementToast>() is { } toast)
            yield return Engine.Wait.Until(() => toast.Showing is null && toast.Waiting.Count == 0);
        var gm = stage.Get<DailyGameManager>();
        var save = gm.CreateSaveGameObject();
        ((Saves.ISavedBoard)save).TilePlaces = (int[,])(board ?? MidGame).Clone();
        save.Score = DailyScore;
        save.CurrentLevel = 6;
        save.LevelSliderValue = 4;
        save.NextTileNumber = 4;
        save.OtherNextTileNumber = 2;
        gm.SetScene(save);
        yield return null;
    }

    private const int DailyScore = 2730;

    private static IEnumerator DailyGameOver(GalleryStage stage)
    {
        yield return DailyBoard(stage, FullBoard);
        stage.Get<DailyGameManager>().GameOver();
    }
}
