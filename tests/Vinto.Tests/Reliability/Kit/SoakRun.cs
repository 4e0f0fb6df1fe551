using System.Diagnostics;
using Vinto.Balancing;

namespace Vinto.Reliability;

/// <summary>
/// Plays many Classic games one after the other in one game, as a long session does: the bot plays each to its
/// end, the game restarts through its own restart, and after each game (once a prompt the new scene opens is
/// answered) the live objects, tasks and tweens are counted against the fresh scene's. Memory is measured after
/// full collections at the start and at the end.
/// </summary>
public static class SoakRun
{
    /// <param name="progress">Called after each game with the figures so far.</param>
    public static SoakReport Play(string folder, int games, int seed, Action<SoakReport>? progress = null)
    {
        var report = new SoakReport();
        var watch = Stopwatch.StartNew();
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "preferences.json"), """{"ints": {"isTutorialShown": 1, "GameMode": 1}}""");
        var game = HeadlessGame.Start(folder, seed: seed);
        game.AwaitRemoteValues();
        var bot = new ClassicBot(game, new Random(seed));
        report.BaselineObjects = game.LiveObjects();
        report.MemoryAtStart = Memory();
        for (var i = 0; i < games; i++)
        {
            var result = bot.PlayToGameOver();
            if (result is { } end)
            {
                report.Games++;
                report.BestScore = Math.Max(report.BestScore, end.Score);
                report.BiggestTile = Math.Max(report.BiggestTile, end.BiggestTile);
            }
            else
            {
                report.Unfinished++;
                report.Find($"game {i} did not reach its end (state {game.Gm.gameState})");
            }
            game.Restart();
            while (bot.ClosePanel())
            {
            }
            AfterGame(game, report, i);
            progress?.Invoke(Fill(report, game, bot));
        }
        report.MemoryAtEnd = Memory();
        Fill(report, game, bot);
        foreach (var file in new DirectoryInfo(folder).GetFiles()) report.FileBytes[file.Name] = file.Length;
        report.Duration = watch.Elapsed;
        return report;
    }

    private static void AfterGame(HeadlessGame game, SoakReport report, int index)
    {
        var objects = game.LiveObjects();
        report.MostObjectsAfterAGame = Math.Max(report.MostObjectsAfterAGame, objects);
        report.MostTasksAfterAGame = Math.Max(report.MostTasksAfterAGame, game.Host.Tasks.RunningCount);
        report.MostTweensAfterAGame = Math.Max(report.MostTweensAfterAGame, game.Host.Tweens.ActiveCount);
        if (objects > report.BaselineObjects)
        {
            report.LeakedGames++;
            report.Find($"after game {index}: {objects} live objects, {objects - report.BaselineObjects} more than a fresh scene");
        }
    }

    private static SoakReport Fill(SoakReport report, HeadlessGame game, ClassicBot bot)
    {
        report.Placements = bot.Placements;
        report.Restores = bot.Restores;
        report.RatingsDeclined = bot.RatingsDeclined;
        report.MostTiles = bot.MostTiles;
        report.RestoreMismatches = bot.Mismatches.Count;
        foreach (var mismatch in bot.Mismatches.Take(5)) report.Find(mismatch);
        report.Exceptions = game.Exceptions;
        foreach (var line in game.Problems.Where(l => l.Contains("Exception", StringComparison.Ordinal)).Take(5)) report.Find(line);
        return report;
    }

    private static long Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
