using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Serializer;

/// <summary>
/// Writes the record format. The lower-case encoders here append one value. The field operations (<c>WriteInt32</c>,
/// <c>WriteStructList</c>, <c>WriteStringBool</c>...) each take a presence bit first, and come from tools/Generators.
/// </summary>
public sealed partial class BinaryWriter : IDisposable
{
    internal const int MaxVarintBytes = 8;
    internal const int InitialSize = 256;

    /// <summary>Borrowed from the shared pool: new buffers of a large save's size would set off full collections.</summary>
    byte[] mBuffer = [];

    long mPosition;
    readonly ByteOrder mByteOrder;

    /// <summary>The presence mask of the record being written: built by its Detect pass, then used up one bit a field.</summary>
    ulong mFlag;

    /// <summary>The bit that the next <see cref="Detect"/> stands for.</summary>
    ulong mOrder = 1;

    public BinaryWriter(ByteOrder byteOrder)
    {
        mByteOrder = byteOrder;
        Reset(InitialSize);
    }

    bool Swaps => mByteOrder == ByteOrder.LittleEndian != BitConverter.IsLittleEndian;

    public static int SingleToInt32Bits(float value) => BitConverter.SingleToInt32Bits(value);

    /// <summary>Starts a new buffer and keeps the mask.</summary>
    public void Reset(uint size)
    {
        Dispose();
        mBuffer = ArrayPool<byte>.Shared.Rent((int)size);
    }

    /// <summary>Starts a new mask and keeps the buffer.</summary>
    public void Reset() => (mFlag, mOrder) = (0, 1);

    /// <summary>Every byte of the copy is written over, so it need not be cleared first.</summary>
    public byte[] ToBytes()
    {
        byte[] bytes = GC.AllocateUninitializedArray<byte>((int)mPosition);
        mBuffer.AsSpan(0, bytes.Length).CopyTo(bytes);
        return bytes;
    }

    /// <summary>Gives the buffer back, and with it what was written.</summary>
    public void Dispose()
    {
        ArrayPool<byte>.Shared.Return(mBuffer);
        (mBuffer, mPosition) = ([], 0);
    }

    public void Detect(bool ignore)
    {
        mFlag |= ignore ? 0 : mOrder;
        mOrder <<= 1;
    }

    /// <summary>Takes the next field's presence bit.</summary>
    public bool isSerialize()
    {
        bool present = (mFlag & 1) != 0;
        mFlag >>= 1;
        return present;
    }

    public void putByte(byte value) => Append(1) = value;

    public void PutUint8(byte value) => putByte(value);

    public void PutUint16(ushort value) => Unsafe.WriteUnaligned(ref Append(2), Swaps ? BinaryPrimitives.ReverseEndianness(value) : value);

    public void PutUint32(uint value) => Unsafe.WriteUnaligned(ref Append(4), Swaps ? BinaryPrimitives.ReverseEndianness(value) : value);

    public void PutUint64(ulong value) => Unsafe.WriteUnaligned(ref Append(8), Swaps ? BinaryPrimitives.ReverseEndianness(value) : value);

    public void SetUint32(long offset, uint value)
    {
        long end = mPosition;
        mPosition = offset;
        PutUint32(value);
        mPosition = end;
    }

    /// <summary>A varint: seven bits a byte, lowest first. What does not fit into eight bytes is dropped.</summary>
    public void writeLength(ulong length)
    {
        for (int i = 0; i < MaxVarintBytes; i++, length >>= 7)
        {
            if (length < 0x80)
            {
                putByte((byte)length);
                return;
            }
            putByte((byte)(length | 0x80));
        }
    }

    public void writeBool(bool value) => putByte(value ? (byte)1 : (byte)0);

    public void writeByte(byte value) => putByte(value);

    public void writeInt16(short value) => PutUint16((ushort)value);

    public void writeUInt16(ushort value) => PutUint16(value);

    public void writeInt32(int value) => PutUint32((uint)value);

    public void writeUInt32(uint value) => PutUint32(value);

    public void writeInt64(long value) => PutUint64((ulong)value);

    public void writeUInt64(ulong value) => PutUint64(value);

    public void writeFloat32(float value) => writeInt32(SingleToInt32Bits(value));

    public void writeFloat64(double value) => PutUint64(BitConverter.DoubleToUInt64Bits(value));

    public void writeString(string? value)
    {
        int size = Encoding.UTF8.GetByteCount(value.AsSpan());
        writeLength((ulong)size);
        Encoding.UTF8.GetBytes(value, AppendSpan(size));
    }

    public void writeEnum<T>(T value)
        where T : struct, Enum => writeInt32(Unsafe.SizeOf<T>() == sizeof(int) ? Unsafe.BitCast<T, int>(value) : Convert.ToInt32(value));

    /// <summary>A record frame: the mask, the length of the body plus one, and the present fields. A missing record is one zero.</summary>
    public void writeStruct(ISerializable? record)
    {
        if (record is null)
        {
            writeLength(0);
            return;
        }
        (ulong outerFlag, ulong outerOrder) = (mFlag, mOrder);
        Reset();
        record.Detect(this);
        writeLength(mFlag << 1 | 1);
        PutUint32(0);
        long body = mPosition;
        record.Serialize(this);
        SetUint32(body - sizeof(uint), (uint)(mPosition - body + 1));
        (mFlag, mOrder) = (outerFlag, outerOrder);
    }

    /// <summary>Copies the values as they stand, which holds only where the output's byte order is the machine's.</summary>
    void WriteFixedWidth<T>(List<T> list)
        where T : unmanaged
    {
        ReadOnlySpan<byte> bytes = MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(list));
        bytes.CopyTo(AppendSpan(bytes.Length));
    }

    Span<byte> AppendSpan(int size) => MemoryMarshal.CreateSpan(ref Append(size), size);

    /// <summary>The first of <paramref name="size"/> bytes made room for at the end, to be written over.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    ref byte Append(int size)
    {
        long start = mPosition;
        mPosition += size;
        if (mPosition > mBuffer.Length)
        {
            Grow();
        }
        return ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(mBuffer), (nint)start);
    }

    void Grow()
    {
        byte[] larger = ArrayPool<byte>.Shared.Rent(checked((int)Math.Max(mPosition, 2L * mBuffer.Length)));
        mBuffer.CopyTo(larger, 0);
        ArrayPool<byte>.Shared.Return(mBuffer);
        mBuffer = larger;
    }
}
