namespace Vinto.Balancing.Study;

/// <summary>
/// The figures of one candidate on one level's stage: of the games played, how many reached the starting point
/// (all of them when the study starts at the stage's start) and how many of those finished.
/// </summary>
public sealed record StudyRow(
    string Candidate, int Level, int Stage, int Games, int Reached, int Finished,
    double MeanMovesFinished, int MedianMovesFinished, double MeanProgress, int StepsNeeded, double FallbackShare)
{
    public double FinishRate => Reached == 0 ? 0 : (double)Finished / Reached;

    /// <summary>The share of the way to the target that the tile came, on average.</summary>
    public double ProgressShare => StepsNeeded <= 0 ? 1 : MeanProgress / StepsNeeded;

    public static StudyRow From(string candidate, int level, int stage, int games, int stepsNeeded, IReadOnlyList<StageOutcome> outcomes)
    {
        var finished = outcomes.Where(o => o.Finished).Select(o => o.Moves).Order().ToList();
        var draws = outcomes.Sum(o => (long)o.Draws);
        var fallbacks = outcomes.Sum(o => (long)o.FallbackDraws);
        return new StudyRow(candidate, level, stage, games, outcomes.Count, finished.Count,
            finished.Count == 0 ? 0 : finished.Average(),
            finished.Count == 0 ? 0 : finished[finished.Count / 2],
            outcomes.Count == 0 ? 0 : outcomes.Average(o => o.Progress),
            stepsNeeded,
            draws == 0 ? 0 : (double)fallbacks / draws);
    }
}
