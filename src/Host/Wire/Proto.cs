using System.Runtime.CompilerServices;

namespace Serializer;

/// <summary>Records to bytes and back. Any thread may call it; bytes that cannot be read throw <see cref="InvalidDataException"/>.</summary>
public static class Proto
{
    /// <summary>
    /// The size that the last record of each class took, with which the next one starts: a save, written every minute,
    /// then finds room enough at once, where growing the buffer from its first size would copy it over and over.
    /// </summary>
    static readonly ConditionalWeakTable<Type, StrongBox<int>> lastSizes = [];

    public static byte[] Marshal(ISerializable? serializable)
    {
        using var writer = new BinaryWriter(ByteOrder.LittleEndian);
        StrongBox<int>? lastSize = serializable is null ? null : lastSizes.GetOrAdd(serializable.GetType(), static _ => new());
        if (lastSize?.Value > BinaryWriter.InitialSize)
        {
            writer.Reset((uint)lastSize.Value);
        }
        writer.writeStruct(serializable);
        byte[] bytes = writer.ToBytes();
        lastSize?.Value = bytes.Length;
        return bytes;
    }

    /// <summary>Null when the bytes hold the missing record. Bytes after the record are ignored.</summary>
    public static T? Unmarshal<T>(byte[] data)
        where T : class, ISerializable, new() => new BinaryReader(data, ByteOrder.LittleEndian).readStruct<T>();

    /// <summary>Leaves <paramref name="serializable"/> as it was when the read fails.</summary>
    public static void Unmarshal<T>(byte[] data, ref T? serializable)
        where T : class, ISerializable, new() => serializable = Unmarshal<T>(data);

    public static T? CloneObject<T>(T? t)
        where T : class, ISerializable, new() => Unmarshal<T>(Marshal(t));
}
