namespace Serializer;

/// <summary>
/// Makes the new records that the reader fills. The build registers a plain constructor call for each record class,
/// several times quicker than the generic <c>new T()</c> that stands in for a class it has not seen, such as one derived
/// from a record class.
/// </summary>
public static class RecordMaker<T>
    where T : class, ISerializable, new()
{
    public static Func<T> New { get; set; } = static () => new T();
}
