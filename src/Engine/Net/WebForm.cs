using System.Globalization;

namespace Lanxiao.Engine.Net;

/// <summary>The fields of a form, in the order in which they were added.</summary>
public sealed class WebForm
{
    readonly List<KeyValuePair<string, string>> fields = [];

    public IReadOnlyList<KeyValuePair<string, string>> Fields => fields;

    public void Add(string name, string value) => fields.Add(new(name, value));

    public void Add(string name, long value) => Add(name, value.ToString(CultureInfo.InvariantCulture));
}
