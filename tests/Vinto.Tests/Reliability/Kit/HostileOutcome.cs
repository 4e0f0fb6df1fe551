namespace Vinto.Reliability;

/// <summary>
/// What one hostile reply did to a request: whether the request ended (within the check's bound) and succeeded, how
/// long it took, what the game kept from it, whether the good document behind a redirect was asked for, and the
/// request's own account of it.
/// </summary>
public sealed record HostileOutcome(HostileReply Reply, bool Ended, bool Succeeded, TimeSpan Elapsed, IReadOnlyList<string> Kept,
    bool FollowedRedirect, string Detail);
