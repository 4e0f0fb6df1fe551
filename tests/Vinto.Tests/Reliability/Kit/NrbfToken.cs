namespace Vinto.Reliability;

/// <summary>One field of a stream: where it starts, how many bytes it takes and what it is.</summary>
public readonly record struct NrbfToken(int Offset, int Length, NrbfTokenKind Kind);
