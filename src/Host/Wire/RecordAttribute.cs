namespace Serializer;

/// <summary>
/// Makes a partial class an <see cref="ISerializable"/> (see tools/Generators). The order of its fields is their order in
/// stored saves and on the wire: add new ones at the end, and never move or remove one.
/// An empty text reads back as null and null as the empty text; lists and maps never read back as null.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RecordAttribute : Attribute;
