using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Lanxiao.Host.Foundation;

/// <summary>Reads JSON into the public fields and properties of the same names; members that the type lacks are skipped.</summary>
static class JsonReader
{
    public static T? Read<T>(string json)
    {
        using var document = JsonDocument.Parse(json);
        return (T?)Read(document.RootElement, typeof(T));
    }

    static object? Read(JsonElement json, Type type) => json.ValueKind switch
    {
        JsonValueKind.Null when !type.IsValueType || Nullable.GetUnderlyingType(type) is not null => null,
        _ when Nullable.GetUnderlyingType(type) is { } inner => Read(json, inner),
        JsonValueKind.True or JsonValueKind.False when type == typeof(bool) => json.GetBoolean(),
        JsonValueKind.String when type == typeof(string) => json.GetString(),
        JsonValueKind.Number when type == typeof(double) => json.GetDouble(),
        JsonValueKind.Number when type == typeof(ulong) => json.GetUInt64(),
        JsonValueKind.Number when type.IsEnum => Enum.ToObject(type, json.GetInt64()),
        JsonValueKind.Number when type.IsPrimitive && type != typeof(bool) => Convert.ChangeType(json.GetInt64(), type, CultureInfo.InvariantCulture),
        JsonValueKind.Array when type.IsArray => ReadArray(json, type.GetElementType()!),
        JsonValueKind.Array when type.IsAssignableTo(typeof(IList)) => ReadList(json, type),
        JsonValueKind.Object when type.IsAssignableTo(typeof(IDictionary)) => ReadMap(json, type),
        JsonValueKind.Object when !type.IsPrimitive && !type.IsAssignableTo(typeof(IEnumerable)) => ReadObject(json, type),
        _ => throw new JsonException($"A JSON {json.ValueKind} cannot be read as {type.Name}."),
    };

    static Array ReadArray(JsonElement json, Type elementType)
    {
        var array = Array.CreateInstance(elementType, json.GetArrayLength());
        foreach (var (index, element) in json.EnumerateArray().Index())
        {
            array.SetValue(Read(element, elementType), index);
        }
        return array;
    }

    static IList ReadList(JsonElement json, Type type)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (JsonElement element in json.EnumerateArray())
        {
            list.Add(Read(element, type.GenericTypeArguments[0]));
        }
        return list;
    }

    static IDictionary ReadMap(JsonElement json, Type type)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        foreach (JsonProperty pair in json.EnumerateObject())
        {
            object key = Convert.ChangeType(pair.Name, type.GenericTypeArguments[0], CultureInfo.InvariantCulture);
            map[key] = Read(pair.Value, type.GenericTypeArguments[1]);
        }
        return map;
    }

    static object ReadObject(JsonElement json, Type type)
    {
        object target = Activator.CreateInstance(type)!;
        foreach (JsonProperty member in json.EnumerateObject())
        {
            if (type.GetField(member.Name) is { IsStatic: false } field)
            {
                field.SetValue(target, Read(member.Value, field.FieldType));
            }
            else if (type.GetProperty(member.Name) is { SetMethod: { IsPublic: true, IsStatic: false } } property)
            {
                property.SetValue(target, Read(member.Value, property.PropertyType));
            }
        }
        return target;
    }
}
