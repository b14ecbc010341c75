using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Serializer;

/// <summary>
/// Reads the record format, as the mirror of <see cref="BinaryWriter"/>. Whatever is wrong with the input, the error is an
/// <see cref="InvalidDataException"/>, and time and memory stay in proportion to the input's size.
/// </summary>
public sealed partial class BinaryReader(byte[] buffer, ByteOrder byteOrder)
{
    readonly byte[] mBuffer = buffer;
    long mPosition;
    readonly ByteOrder mByteOrder = byteOrder;

    /// <summary>The presence mask of the record being read, used up one bit a field.</summary>
    ulong mFlag;

    /// <summary>The fields of the record being read whose presence bit has been taken.</summary>
    int mField;

    /// <summary>The bounds of the record being read, a field each; null where all have the common bound.</summary>
    int[]? mFieldBounds;

    /// <summary>
    /// A map gets room for all the pairs that its count claims once this many have shown distinct keys. A count of
    /// repeated keys, which the bytes can back, would otherwise take room many times their size.
    /// </summary>
    const int PairsBeforeRoom = 16;

    /// <summary>Bytes that are read twice because a record's length ended before its fields did.</summary>
    long reread;

    public long Position => mPosition;

    /// <summary>Counts that the reader refuses; without bounds it takes every count that its input can back.</summary>
    public ReadBounds? Bounds { get; init; }

    bool Swaps => mByteOrder == ByteOrder.LittleEndian != BitConverter.IsLittleEndian;

    /// <summary>Takes the next field's presence bit.</summary>
    public bool isSerialize()
    {
        bool present = (mFlag & 1) != 0;
        mFlag >>= 1;
        mField++;
        return present;
    }

    public byte GetUint8() => At(1);

    public ushort GetUint16() => Swaps ? BinaryPrimitives.ReverseEndianness(Fixed<ushort>()) : Fixed<ushort>();

    public uint GetUint32() => Swaps ? BinaryPrimitives.ReverseEndianness(Fixed<uint>()) : Fixed<uint>();

    public ulong GetUint64() => Swaps ? BinaryPrimitives.ReverseEndianness(Fixed<ulong>()) : Fixed<ulong>();

    /// <summary>Moves in either direction, unchecked: only a read outside the input fails.</summary>
    public void SkipByte(long length) => mPosition += length;

    public ulong readLength()
    {
        ulong length = 0;
        for (int i = 0; i < BinaryWriter.MaxVarintBytes; i++)
        {
            byte group = GetUint8();
            length |= (ulong)(group & 0x7F) << (7 * i);
            if (group < 0x80)
            {
                break;
            }
        }
        return length;
    }

    public bool readBool() => GetUint8() != 0;

    public byte readByte() => GetUint8();

    public short readInt16() => (short)GetUint16();

    public ushort readUInt16() => GetUint16();

    public int readInt32() => (int)GetUint32();

    public uint readUInt32() => GetUint32();

    public long readInt64() => (long)GetUint64();

    public ulong readUInt64() => GetUint64();

    public float readFloat32() => BitConverter.UInt32BitsToSingle(GetUint32());

    public double readFloat64() => BitConverter.UInt64BitsToDouble(GetUint64());

    /// <summary>Bytes that are not UTF-8 become replacement characters.</summary>
    public string readString() => Encoding.UTF8.GetString(Take(ReadCount(1)));

    public T readEnum<T>()
        where T : struct, Enum =>
        Unsafe.SizeOf<T>() == sizeof(int) ? Unsafe.BitCast<int, T>(readInt32()) : (T)Enum.ToObject(typeof(T), readInt32());

    /// <summary>A record frame. Its length says where reading goes on, which skips the fields that a newer writer has added.</summary>
    public T? readStruct<T>()
        where T : class, ISerializable, new() => readStruct(RecordMaker<T>.New);

    /// <summary>
    /// A record frame, made by <paramref name="make"/>: a list or map of records looks up their maker once, where each
    /// lookup from the code that the runtime shares between record classes costs a call.
    /// </summary>
    public T? readStruct<T>(Func<T> make)
        where T : class, ISerializable
    {
        ulong mask = readLength();
        if (mask == 0)
        {
            return null;
        }
        uint length = GetUint32();
        long end = mPosition + length - 1;
        T record = make();
        (ulong outerFlag, int outerField, int[]? outerBounds) = (mFlag, mField, mFieldBounds);
        (mFlag, mField, mFieldBounds) = (mask >> 1, 0, Bounds?.Of(typeof(T)));
        record.Deserialize(this);
        (mFlag, mField, mFieldBounds) = (outerFlag, outerField, outerBounds);

        // Without a limit, each of many small frames could read the same large field again.
        reread += Math.Max(0, mPosition - end);
        mPosition = end;
        return reread <= mBuffer.Length ? record : throw Unreadable("its records overlap");
    }

    /// <summary>
    /// The count of the list or map of the field whose presence bit was taken last, refused over its bound before
    /// anything is reserved for it; see <see cref="ReadCount"/>.
    /// </summary>
    int ReadEntryCount(int leastBytesEach)
    {
        int count = ReadCount(leastBytesEach);
        if (Bounds is { } bounds && count > (mFieldBounds is { } fields && mField - 1 < fields.Length ? fields[mField - 1] : bounds.MostEntries))
        {
            throw Unreadable($"a count of {count} entries is over its bound");
        }
        return count;
    }

    /// <summary>The count of a text, list or map; it is safe to reserve room for, since the remaining input can fill it.</summary>
    int ReadCount(int leastBytesEach)
    {
        ulong count = readLength();
        return (long)count * leastBytesEach <= mBuffer.Length - mPosition ? (int)count : throw Unreadable("a count reaches past the end");
    }

    /// <summary>Copies the values as they stand, which holds only where the input's byte order is the machine's.</summary>
    void ReadFixedWidth<T>(List<T> into, int count)
        where T : unmanaged
    {
        ReadOnlySpan<byte> bytes = Take(count * Unsafe.SizeOf<T>());
        CollectionsMarshal.SetCount(into, count);
        bytes.CopyTo(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(into)));
    }

    /// <summary>A number in the machine's byte order.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    T Fixed<T>()
        where T : unmanaged => Unsafe.ReadUnaligned<T>(ref At(Unsafe.SizeOf<T>()));

    ReadOnlySpan<byte> Take(int size) => MemoryMarshal.CreateReadOnlySpan(ref At(size), size);

    /// <summary>The first of the next <paramref name="size"/> bytes, once they are known to lie inside the input; reading goes on after them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    ref byte At(int size)
    {
        long start = mPosition;
        if (start < 0 || start > mBuffer.Length - size)
        {
            throw Unreadable("it ends too early");
        }
        mPosition = start + size;
        return ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(mBuffer), (nint)start);
    }

    InvalidDataException Unreadable(string reason) => new($"The record is unreadable at byte {mPosition} of {mBuffer.Length}: {reason}.");
}
