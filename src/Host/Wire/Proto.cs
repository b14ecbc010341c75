namespace Serializer;

/// <summary>Records to bytes and back. Any thread may call it; bytes that cannot be read throw <see cref="InvalidDataException"/>.</summary>
public static class Proto
{
    public static byte[] Marshal(ISerializable? serializable)
    {
        using var writer = new BinaryWriter(ByteOrder.LittleEndian);
        writer.writeStruct(serializable);
        return writer.ToBytes();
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
