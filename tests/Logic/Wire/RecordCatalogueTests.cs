/*
 * Guards the records' serialised form by reflection: the types marked with RecordAttribute are
 * gathered from the assembly of RoleData in ordinal name order, then each is cloned from a filled
 * sample and its public fields go into a hashed listing.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Data;
using Serializer;

namespace Lanxiao.Tests.Logic.Wire;

public class RecordCatalogueTests
{
    /// <summary>
    /// System.Text.Json leaves fields out by default, so without this the two texts could match
    /// although the copy had lost values.
    /// </summary>
    static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    static Type[] Records { get; } =
    [
        .. typeof(RoleData).Assembly.GetTypes()
            .Where(type => type.IsDefined(typeof(RecordAttribute), inherit: false))
            .OrderBy(type => type.Name, StringComparer.Ordinal),
    ];

    [Fact]
    public void EveryRecordComesBackWithEveryField() => Assert.All(Records, type =>
    {
        object record = SampleRecords.Filled(type, new Random(3));
        object? copy = typeof(Proto).GetMethod(nameof(Proto.CloneObject))!.MakeGenericMethod(type).Invoke(null, [record]);
        Assert.Equal(JsonSerializer.Serialize(record, WithFields), JsonSerializer.Serialize(copy, WithFields));
    });

    /// <summary>Saves and other servers rely on the layout. Renew the digest only for a new record or a new last field.</summary>
    [Fact]
    public void NoFieldHasMovedOrChangedItsKind()
    {
        static string Kind(Type type) => type.Name + string.Concat(type.GenericTypeArguments.Select(Kind));
        // GetFields is not sorted here, so a field that changes its place changes the digest.
        string layout = string.Join('\n',
            Records.SelectMany(type => type.GetFields().Select(f => $"{type.Name}.{f.Name} {Kind(f.FieldType)}")));

        Assert.Equal("6471F618E9AE9CE1", Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(layout)))[..16]);
    }
}
