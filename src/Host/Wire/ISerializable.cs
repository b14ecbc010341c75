namespace Serializer;

/// <summary>
/// A record of the binary format. The three operations visit the same fields in the same order, one call a field;
/// <see cref="RecordAttribute"/> has them written by the build.
/// </summary>
public interface ISerializable
{
    void Serialize(BinaryWriter writer);

    void Deserialize(BinaryReader reader);

    /// <summary>Tells the writer which fields hold their default and so take no bytes.</summary>
    void Detect(BinaryWriter writer);
}
