using Vinto.Engine;
using Vinto.Modes.Levels;

namespace Vinto.Balancing.Study;

/// <summary>Level mode's number rules with a candidate value in the reverse rule's last case; counts how often that case runs.</summary>
public sealed class CandidateNumberRules : ALMNumberRules
{
    private readonly ReverseFallbackCandidate _candidate;

    public CandidateNumberRules(ReverseFallbackCandidate candidate, RandomSource random) : base(random) => _candidate = candidate;

    public int FallbackCalls { get; private set; }

    /// <summary>A uniform integer in [min, maxExclusive) from the rules' generator.</summary>
    public int Draw(int min, int maxExclusive) => Random.Range(min, maxExclusive);

    public override int ReverseFallback(ALMBoardNumbers board, int previousStageTarget, int currentStageTarget, int smallest, IReadOnlyList<int> bigList)
    {
        FallbackCalls++;
        return _candidate.Value is { } value
            ? value(this, new ReverseFallbackInput(board, previousStageTarget, currentStageTarget, smallest, bigList))
            : base.ReverseFallback(board, previousStageTarget, currentStageTarget, smallest, bigList);
    }
}
