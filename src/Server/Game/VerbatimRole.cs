using BinaryReader = Serializer.BinaryReader;
using BinaryWriter = Serializer.BinaryWriter;

namespace Lanxiao.Server.Game;

/// <summary>
/// A player record that is written with the very bytes it was uploaded with.
/// Decoding and encoding it again would drop the fields that a newer logic package has added.
/// </summary>
sealed class VerbatimRole : RoleData, ISerializable
{
    readonly ulong presence;
    readonly ReadOnlyMemory<byte> body;

    public VerbatimRole(byte[] frame)
    {
        var header = new BinaryReader(frame, ByteOrder.LittleEndian);
        presence = header.readLength() >> 1;
        header.SkipByte(sizeof(uint));
        body = frame.AsMemory((int)header.Position);
    }

    void ISerializable.Detect(BinaryWriter writer)
    {
        for (ulong bits = presence; bits != 0; bits >>= 1)
        {
            writer.Detect(ignore: (bits & 1) == 0);
        }
    }

    void ISerializable.Serialize(BinaryWriter writer)
    {
        foreach (byte value in body.Span)
        {
            writer.putByte(value);
        }
    }
}
