/*
 * Plays a batch of seeded Classic games in parallel and gathers their results, with the time
 * taken, into a ClassicReport.
 */
using System.Diagnostics;
using Vinto.Core;

namespace Vinto.Balancing;

/// <summary>Plays Classic games with the bot, each in a fresh folder and on its own host, several at once.</summary>
public static class ClassicRun
{
    public static ClassicReport Play(SimOptions options, int maxPlacements = 20000)
    {
        var watch = Stopwatch.StartNew();
        var rows = new ClassicGameRow[options.Games];
        Parallel.For(0, options.Games, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, options.Threads) }, i =>
        {
            var seed = options.Seed + i;
            // Each game writes only its own element, so the threads need no lock and the rows stay
            // in game order whichever ends first.
            rows[i] = new ClassicGameRow(i, seed, PlayOne(options, seed, maxPlacements));
            options.GameDone?.Invoke();
        });
        return new ClassicReport(options.Strategy.Name, rows, watch.Elapsed);
    }

    private static GameResult? PlayOne(SimOptions options, int seed, int maxPlacements)
    {
        using var folder = new GameFolder(options.TempRoot);
        var game = HeadlessGame.StartForBot(folder.Path, "classic", seed, options.FrameTime, prefs => Preferences.Coins.Write(prefs, options.StartCoins));
        var strategy = options.Strategy;
        // The bot and the strategy get separate generators, so draws by one do not shift the
        // other's; restoreEvery 0 turns off the save-and-restore checks.
        var bot = new ClassicBot(game, new Random(seed), restoreEvery: 0, strategy.Create(new Random(seed)), strategy.Spends);
        return bot.PlayToGameOver(maxPlacements);
    }
}
