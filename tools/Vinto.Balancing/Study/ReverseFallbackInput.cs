using Vinto.Modes.Levels;

namespace Vinto.Balancing.Study;

/// <summary>What the reverse rule has at hand in its last case.</summary>
public readonly record struct ReverseFallbackInput(
    ALMBoardNumbers Board, int PreviousStageTarget, int CurrentStageTarget, int Smallest, IReadOnlyList<int> BigList);
