namespace Vinto.Reliability;

/// <summary>What a piece of a saved-game stream is, so that a mutation can aim at one kind of field.</summary>
public enum NrbfTokenKind
{
    RecordType,
    /// <summary>The id an object record declares.</summary>
    ObjectId,
    /// <summary>An id that points elsewhere: the root id, a member reference, a metadata id, a library id.</summary>
    ReferenceId,
    MemberCount,
    ArrayRank,
    ArrayLength,
    /// <summary>The 7-bit length prefix of a string.</summary>
    StringLength,
    ClassName,
    MemberName,
    TypeName,
    LibraryName,
    BinaryType,
    PrimitiveType,
    ArrayType,
    /// <summary>A member or element value (bool, Int32, Single) or a header number.</summary>
    Value,
}
