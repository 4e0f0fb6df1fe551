namespace Vinto.Saves;

/// <summary>The outcome of reading a saved-game file.</summary>
public sealed record SavedGameRead<T>(SavedGameStatus Status, T? Record, string? Reason = null, string? AsidePath = null)
    where T : class;
