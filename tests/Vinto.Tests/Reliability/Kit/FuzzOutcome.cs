using Vinto.Saves;

namespace Vinto.Reliability;

/// <summary>What reading one damaged file did: its status, its cost, and what went wrong, if anything.</summary>
public sealed record FuzzOutcome(SavedGameStatus Status, TimeSpan Elapsed, long AllocatedBytes, string? Problem);
