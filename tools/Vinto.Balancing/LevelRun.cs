using System.Diagnostics;
using Vinto.Core;

namespace Vinto.Balancing;

/// <summary>
/// Plays each level of a catalogue many times with the level bot: every attempt in a fresh folder whose stored level
/// and catalogue are set through the game's preferences, on its own host, several at once. Attempt g at level L
/// plays with seed Seed + L·100000 + g, so a level's figures do not depend on the other levels in the run.
/// </summary>
public static class LevelRun
{
    public const int LevelSeedStride = 100000;

    public static LevelReport Play(SimOptions options, bool easy, int firstLevel, int lastLevel, int maxMoves = 3000)
    {
        var watch = Stopwatch.StartNew();
        var levels = Enumerable.Range(firstLevel, lastLevel - firstLevel + 1).ToArray();
        var rows = new LevelGameRow[levels.Length * options.Games];
        Parallel.For(0, rows.Length, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, options.Threads) }, i =>
        {
            var level = levels[i / options.Games];
            var game = i % options.Games;
            var seed = options.Seed + level * LevelSeedStride + game;
            rows[i] = new LevelGameRow(level, game, seed, PlayOne(options, easy, level, seed, maxMoves));
            options.GameDone?.Invoke();
        });
        return new LevelReport(easy ? "easy" : "normal", options.Strategy.Name, rows, watch.Elapsed);
    }

    private static LevelResult? PlayOne(SimOptions options, bool easy, int level, int seed, int maxMoves)
    {
        using var folder = new GameFolder(options.TempRoot);
        var game = HeadlessGame.StartForBot(folder.Path, "levels", seed, options.FrameTime, prefs =>
        {
            Preferences.AlmCurrentLevel.Write(prefs, level);
            Preferences.Coins.Write(prefs, options.StartCoins);
            Preferences.IsAlmEasyModeUser.Write(prefs, easy ? "true" : "false");
        });
        var strategy = options.Strategy;
        return new LevelBot(game, strategy.Create(new Random(seed)), strategy.Spends).Play(level, maxMoves);
    }
}
