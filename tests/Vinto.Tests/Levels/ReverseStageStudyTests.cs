using System.Globalization;
using Vinto.Balancing.Study;
using Xunit.Abstractions;

namespace Vinto.Tests.Levels;

/// <summary>
/// The measurement behind the reverse rule's last case, on levels 35 to 50. A small run checks the decision on every
/// test run; VINTO_STUDY_GAMES=2000 plays the full study with every candidate and prints its tables.
/// </summary>
public class ReverseStageStudyTests(ITestOutputHelper output)
{
    private const int Gap = 13;

    private static int? FullGames =>
        int.TryParse(Environment.GetEnvironmentVariable("VINTO_STUDY_GAMES"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var games) ? games : null;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Past_the_window_the_shipped_rule_keeps_the_reverse_stage_as_hard_as_building_up(bool easy)
    {
        var games = FullGames ?? 40;
        var levels = LevelStageStudy.CatalogueLevels(easy, 35, 50);
        var byName = ReverseFallbackCandidate.All.ToDictionary(c => c.Name);
        IReadOnlyList<ReverseFallbackCandidate> candidates = FullGames is null
            ? [ReverseFallbackCandidate.Shipped, byName["whole-gap"], byName["smallest"]]
            : ReverseFallbackCandidate.All;

        var fromGap = new LevelStageStudy { Levels = levels, GamesPerLevel = games, FromGap = Gap }.Run(candidates);
        var buildUp = new LevelStageStudy { Levels = levels, Stage = 3, GamesPerLevel = games }.Run([ReverseFallbackCandidate.Shipped]);
        var catalogue = easy ? "Easy" : "Normal";
        output.WriteLine($"{catalogue} catalogue, levels 35 to 50, {games} games per level; greedy player, no trash, no boosters");
        foreach (var candidate in candidates) output.WriteLine($"  {candidate.Name}: {candidate.Description}");
        output.WriteLine($"\nReverse stage from the first board with the smallest tile {Gap} below the stage-1 target:");
        output.WriteLine(StudyReport.Summary(fromGap));
        output.WriteLine(StudyReport.PerLevel(fromGap));
        output.WriteLine("Stage 3 (building up) with the shipped rules, for comparison:");
        output.WriteLine(StudyReport.Summary(buildUp));
        if (FullGames is not null)
        {
            var whole = new LevelStageStudy { Levels = levels, GamesPerLevel = games }.Run(candidates);
            output.WriteLine("Whole reverse stage, from its first board:");
            output.WriteLine(StudyReport.Summary(whole));
            output.WriteLine(StudyReport.PerLevel(whole));
        }

        var shipped = Rate(fromGap, ReverseFallbackCandidate.Shipped.Name);
        var stage3 = Rate(buildUp, ReverseFallbackCandidate.Shipped.Name);
        // A draw over the whole gap centres the numbers too far above the smallest tile to merge them down.
        Assert.True(shipped > 1.4 * Rate(fromGap, "whole-gap"), $"shipped {shipped:P1}, whole gap {Rate(fromGap, "whole-gap"):P1}");
        // Always offering the smallest tile makes nearly every step a single move: far easier than building up.
        Assert.True(Rate(fromGap, "smallest") > shipped + 0.3, $"smallest {Rate(fromGap, "smallest"):P1}");
        Assert.InRange(shipped, stage3 / 2.5, stage3 * 2.5);
    }

    private static double Rate(IReadOnlyList<StudyRow> rows, string candidate)
    {
        var mine = rows.Where(r => r.Candidate == candidate).ToList();
        var reached = mine.Sum(r => r.Reached);
        return reached == 0 ? 0 : (double)mine.Sum(r => r.Finished) / reached;
    }
}
