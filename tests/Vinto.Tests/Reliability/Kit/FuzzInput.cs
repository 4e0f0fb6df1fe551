using Vinto.Saves;

namespace Vinto.Reliability;

/// <summary>One file for the fuzzer: the record kind it is read as, how it was made, and its bytes.</summary>
public sealed record FuzzInput(SaveSchema Schema, FuzzMutation Mutation, byte[] Bytes);
