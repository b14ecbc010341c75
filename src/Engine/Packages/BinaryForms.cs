/*
 * Extends BinaryWriter and BinaryReader so that vectors, insets, colours and counted lists are
 * stored in one way wherever they appear. Each value type goes out as bare floats without a tag or
 * length, so a reader must know what comes next and ask for it in the order of writing. A list is
 * a 7-bit encoded count followed by its elements, whose form the caller supplies as a delegate.
 */
using Lanxiao.Engine.Drawing;

namespace Lanxiao.Engine.Packages;

/// <summary>The stored form of lists and small value types, shared by package indexes and templates.</summary>
static class BinaryForms
{
    public static void Write(this BinaryWriter writer, Vector2 vector) => writer.WriteFloats(vector.X, vector.Y);

    public static void Write(this BinaryWriter writer, Insets edges) => writer.WriteFloats(edges.Left, edges.Top, edges.Right, edges.Bottom);

    public static void Write(this BinaryWriter writer, Color color) => writer.WriteFloats(color.R, color.G, color.B, color.A);

    public static Vector2 ReadVector(this BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());

    /// <summary>
    /// C# evaluates arguments from left to right, so the four reads follow the order left, top,
    /// right, bottom in which Write stored them.
    /// </summary>
    public static Insets ReadInsets(this BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    public static Color ReadColor(this BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    /// <summary>Reads a count and that many elements; the list grows with what is really there, whatever the count claims.</summary>
    public static List<T> ReadList<T>(this BinaryReader reader, Func<T> readElement)
    {
        // The count sets no capacity, so a false one allocates nothing up front: reading elements
        // past the end of the data throws instead. A count of zero or less gives an empty list.
        var list = new List<T>();
        for (int left = reader.Read7BitEncodedInt(); left > 0; left--)
        {
            list.Add(readElement());
        }
        return list;
    }

    public static void WriteList<T>(this BinaryWriter writer, IReadOnlyCollection<T> list, Action<T> writeElement)
    {
        writer.Write7BitEncodedInt(list.Count);
        foreach (T element in list)
        {
            writeElement(element);
        }
    }

    static void WriteFloats(this BinaryWriter writer, params ReadOnlySpan<float> values)
    {
        foreach (float value in values)
        {
            writer.Write(value);
        }
    }
}
