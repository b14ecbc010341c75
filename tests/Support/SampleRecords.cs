using System.Collections;
using System.Reflection;
using Data;

namespace Lanxiao.Tests.Support;

/// <summary>Records that exercise the format. Their values are arbitrary and mean nothing to the rules.</summary>
public static class SampleRecords
{
    /// <summary>A player record with every field set and this many equipment pieces, of 0 to 5 stars, in its inventory.</summary>
    public static RoleData Role(int pieces)
    {
        var random = new Random(pieces);
        var role = (RoleData)Filled(typeof(RoleData), random);
        role.Package.Clear();
        for (int i = 0; i < pieces; i++)
        {
            var piece = new GameItem { Uid = random.NextInt64(), ItemId = random.Next(1, 300), Star = i % 6, Count = 1 };
            piece.ItemType = (ItemType)(i % 3);
            piece.AttributeId.AddRange(Enumerable.Range(0, piece.Star).Select(_ => random.Next(1, 200)));
            role.Package[piece.Uid] = piece;
        }
        return role;
    }

    /// <summary>A value of the type in which nothing, however deeply nested, holds its default.</summary>
    public static object Filled(Type type, Random random)
    {
        if (type.IsEnum)
        {
            return Enum.ToObject(type, 1);
        }
        if (type == typeof(string))
        {
            return $"侠{random.Next()}";
        }
        if (type.IsPrimitive)
        {
            return Convert.ChangeType(random.NextInt64(1, type == typeof(byte) ? byte.MaxValue : int.MaxValue), type);
        }
        object value = Activator.CreateInstance(type)!;
        foreach (FieldInfo field in type.GetFields())
        {
            field.SetValue(value, Filled(field.FieldType, random));
        }
        for (int i = 0; i < 2 && value is IEnumerable; i++)
        {
            type.GetMethod("Add")!.Invoke(value, [.. type.GenericTypeArguments.Select(element => Filled(element, random))]);
        }
        return value;
    }
}
