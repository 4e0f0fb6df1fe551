using Vinto.Replays;

namespace Vinto.App.Replays;

/// <summary>How a replay ended: whether it reached the recorded end state, what it reached, and why not.</summary>
public sealed record ReplayResult(bool Reached, string Message, ReplayState? State, int MovesPlayed);
