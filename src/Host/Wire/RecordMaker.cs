namespace Serializer;

/// <summary>
/// Makes the new records that the reader fills. The build registers a plain constructor call for each record class, in
/// place of the generic <c>new T()</c>, which goes through the runtime's activator and stands in only for a class that
/// the build has not seen, such as one derived from a record class.
/// </summary>
public static class RecordMaker<T>
    where T : class, ISerializable, new()
{
    public static Func<T> New { get; set; } = static () => new T();
}
