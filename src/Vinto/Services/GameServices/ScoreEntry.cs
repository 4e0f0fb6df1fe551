namespace Vinto.Services.GameServices;

/// <summary>One reported score and when it was reported.</summary>
public readonly record struct ScoreEntry(long Value, DateTimeOffset Date);
