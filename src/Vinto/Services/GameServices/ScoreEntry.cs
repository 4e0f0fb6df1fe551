namespace Vinto.Services.GameServices;

/// <summary>One reported score and when it was reported.</summary>
public readonly record struct ScoreEntry(long Value, DateTimeOffset Date)
{
    /// <summary>The best scores of a board, highest first; equal scores by the earlier day.</summary>
    public static IReadOnlyList<ScoreEntry> Best(IReadOnlyList<ScoreEntry> scores, int count) =>
        scores.OrderByDescending(s => s.Value).ThenBy(s => s.Date).Take(count).ToList();
}
