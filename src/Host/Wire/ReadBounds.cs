using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Serializer;

/// <summary>
/// The most entries that a reader takes for a list or map, refused as soon as its count is read, before any room is
/// reserved or any entry read: a count that the remaining bytes could back (a million empty texts take a megabyte that
/// zips to a kilobyte) would otherwise be read whole before anything else could refuse it. A reader without bounds
/// takes every count that its input can back.
/// </summary>
public sealed class ReadBounds(int mostEntries)
{
    readonly Dictionary<Type, int[]> byRecord = [];

    /// <summary>Of each list and map not given a bound of its own.</summary>
    public int MostEntries => mostEntries;

    /// <summary>
    /// Gives the list or map <paramref name="field"/> of the record class <typeparamref name="T"/> a bound of its own. The
    /// fields are counted in their order of declaration, which is the order in which the record visits them.
    /// </summary>
    public ReadBounds With<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields)] T>(
        string field, int most)
        where T : class, ISerializable
    {
        FieldInfo[] fields = typeof(T).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
        int index = Array.FindIndex(fields, candidate => candidate.Name == field);
        if (index < 0)
        {
            throw new ArgumentException($"{typeof(T).Name} has no field {field}.", nameof(field));
        }
        if (!byRecord.TryGetValue(typeof(T), out int[]? bounds))
        {
            bounds = byRecord[typeof(T)] = [.. fields.Select(_ => mostEntries)];
        }
        bounds[index] = most;
        return this;
    }

    /// <summary>The bound of each field of the record class, in order, or null where all have <see cref="MostEntries"/>.</summary>
    internal int[]? Of(Type record) => byRecord.GetValueOrDefault(record);
}
