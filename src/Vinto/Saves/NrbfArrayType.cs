/*
 * Numbers the array shapes with the byte values that the stream format fixes.
 */
namespace Vinto.Saves;

/// <summary>BinaryArrayTypeEnumeration of MS-NRBF.</summary>
internal enum NrbfArrayType : byte
{
    Single = 0,
    Jagged = 1,
    Rectangular = 2,
}
