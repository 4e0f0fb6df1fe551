using Vinto.Core;
using Vinto.Engine;

namespace Vinto.Board;

/// <summary>
/// The score of the running game under the scoring modes' rules: coins for every hundred points gained (fewer per
/// hundred as the score grows), the best score kept under the mode's own key, and whether this game made a new best.
/// </summary>
public sealed class ScoreKeeper(PreferenceStore prefs, IntPreference bestKey)
{
    private bool _bestRaised;

    public int Score { get; private set; }

    /// <summary>Points gained since the last coin reward.</summary>
    public int PartialGainedScore { get; set; }

    /// <summary>The points that earn one coin reward.</summary>
    public int RewardPoints { get; set; } = 100;

    public int Best
    {
        get => bestKey.Read(prefs);
        set => bestKey.Write(prefs, value);
    }

    /// <summary>
    /// Whether this game's score is a new best: it raised the stored best score and is that best, so the badge
    /// never stands beside a different best.
    /// </summary>
    public bool IsNewBest => _bestRaised && Score > 0 && Score == Best;

    public void Set(int score) => Score = score;

    /// <summary>
    /// Sets the score as a restored game has it; a resumed game whose score is the stored best made it. A score above
    /// the stored best (the best was lost meanwhile) is not one until a gain raises the best to it.
    /// </summary>
    public void Restore(int score)
    {
        Score = score;
        _bestRaised = score > 0 && score == Best;
    }

    /// <summary>
    /// Counts gained points towards the next reward; returns the coins of a reward they complete, or null. The coins
    /// per reward follow the score as it stood before the gain.
    /// </summary>
    public int? TakeReward(int gainedScore)
    {
        PartialGainedScore += gainedScore;
        if (PartialGainedScore < RewardPoints) return null;
        var divisor = Score <= 10000 ? 10 : Score <= 20000 ? 20 : 25;
        PartialGainedScore -= RewardPoints;
        return RewardPoints / divisor;
    }

    /// <summary>Raises the best score to the score when it is higher; returns whether it did.</summary>
    public bool RaiseBest(int score)
    {
        if (Best >= score) return false;
        Best = score;
        _bestRaised = true;
        return true;
    }
}
