namespace Vinto.Reliability;

/// <summary>The ways the fuzzer damages a saved game, or makes a file that never was one.</summary>
public enum FuzzMutation
{
    BitFlips,
    ByteOverwrite,
    Truncation,
    Extension,
    ChangedLength,
    ChangedId,
    HugeArrayLength,
    WrongClassName,
    ChangedType,
    ChangedValue,
    OtherRecord,
    ForeignStream,
    EmptyFile,
    RandomFile,
    OversizedFile,
}
