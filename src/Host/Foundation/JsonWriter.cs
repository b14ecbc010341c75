using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Lanxiao.Host.Foundation;

/// <summary>
/// Writes an object's public fields and properties as JSON, in exactly the form that stored preferences have.
/// The library's serialiser spells numbers and escapes differently, and would keep an old logic domain alive.
/// </summary>
static class JsonWriter
{
    const int MostDepth = 64;

    public static string Write(object? value) => Write(value, 0);

    static string Write(object? value, int depth) => value switch
    {
        _ when depth > MostDepth => throw new InvalidOperationException("The object is nested too deeply for JSON, or contains itself."),
        null => "null",
        bool flag => flag ? "true" : "false",
        string or char => Quote($"{value}"),
        float number => Fraction(number),
        double number => Fraction(number),
        Enum member => member.ToString("D"),
        sbyte or byte or short or ushort or int or uint or long or ulong or decimal => Convert.ToString(value, CultureInfo.InvariantCulture)!,
        IDictionary map => Object(map.Keys.Cast<object>().Select(key => ($"{key}", map[key])), depth),
        IEnumerable list => $"[{string.Join(',', list.Cast<object?>().Select(element => Write(element, depth + 1)))}]",
        _ => Object(Members(value), depth),
    };

    static string Object(IEnumerable<(string Name, object? Value)> members, int depth) =>
        $"{{{string.Join(',', members.Select(member => $"{Quote(member.Name)}:{Write(member.Value, depth + 1)}"))}}}";

    static IEnumerable<(string, object?)> Members(object value)
    {
        const BindingFlags Visible = BindingFlags.Instance | BindingFlags.Public;
        return value.GetType().GetFields(Visible).Select(field => (field.Name, field.GetValue(value)))
            .Concat(value.GetType().GetProperties(Visible)
                .Where(property => property.CanRead && property.GetIndexParameters() is [])
                .Select(property => (property.Name, property.GetValue(value))));
    }

    static string Fraction(double number)
    {
        if (!double.IsFinite(number))
        {
            throw new InvalidOperationException($"JSON has no form for {number}.");
        }
        string text = number.ToString("G15", CultureInfo.InvariantCulture);
        return text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0";
    }

    static string Quote(string text)
    {
        var quoted = new StringBuilder(text.Length + 2).Append('"');
        foreach (char character in text)
        {
            _ = character switch
            {
                '"' or '\\' => quoted.Append('\\').Append(character),
                >= ' ' and <= '~' => quoted.Append(character),
                '\n' => quoted.Append(@"\n"),
                '\r' => quoted.Append(@"\r"),
                '\t' => quoted.Append(@"\t"),
                '\f' => quoted.Append(@"\f"),
                '\b' => quoted.Append(@"\b"),
                _ => quoted.Append($@"\u{(int)character:X4}"),
            };
        }
        return quoted.Append('"').ToString();
    }
}
