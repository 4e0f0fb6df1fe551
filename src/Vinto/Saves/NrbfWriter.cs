/*
 * Builds a stream in memory by appending to one growing buffer. The typed one-byte methods all end
 * in Byte, while numbers and text are encoded straight into the buffer's free space. The caller is
 * responsible for the order of the pieces, and takes the result with ToArray.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Formats.Nrbf;
using System.Text;

namespace Vinto.Saves;

/// <summary>The primitive pieces of an MS-NRBF stream: bytes, little-endian numbers and length-prefixed strings.</summary>
internal sealed class NrbfWriter
{
    private readonly ArrayBufferWriter<byte> _buffer = new(512);

    public void Byte(byte value) => _buffer.Write([value]);

    public void Record(SerializationRecordType type) => Byte((byte)type);

    public void Type(NrbfBinaryType type) => Byte((byte)type);

    public void Primitive(NrbfPrimitiveType type) => Byte((byte)type);

    public void Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    public void Int32(int value)
    {
        // GetSpan only lends space; Advance makes the four bytes count, and without it the next
        // write would overwrite them.
        BinaryPrimitives.WriteInt32LittleEndian(_buffer.GetSpan(4), value);
        _buffer.Advance(4);
    }

    public void Single(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(_buffer.GetSpan(4), value);
        _buffer.Advance(4);
    }

    /// <summary>A LengthPrefixedString: the UTF-8 byte count in 7-bit groups, low group first, then the bytes.</summary>
    public void String(string value)
    {
        var length = Encoding.UTF8.GetByteCount(value);
        var rest = (uint)length;
        while (rest >= 0x80)
        {
            // The high bit says that another group follows. A length of 300 gives 0xAC, then 2;
            // lengths below 128 take one byte.
            Byte((byte)(rest | 0x80));
            rest >>= 7;
        }
        Byte((byte)rest);
        _buffer.Advance(Encoding.UTF8.GetBytes(value, _buffer.GetSpan(length)));
    }

    public void MemberReference(int id)
    {
        Record(SerializationRecordType.MemberReference);
        Int32(id);
    }

    /// <summary>
    /// Returns a copy, so later writes do not change an array already handed out.
    /// </summary>
    public byte[] ToArray() => _buffer.WrittenSpan.ToArray();
}
