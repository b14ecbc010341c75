/*
 * Sets the byte order of fixed-width numbers; reader and writer swap bytes where the machine's
 * differs.
 */
namespace Serializer;

public enum ByteOrder
{
    LittleEndian,
    BigEndian,
}
