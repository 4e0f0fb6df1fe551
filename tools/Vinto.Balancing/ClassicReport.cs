/*
 * Turns the results of a batch of Classic games into a text table, a CSV file and two charts. The
 * constructor only stores the rows; each output is computed from them on demand. Games without a
 * result keep their row in the table and the CSV, but Finished leaves them out of the means, the
 * medians and the charts.
 */
using System.Globalization;
using System.Text;

namespace Vinto.Balancing;

/// <summary>The figures of a Classic run: a row per game, the summary table, the CSV file and the charts.</summary>
public sealed class ClassicReport(string strategy, IReadOnlyList<ClassicGameRow> rows, TimeSpan duration)
{
    public const string GamesFile = "classic-games.csv";
    public const string ScoreChart = "classic-scores.png";
    public const string LevelChart = "classic-levels.png";

    public string Strategy { get; } = strategy;
    public IReadOnlyList<ClassicGameRow> Rows { get; } = rows;
    public TimeSpan Duration { get; } = duration;
    /// <summary>
    /// Filters and copies the rows at each read, so Table and WriteTo read it once into a local.
    /// </summary>
    public IReadOnlyList<GameResult> Finished => [.. Rows.Where(r => r.Result is not null).Select(r => r.Result!.Value)];
    /// <summary>
    /// Summed as long, since the int placements of many games could together pass the int range.
    /// </summary>
    public long Placements => Finished.Sum(r => (long)r.Placements);

    public Csv GamesCsv()
    {
        var csv = new Csv("game", "seed", "strategy", "finished", "score", "level", "biggest_tile", "placements", "coins_earned", "coins_spent", "discards", "boosters_used");
        foreach (var row in Rows)
        {
            // A game without a result gets a default GameResult, all zeros; the finished column, 0
            // here, tells it from a game that really scored 0.
            var r = row.Result ?? default;
            csv.Row(row.Game, row.Seed, Strategy, row.Result is not null, r.Score, r.Level, r.BiggestTile, r.Placements, r.CoinsEarned, r.CoinsSpent, r.Discards, r.BoostersUsed);
        }
        return csv;
    }

    /// <summary>The table for the terminal: a line per game, then the means and medians. Holds no timings, so a seed repeats it.</summary>
    public string Table()
    {
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.AppendLine(c, $"Classic, strategy {Strategy}, {Rows.Count} games");
        text.AppendLine(" game   seed    score  level  biggest  placements  coins+  coins-  discards  boosters");
        foreach (var row in Rows)
        {
            if (row.Result is not { } r)
            {
                text.AppendLine(c, $"{row.Game,5} {row.Seed,6}  did not reach its end");
                continue;
            }
            text.AppendLine(c, $"{row.Game,5} {row.Seed,6} {r.Score,8} {r.Level,6} {r.BiggestTile,8} {r.Placements,11} {r.CoinsEarned,7} {r.CoinsSpent,7} {r.Discards,9} {r.BoostersUsed,9}");
        }
        var done = Finished;
        text.AppendLine(c, $"finished {done.Count} of {Rows.Count}");
        Line(text, "score", [.. done.Select(r => r.Score)]);
        Line(text, "level reached", [.. done.Select(r => r.Level)]);
        Line(text, "biggest tile", [.. done.Select(r => r.BiggestTile)]);
        Line(text, "placements", [.. done.Select(r => r.Placements)]);
        Line(text, "coins earned", [.. done.Select(r => r.CoinsEarned)]);
        Line(text, "coins spent", [.. done.Select(r => r.CoinsSpent)]);
        return text.ToString();
    }

    /// <summary>Writes the CSV file and the charts into the folder; returns the files written.</summary>
    public IReadOnlyList<string> WriteTo(string folder)
    {
        Directory.CreateDirectory(folder);
        var done = Finished;
        // The order matters: the steps below pick the table, the score chart and the level chart
        // by index.
        var files = new[] { GamesFile, ScoreChart, LevelChart }.Select(f => Path.Combine(folder, f)).ToArray();
        GamesCsv().Write(files[0]);
        Charts.Histogram(files[1], $"Classic scores ({done.Count} games, {Strategy})", "Final score", "Games", [.. done.Select(r => (double)r.Score)]);
        // GroupBy yields the levels in order of first appearance, so they are sorted here. Final
        // levels 5, 3, 5 give the bars 3 and 5 with heights 1 and 2; a level at which no game
        // ended gets no bar.
        var levels = done.GroupBy(r => r.Level).OrderBy(g => g.Key).ToList();
        Charts.Bars(files[2], $"Classic levels reached ({done.Count} games, {Strategy})", "Level reached at game over", "Games",
            [.. levels.Select(g => (double)g.Key)], [.. levels.Select(g => (double)g.Count())]);
        return files;
    }

    /// <summary>
    /// Min and Max throw on an empty collection of ints, so both print as 0 when no game finished.
    /// </summary>
    private static void Line(StringBuilder text, string name, IReadOnlyCollection<int> values) =>
        text.AppendLine(CultureInfo.InvariantCulture, $"{name,-14} mean {Stats.Mean(values),9:F1}  median {Stats.Median(values),8:F1}  min {(values.Count == 0 ? 0 : values.Min()),7}  max {(values.Count == 0 ? 0 : values.Max()),7}");
}
