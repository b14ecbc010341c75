/*
 * Rebuilds a tree of nodes and components from its stored bytes in two passes over one stream.
 * ReadShape first makes every object and numbers it by its place in the members list;
 * ReadProperties then fills the objects in that same order. Since all objects exist by then, a
 * property can refer to one that comes later in the tree. Both passes must consume exactly what
 * was stored, because nothing marks where an object begins.
 */
using System.Reflection;
using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Packages;

/// <summary>Reads what <see cref="TemplateWriter"/> wrote.</summary>
sealed class TemplateReader(BinaryReader reader, Func<string, Sprite?> findSprite)
{
    /// <summary>
    /// The root has depth 0. The limit turns endless nesting into an exception that callers can
    /// handle, which a stack overflow is not.
    /// </summary>
    const int GreatestDepth = 100;

    readonly List<object> members = [];

    /// <exception cref="InvalidDataException">The data is damaged, or asks for something that this engine lacks.</exception>
    public static Node Read(byte[] data, Func<string, Sprite?> findSprite)
    {
        var template = new TemplateReader(new BinaryReader(new MemoryStream(data)), findSprite);
        try
        {
            Node root = template.ReadShape(depth: 0);
            template.members.ForEach(template.ReadProperties);
            return root;
        }
        catch (Exception error)
            when (error is IOException or FormatException or ArgumentException or InvalidCastException or TargetInvocationException)
        {
            throw new InvalidDataException($"The template is damaged: {error.Message}", error);
        }
    }

    Node ReadShape(int depth)
    {
        var node = depth <= GreatestDepth ? new Node("") : throw new InvalidDataException("The template is nested too deeply.");
        // A node is numbered first, then its components, then its children, each with its whole
        // subtree. For a root with two components and a child with one, the root is 0, its
        // components 1 and 2, the child 3 and its component 4.
        members.Add(node);
        members.AddRange(reader.ReadList(() => node.Add(ComponentKinds.Make(reader.ReadString()))));
        reader.ReadList(() => ReadShape(depth + 1)).ForEach(child => child.SetParent(node));
        return node;
    }

    void ReadProperties(object member)
    {
        // Data can set only the properties found here, by exact name; those it leaves out keep the
        // values they had after construction.
        PropertyInfo[] stored = StoredAttribute.Of(member.GetType());
        for (int left = reader.Read7BitEncodedInt(); left > 0; left--)
        {
            string name = reader.ReadString();
            PropertyInfo property = Array.Find(stored, property => property.Name == name)
                ?? throw new InvalidDataException($"{member.GetType().Name} stores no \"{name}\".");
            property.SetValue(member, ReadValue(property.PropertyType));
        }
    }

    /// <summary>
    /// The tag in the data, not the property's type, decides what is read; a value that does not
    /// fit makes SetValue throw an ArgumentException, which Read reports as damage. The type serves
    /// only to parse an enum's name, and is unwrapped first because Enum.Parse does not take a
    /// nullable type.
    /// </summary>
    object? ReadValue(Type type) => (ValueTag)reader.ReadByte() switch
    {
        ValueTag.None => null,
        ValueTag.Flag => reader.ReadBoolean(),
        ValueTag.Integer => reader.ReadInt32(),
        ValueTag.Real => reader.ReadSingle(),
        ValueTag.Text => reader.ReadString(),
        ValueTag.Choice => Enum.Parse(Nullable.GetUnderlyingType(type) ?? type, reader.ReadString()),
        ValueTag.Vector => reader.ReadVector(),
        ValueTag.Color => reader.ReadColor(),
        ValueTag.Insets => reader.ReadInsets(),
        ValueTag.Sprite => findSprite(reader.ReadString()),
        ValueTag.Member => members[reader.ReadInt32()],
        ValueTag.Integers => reader.ReadList(reader.ReadInt32),
        ValueTag.Nodes => reader.ReadList(() => (Node)members[reader.ReadInt32()]),
        var tag => throw new InvalidDataException($"There is no value kind {tag}."),
    };
}
