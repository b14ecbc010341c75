using Microsoft.CodeAnalysis;

namespace Lanxiao.Generators;

/// <summary>
/// Completes the record writer and reader with their field operations: for each kind a single value and a list
/// (<c>WriteInt32</c>, <c>ReadInt32List</c>), and for each pair of kinds a dictionary (<c>ReadInt64Struct</c>).
/// </summary>
[Generator]
public sealed class FieldOperationGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        IncrementalValueProvider<bool> ownsFormat = context.CompilationProvider
            .Select((compilation, _) => compilation.Assembly.GetTypeByMetadataName("Serializer.BinaryWriter") is not null);
        context.RegisterSourceOutput(ownsFormat, (output, owns) =>
        {
            if (owns)
            {
                output.AddSource("BinaryWriter.Fields.g.cs", Class("BinaryWriter", Writers, MapWriter));
                output.AddSource("BinaryReader.Fields.g.cs", Class("BinaryReader", Readers, MapReader));
            }
        });
    }

    static string Class(string name, Func<Kind, string> plain, Func<Kind, Kind, string> map) => $$"""
        #nullable enable
        namespace Serializer;

        partial class {{name}}
        {
        {{string.Join("\n\n", Kind.All.Select(plain).Concat(Kind.All.SelectMany(_ => Kind.All, map)))}}
        }
        """;

    static string Writers(Kind kind) => $$"""
            public void Write{{kind.Name}}{{Kind.TypeList((kind, "T"))}}({{Single(kind)}} value){{kind.Constraint("T")}}
            {
                if (isSerialize())
                {
                    write{{kind.Name}}(value);
                }
            }

            public void Write{{kind.Name}}List{{Kind.TypeList((kind, "T"))}}(List<{{kind.Type("T")}}>? list){{kind.Constraint("T")}}
            {
                if (isSerialize())
                {
                    writeLength((ulong)list!.Count);
        {{(kind.IsFixedWidth ? """
                    if (!Swaps)
                    {
                        WriteFixedWidth(list);
                        return;
                    }
        """ : "")}}
                    foreach (var element in list)
                    {
                        write{{kind.Name}}(element);
                    }
                }
            }
        """;

    static string Readers(Kind kind) => $$"""
            public {{Single(kind)}} Read{{kind.Name}}{{Kind.TypeList((kind, "T"))}}(){{kind.Constraint("T")}} =>
                isSerialize() ? {{kind.Decode("T")}} : default;

            public List<{{kind.Type("T")}}> Read{{kind.Name}}List{{Kind.TypeList((kind, "T"))}}(){{kind.Constraint("T")}} =>
                Read{{kind.Name}}List{{Kind.TypeList((kind, "T"))}}(new List<{{kind.Type("T")}}>());

            /// <summary>Reads into <paramref name="into"/>, emptied first, in place of a new list.</summary>
            public List<{{kind.Type("T")}}> Read{{kind.Name}}List{{Kind.TypeList((kind, "T"))}}(List<{{kind.Type("T")}}> into){{kind.Constraint("T")}}
            {
                into.Clear();
                int count = isSerialize() ? ReadEntryCount({{kind.LeastBytes}}) : 0;
                if (count > into.Capacity)
                {
                    into.Capacity = count;
                }
        {{(kind.IsFixedWidth ? """
                if (!Swaps)
                {
                    ReadFixedWidth(into, count);
                    return into;
                }
        """ : "")}}
                {{kind.BeforeLoop("T")}}
                for (int i = 0; i < count; i++)
                {
                    into.Add({{kind.DecodeInLoop("T")}}!);
                }
                return into;
            }

        """;

    static string MapWriter(Kind key, Kind value) => $$"""
            public void Write{{MapName(key, value)}}({{Map(key, value)}}? value){{key.Constraint("TK")}}{{value.Constraint("TV")}}
            {
                if (isSerialize())
                {
                    writeLength((ulong)value!.Count);
                    foreach (var pair in value)
                    {
                        write{{key.Name}}(pair.Key);
                        write{{value.Name}}(pair.Value);
                    }
                }
            }
        """;

    static string MapReader(Kind key, Kind value) => $$"""
            public {{Map(key, value)}} Read{{MapName(key, value)}}(){{key.Constraint("TK")}}{{value.Constraint("TV")}} =>
                Read{{MapName(key, value)}}(new {{Map(key, value)}}());

            /// <summary>Reads into <paramref name="into"/>, emptied first, in place of a new map.</summary>
            public {{Map(key, value)}} Read{{MapName(key, value)}}({{Map(key, value)}} into){{key.Constraint("TK")}}{{value.Constraint("TV")}}
            {
                into.Clear();
                int count = isSerialize() ? ReadEntryCount({{key.LeastBytes + value.LeastBytes}}) : 0;
                into.EnsureCapacity(Math.Min(count, PairsBeforeRoom));
                {{key.BeforeLoop("TK")}}
                {{value.BeforeLoop("TV")}}
                for (int i = 0; i < count; i++)
                {
                    if (i == PairsBeforeRoom && into.Count == i)
                    {
                        into.EnsureCapacity(count);
                    }
                    var key = {{key.DecodeInLoop("TK")}}{{(key == Kind.Struct ? " ?? throw Unreadable(\"a key is missing\")" : "")}};
                    into[key] = {{value.DecodeInLoop("TV")}}!;
                }
                return into;
            }
        """;

    static string Single(Kind kind) => kind.Type("T") + (kind.CanBeMissing ? "?" : "");

    static string MapName(Kind key, Kind value) => key.Name + value.Name + Kind.TypeList((key, "TK"), (value, "TV"));

    static string Map(Kind key, Kind value) => $"OrderedMap<{key.Type("TK")}, {value.Type("TV")}>";
}
