/*
 * Lays out study rows as fixed-width text, either a line per candidate over all its levels or a
 * grid of levels against candidates. Both methods only read the rows and format with the invariant
 * culture, so the decimal sign does not depend on the machine.
 */
using System.Globalization;
using System.Text;

namespace Vinto.Balancing.Study;

/// <summary>Writes a study's figures as plain-text tables: a summary per candidate and the rows per level.</summary>
public static class StudyReport
{
    public static string Summary(IReadOnlyList<StudyRow> rows)
    {
        var text = new StringBuilder();
        text.AppendLine("candidate    games reached  finished  mean moves  median  way covered  worst level (finish)  last-case draws");
        foreach (var group in rows.GroupBy(r => r.Candidate))
        {
            var games = group.Sum(r => r.Games);
            var reached = group.Sum(r => r.Reached);
            var finished = group.Sum(r => r.Finished);
            // Weights each level's mean by its finishes: 10 finishes at 100 moves and 30 at 200
            // give 7000 / 40 = 175. The median, last-case share and way covered weigh levels
            // equally.
            var meanMoves = finished == 0 ? 0 : group.Sum(r => r.MeanMovesFinished * r.Finished) / finished;
            var median = Median(group.Select(r => r.MedianMovesFinished));
            // On a tie the first row wins; a group holds at least one row, so the result is not
            // null.
            var worst = group.MinBy(r => r.FinishRate)!;
            var fallback = group.Average(r => r.FallbackShare);
            var covered = group.Average(r => r.ProgressShare);
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{group.Key,-12} {games,6} {reached,7} {(reached == 0 ? 0 : 100.0 * finished / reached),8:F1}% {meanMoves,11:F0} {median,7} {100 * covered,10:F1}% {worst.Level,8} ({100 * worst.FinishRate,5:F1}%) {100 * fallback,12:F1}%"));
        }
        return text.ToString();
    }

    public static string PerLevel(IReadOnlyList<StudyRow> rows)
    {
        var text = new StringBuilder();
        var candidates = rows.Select(r => r.Candidate).Distinct().ToList();
        text.Append("level").AppendJoin("", candidates.Select(c => $" {c,18}")).AppendLine();
        foreach (var level in rows.Select(r => r.Level).Distinct().Order())
        {
            text.Append(CultureInfo.InvariantCulture, $"{level,5}");
            foreach (var candidate in candidates)
            {
                // Throws when a pair is missing, so the rows must hold every candidate at every
                // level, as LevelStageStudy.Run returns them.
                var row = rows.First(r => r.Level == level && r.Candidate == candidate);
                text.Append(string.Create(CultureInfo.InvariantCulture, $" {100 * row.FinishRate,6:F1}% {row.MeanMovesFinished,5:F0}mv {100 * row.ProgressShare,3:F0}%w"));
            }
            text.AppendLine();
        }
        return text.ToString();
    }

    private static int Median(IEnumerable<int> values)
    {
        var list = values.Order().ToList();
        // An even count takes the upper middle value, unlike Stats.Median: 10, 20, 30, 40 gives
        // 30, not 25.
        return list.Count == 0 ? 0 : list[list.Count / 2];
    }
}
