/*
 * Turns the attempts of a level run into figures per level and gives them out as a terminal table,
 * two CSV files and two bar charts. Levels() does the grouping, anew on each call, and the table,
 * the level CSV and both charts draw on it, while the attempt CSV reads the rows directly. An
 * attempt with a null result is kept as an unfinished one, so it lowers the finish rate instead of
 * vanishing.
 */
using System.Globalization;
using System.Text;

namespace Vinto.Balancing;

/// <summary>The figures of a level run: per level the finish rate and the moves, per attempt the details; CSV and charts.</summary>
public sealed class LevelReport(string catalogue, string strategy, IReadOnlyList<LevelGameRow> rows, TimeSpan duration)
{
    public const string LevelsFile = "levels.csv";
    public const string GamesFile = "level-games.csv";
    public const string FinishChart = "levels-finish-rate.png";
    public const string MovesChart = "levels-moves.png";

    public string Catalogue { get; } = catalogue;
    public string Strategy { get; } = strategy;
    public IReadOnlyList<LevelGameRow> Rows { get; } = rows;
    public TimeSpan Duration { get; } = duration;
    /// <summary>
    /// Counts the tiles of failed attempts too, and 0 for an attempt without a result; the cast to
    /// long keeps the sum of a large run from overflowing an int.
    /// </summary>
    public long Moves => Rows.Sum(r => (long)(r.Result?.Moves ?? 0));

    /// <summary>Per level: attempts, finished, the finish rate and the moves of the finished attempts.</summary>
    public IReadOnlyList<LevelSummary> Levels() =>
    [
        .. Rows.GroupBy(r => r.Level).OrderBy(g => g.Key).Select(g =>
        {
            // Only finished attempts give moves, but the rate and the mean stage cover the whole
            // group, a null result counting as stage 0. Finishes in 100 and 140 moves, a failure
            // at stage 2 and a null give rate 0.5, median 120 and mean stage (3 + 3 + 2 + 0) / 4 =
            // 2.
            var finished = g.Where(r => r.Result is { Finished: true }).Select(r => r.Result!.Value.Moves).ToArray();
            var played = g.Count();
            return new LevelSummary(g.Key, played, finished.Length, played == 0 ? 0 : (double)finished.Length / played,
                Stats.Mean(finished), Stats.Median(finished), Stats.Mean([.. g.Select(r => r.Result?.StageReached ?? 0)]));
        }),
    ];

    /// <summary>
    /// The finish rate goes out as a fraction from 0 to 1 here, while the table and the chart
    /// multiply it by 100.
    /// </summary>
    public Csv LevelsCsv()
    {
        var csv = new Csv("level", "catalogue", "strategy", "attempts", "finished", "finish_rate", "mean_moves", "median_moves", "mean_stage_reached");
        foreach (var l in Levels()) csv.Row(l.Level, Catalogue, Strategy, l.Attempts, l.Finished, l.FinishRate, l.MeanMoves, l.MedianMoves, l.MeanStageReached);
        return csv;
    }

    public Csv GamesCsv()
    {
        var csv = new Csv("level", "game", "seed", "settled", "finished", "moves", "stage_reached", "coins_earned", "coins_spent", "discards", "boosters_used");
        foreach (var row in Rows)
        {
            // A null result becomes all zeros, so the settled column is what tells it from a real
            // attempt.
            var r = row.Result ?? default;
            csv.Row(row.Level, row.Game, row.Seed, row.Result is not null, r.Finished, r.Moves, r.StageReached, r.CoinsEarned, r.CoinsSpent, r.Discards, r.BoostersUsed);
        }
        return csv;
    }

    /// <summary>The table for the terminal, a line per level. Holds no timings, so a seed repeats it.</summary>
    public string Table()
    {
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.AppendLine(c, $"Level mode, {Catalogue} catalogue, strategy {Strategy}");
        text.AppendLine("level  attempts  finished  rate    mean moves  median moves  mean stage");
        foreach (var l in Levels())
            text.AppendLine(c, $"{l.Level,5} {l.Attempts,9} {l.Finished,9} {100 * l.FinishRate,6:F1}% {l.MeanMoves,11:F1} {l.MedianMoves,13:F1} {l.MeanStageReached,11:F2}");
        var unsettled = Rows.Count(r => r.Result is null);
        if (unsettled > 0) text.AppendLine(c, $"{unsettled} attempts stopped settling and count as not finished");
        return text.ToString();
    }

    public IReadOnlyList<string> WriteTo(string folder)
    {
        Directory.CreateDirectory(folder);
        var levels = Levels();
        // The writes below pick their path by index, so the order of this array must match them.
        var files = new[] { LevelsFile, GamesFile, FinishChart, MovesChart }.Select(f => Path.Combine(folder, f)).ToArray();
        LevelsCsv().Write(files[0]);
        GamesCsv().Write(files[1]);
        var positions = levels.Select(l => (double)l.Level).ToArray();
        var labels = levels.Select(l => l.Level.ToString(CultureInfo.InvariantCulture)).ToArray();
        // The chart title takes the first level's count for all, which holds for LevelRun's rows,
        // as it plays options.Games attempts at each level.
        var attempts = levels.Count == 0 ? 0 : levels[0].Attempts;
        Charts.Bars(files[2], $"Level mode: finish rate per level ({Catalogue}, {attempts} attempts each, {Strategy})", "Level", "Attempts finished (%)",
            positions, [.. levels.Select(l => 100 * l.FinishRate)], labels);
        // Levels that no attempt finished have no moves to show.
        var finished = levels.Where(l => l.Finished > 0).ToArray();
        Charts.PairedBars(files[3], $"Level mode: moves to finish a level ({Catalogue}, {Strategy})", "Level", "Tiles placed (finished attempts)",
            [.. finished.Select(l => (double)l.Level)], ("mean", [.. finished.Select(l => l.MeanMoves)]), ("median", [.. finished.Select(l => l.MedianMoves)]));
        return files;
    }
}
