namespace Vinto.Saves;

/// <summary>The PrimitiveTypeEnumeration codes of MS-NRBF that saved games use.</summary>
internal enum NrbfPrimitiveType : byte
{
    Boolean = 1,
    Int32 = 8,
    Single = 11,
}
