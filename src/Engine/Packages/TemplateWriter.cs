/*
 * Turns a node tree into bytes in two passes over one shared writer. WriteShape goes first and
 * numbers each node and component as it writes the tree. WriteProperties then follows that
 * numbering, so a reference can be stored as a number even when its target comes later in the
 * tree. Sprite paths met in the second pass are gathered for the caller. An instance serves a
 * single Write call, because its stream and numbering must start empty.
 */
using System.Reflection;
using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Packages;

/// <summary>
/// The byte that precedes each stored value. It is the position in this list, from None as 0 to
/// Nodes as 12, so inserting or reordering entries changes the meaning of data already stored.
/// </summary>
enum ValueTag : byte
{
    None,
    Flag,
    Integer,
    Real,
    Text,
    Choice,
    Vector,
    Color,
    Insets,
    Sprite,
    Member,
    Integers,
    Nodes,
}

/// <summary>
/// Stores a tree of nodes: first its shape (each node's component kinds, then its children), then for each node and
/// component, in that same order, the stored properties that differ from a new one's, by name.
/// </summary>
public sealed class TemplateWriter
{
    readonly BinaryWriter writer = new(new MemoryStream());
    /// <summary>
    /// Enumerates in the order of adding, which makes each number also the member's place in the
    /// property pass.
    /// </summary>
    readonly OrderedDictionary<object, int> members = [];
    readonly SortedSet<string> spritePaths = new(StringComparer.Ordinal);

    TemplateWriter() { }

    /// <returns>The stored form, and the resource paths of the sprites that it names.</returns>
    public static (byte[] Data, IReadOnlyCollection<string> SpritePaths) Write(Node root)
    {
        var template = new TemplateWriter();
        template.WriteShape(root);
        foreach (object member in template.members.Keys)
        {
            template.WriteProperties(member);
        }
        return (((MemoryStream)template.writer.BaseStream).ToArray(), template.spritePaths);
    }

    void WriteShape(Node node)
    {
        members.Add(node, members.Count);
        // Components take their numbers before any child does: a root with two components is 0,
        // they are 1 and 2, and its first child is 3.
        writer.WriteList(node.Components.ToArray(), component =>
        {
            members.Add(component, members.Count);
            writer.Write(ComponentKinds.NameOf(component.GetType()));
        });
        writer.WriteList(node.Children, WriteShape);
    }

    void WriteProperties(object member)
    {
        // A twin takes the values in the reader's order, since setting one property may move another.
        object twin = member is Node ? new Node("") : new Node("").Add((Component)Activator.CreateInstance(member.GetType())!);
        var changed = new List<PropertyInfo>();
        foreach (PropertyInfo property in StoredAttribute.Of(member.GetType()))
        {
            object? value = property.GetValue(member);
            // Lists are compared by reference, so a list counts as changed even if the twin's own
            // list has the same contents.
            if (!Equals(value, property.GetValue(twin)))
            {
                changed.Add(property);
                // Nodes, components and lists stay off the twin, which would otherwise share them
                // with the real tree.
                if (value is ValueType or string)
                {
                    property.SetValue(twin, value);
                }
            }
        }
        writer.WriteList(changed, property =>
        {
            writer.Write(property.Name);
            WriteValue(property.GetValue(member));
        });
    }

    void WriteValue(object? value)
    {
        switch (value)
        {
            case null: Tagged(ValueTag.None); break;
            case bool flag: Tagged(ValueTag.Flag).Write(flag); break;
            case int integer: Tagged(ValueTag.Integer).Write(integer); break;
            case float real: Tagged(ValueTag.Real).Write(real); break;
            case string text: Tagged(ValueTag.Text).Write(text); break;
            // Stored by name, so members of the enum may be renumbered but not renamed without
            // affecting stored data.
            case Enum choice: Tagged(ValueTag.Choice).Write(choice.ToString()); break;
            case Vector2 vector: Tagged(ValueTag.Vector).Write(vector); break;
            case Color color: Tagged(ValueTag.Color).Write(color); break;
            case Insets insets: Tagged(ValueTag.Insets).Write(insets); break;
            case Sprite sprite: Tagged(ValueTag.Sprite).Write(sprite.Path); spritePaths.Add(sprite.Path); break;
            case Node or Component: Tagged(ValueTag.Member).Write(NumberOf(value)); break;
            case List<int> integers: Tagged(ValueTag.Integers).WriteList(integers, writer.Write); break;
            case List<Node> nodes: Tagged(ValueTag.Nodes).WriteList(nodes, node => writer.Write(NumberOf(node))); break;
            default: throw new NotSupportedException($"A template cannot store a {value.GetType().Name}.");
        }
    }

    BinaryWriter Tagged(ValueTag tag)
    {
        writer.Write((byte)tag);
        return writer;
    }

    /// <summary>
    /// Works for forward references only because WriteShape has finished by now; a reference that
    /// leads out of the written tree ends the write with an exception.
    /// </summary>
    int NumberOf(object member) =>
        members.TryGetValue(member, out int number) ? number : throw new InvalidOperationException($"\"{member}\" is outside the template.");
}
