namespace Vinto.Balancing.Study;

/// <summary>
/// How a simulated stage went: finished, failed, or paused at the caller's condition; the tiles placed, how many steps
/// the biggest (or smallest) tile came towards the target, and the draws with how many reached the reverse rule's last case.
/// </summary>
public readonly record struct StageOutcome(bool Finished, bool Paused, int Moves, int Progress, int Draws, int FallbackDraws);
